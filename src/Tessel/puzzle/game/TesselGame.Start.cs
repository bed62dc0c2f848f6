namespace Tessel;

public sealed partial class TesselGame
{
    /// <summary>
    /// Loads the level file of a level number, checks it, loads its colours and builds the level; the routine ends
    /// with the level in Start. A file that is missing or does not hold together is handed to <paramref name="fail"/>
    /// and builds nothing; one that cannot be read throws.
    /// </summary>
    public IEnumerator AsyncStartGame(int level, PrepareInfo prepareInfo, Action<string>? fail = null)
    {
        Host.Info($"开始加载关卡{level}");
        var key = LevelFile.Key(Host.TransformToRealLevel(level));
        string? text = null;
        // Faults are told by the file's own name, which is its path where a tool handed the game a file of its own.
        string source = key;
        bool done = false;
        World.Assets.Load(key, asset =>
        {
            text = (asset as TextAsset)?.Text;
            source = (asset as TextAsset)?.Key ?? key;
            done = true;
        });
        while (!done)
            yield return null;
        if (text is null)
        {
            fail?.Invoke($"{key}: there is no such level file");
            yield break;
        }
        if (Shapes is null && LoadShapes() is { } shapesProblem)
        {
            fail?.Invoke($"{TesselShapes.FileName}: {shapesProblem}");
            yield break;
        }
        var config = LevelFile.TryParse(text, out var problem);
        if (config is not null)
            problem ??= LevelRecordCheck.Problem(config, Shapes!, Variants);
        if (config is null || problem is not null)
        {
            fail?.Invoke($"{source}: {problem}");
            yield break;
        }
        yield return null;
        if (Node.GetComponent<TesselMatRes>() is { } res)
            yield return res.LoadMatRes(LevelColors.Of(config), LevelColors.HasFlower(config));
        StartGame(config, level, prepareInfo);
    }

    /// <summary>Reads the block shapes from the content; what is wrong with them, or null once they are in.</summary>
    private string? LoadShapes()
    {
        if (World.Assets.LoadText(TesselShapes.Key) is not { } text)
            return "there is no such file";
        try
        {
            Shapes = TesselShapes.Parse(text);
            return null;
        }
        catch (InvalidDataException error)
        {
            return error.Message;
        }
    }

    /// <summary>The link maker's template number of a link record: 26 counts down, 8 is plain.</summary>
    public static int LinkTemplate(LevelLinkConfig record) => record.unlockCount != 0 ? 26 : 8;

    /// <summary>Builds the board, blocks, links, gates and crates of a level record, then runs the start sequence.</summary>
    public void StartGame(LevelConfig config, int level, PrepareInfo prepareInfo)
    {
        if (Shapes is null && LoadShapes() is { } shapesProblem)
            throw new InvalidDataException($"{TesselShapes.FileName}: {shapesProblem}");
        _level = level;
        _realLevel = Host.TransformToRealLevel(level);
        _difficulty = Host.GetDifficulty(_realLevel);
        Data = new TesselGameData(config);
        VacuumPoint = new Vector3(Data.LevelSize.X * 0.5f, 0, 0);
        Host.OpenGamePanel(level, _difficulty);

        var flowers = new List<LevelBoxConfig>();
        foreach (var record in config.boxes)
        {
            if (record.propType is >= LevelBoxProp.Unbreakable and <= LevelBoxProp.ChainUnbreakable)
                record.color = GameColor.GRAY;
            if (record.color == GameColor.GRAY)
                Data.GrayBoxCount++;
            if (record.propType == LevelBoxProp.Flower)
                flowers.Add(record);
        }
        Prepare.InitPrepare(prepareInfo);

        Scene.Alive()?.Init(Data);
        Data.Exits = ExitLayout.Build(config, this);

        Data.Boxes = [];
        foreach (var record in config.boxes)
            if (record.propType != LevelBoxProp.Flower)
                CreateBox(record, Cell.FromRing(record.pos));

        Data.Links = [];
        _links.Clear();
        foreach (var record in config.links)
            CreateLink(record);
        InitLink();

        Data.ColorObstacles = [];
        for (int x = 0; x < Data.LevelSize.X; x++)
        {
            for (int y = 0; y < Data.LevelSize.Y; y++)
            {
                if (!Data.MapNodes[x, y].ColorObstacle)
                    continue;
                var gate = new TesselColorObstacle();
                gate.Init(new Cell(x, y), Data.MapNodes[x, y].Color, Data);
                Data.ColorObstacles.Add(gate);
            }
        }

        Data.Woods = [];
        foreach (var record in config.woods ?? [])
            CreateWood(record);

        foreach (var record in flowers)
            CreateBox(record, Cell.FromRing(record.pos));

        Host.Info($"关卡{level}加载完毕.");
        OnGameStart();
    }

    private void CreateLink(LevelLinkConfig record)
    {
        var first = Cell.FromRing(record.pos);
        var second = first + GetDirForDirection(record.direction);
        if (!Data.CheckNode(first) || !Data.CheckNode(second))
            return;
        int i1 = Data.MapNodes[first.X, first.Y].BoxIndex;
        int i2 = Data.MapNodes[second.X, second.Y].BoxIndex;
        if (i1 < 0 || i2 < 0)
            return;
        int template = LinkTemplate(record);
        if (!Variants.Links.TryGetValue(template, out var make))
        {
            LogWarning($"游戏资源未被提前加载:BoxProp{template}");
            return;
        }
        var link = make();
        link.Init(i1, i2, record);
        _links.Add(link);
    }

    private void CreateWood(LevelWoodConfig record)
    {
        var c = Cell.FromRing(record.pos);
        if (record.type != 0)
        {
            CreateBox(new LevelBoxConfig
            {
                pos = [c.X, c.Y],
                propType = LevelBoxProp.MoveWood,
                id = record.id,
                color = GameColor.NONE,
                propValue = [record.unlockCount],
            }, c);
            return;
        }
        var wood = new TesselWood(Data, Shapes!.Get(record.id).Cells, Host);
        wood.Init(record);
        wood.Pos = c;
        int index = Data.Woods.Count;
        foreach (var offset in wood.Offset)
        {
            var cell = c + offset;
            if (!Data.CheckNode(cell))
                continue;
            ref var node = ref Data.MapNodes[cell.X, cell.Y];
            node.Obstacle = true;
            node.WoodIndex = index;
            if (node.BoxIndex >= 0)
                wood.SetBox(Data.Boxes[node.BoxIndex]);
        }
        Data.Woods.Add(wood);
    }

    /// <summary>Creates one block at a board cell and puts it on the grid; also used for pieces and replacements.</summary>
    public TesselBox CreateBox(LevelBoxConfig boxConfig, Cell pos)
    {
        var box = new TesselBox(this, Shapes!.Get(boxConfig.id));
        int index = Data.Boxes.Count;
        box.Pos = pos;
        box.Init(boxConfig, index);
        box.Position = pos.Center;
        Data.OnBoxDown(index, box.Pos, box.Offsets);
        Data.Boxes.Add(box);
        BoxCreated?.Invoke(box);
        return box;
    }

    /// <summary>Raised for every block made, at the start and during play, so that views can follow.</summary>
    public event Action<TesselBox>? BoxCreated;

    public void InitLink()
    {
        Data.Links.Clear();
        foreach (var link in _links)
        {
            int i1 = link.BoxIndex1, i2 = link.BoxIndex2;
            if (!Data.Links.TryGetValue(i1, out var list1))
                Data.Links[i1] = list1 = [];
            if (!Data.Links.TryGetValue(i2, out var list2))
                Data.Links[i2] = list2 = [];
            if (!list1.Contains(i2))
                list1.Add(i2);
            if (!list2.Contains(i1))
                list2.Add(i1);
        }
    }

    /// <summary>The start sequence: the tutorial and the guide on a first attempt, then the boosters.</summary>
    public void OnGameStart()
    {
        int attempts = Host.CountAttempt();
        if (attempts >= 2)
        {
            Prepare.OnGameStart();
            return;
        }
        int playerLevel = Host.PlayerLevel;
        if (Host.TutorialFor(playerLevel) is { } tutorialId)
        {
            GamePause();
            Host.OpenTutorial(tutorialId);
        }
        else
        {
            Prepare.OnGameStart();
        }
        if (playerLevel == 1)
            Host.OpenGuide();
    }

    public void OnTutorialClose() => Prepare.OnGameStart();

    public PrepareInfo GetPrepareInfo() => Prepare.prepareInfo;
}

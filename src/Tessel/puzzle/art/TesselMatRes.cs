namespace Tessel;

/// <summary>
/// The level's colour-material table. Every getter picks the record by colour: PINK to GRAY their own, RED and any
/// other value RED's. A getter asked before its colour was loaded gives no material; <see cref="Ensure"/> loads one
/// colour at once for views made outside the level start.
/// </summary>
public sealed class TesselMatRes : Component
{
    private readonly List<string> _resKeys = [];
    private readonly Dictionary<GameColor, Material?> _motifs = [];

    public ColorMat Red = new(BoardPalette.Of(GameColor.RED));
    public ColorMat Pink = new(BoardPalette.Of(GameColor.PINK));
    public ColorMat Yellow = new(BoardPalette.Of(GameColor.YELLOW));
    public ColorMat Orange = new(BoardPalette.Of(GameColor.ORANGE));
    public ColorMat Green = new(BoardPalette.Of(GameColor.GREEN));
    public ColorMat DarkGreen = new(BoardPalette.Of(GameColor.DARK_GREEN));
    public ColorMat DarkBlue = new(BoardPalette.Of(GameColor.DARK_BLUE));
    public ColorMat LightBlue = new(BoardPalette.Of(GameColor.LIGHT_BLUE));
    public ColorMat Cyan = new(BoardPalette.Of(GameColor.CYAN));
    public ColorMat Purple = new(BoardPalette.Of(GameColor.PURPLE));
    public ColorMat Gray = new(BoardPalette.Of(GameColor.GRAY));

    /// <summary>The frozen look, put on frozen blocks and exits.</summary>
    public Material FrozenMat = BoardMaterials.Frozen();

    /// <summary>The keys this table has loaded, one entry per completed load.</summary>
    public IReadOnlyList<string> ResKeys => _resKeys;

    protected override void Awake() => BoardMaterials.Register(World.Assets);

    protected override void OnDestroy() => _resKeys.Clear();

    public ColorMat GetColorConfig(GameColor color) => color switch
    {
        GameColor.PINK => Pink,
        GameColor.YELLOW => Yellow,
        GameColor.ORANGE => Orange,
        GameColor.GREEN => Green,
        GameColor.DARK_GREEN => DarkGreen,
        GameColor.DARK_BLUE => DarkBlue,
        GameColor.LIGHT_BLUE => LightBlue,
        GameColor.CYAN => Cyan,
        GameColor.PURPLE => Purple,
        GameColor.GRAY => Gray,
        _ => Red,
    };

    public Color GetColor(GameColor color) => GetColorConfig(color).Color;

    public Material? GetColorMat(GameColor color) => GetColorConfig(color).NormalMat;

    public Material? GetArrowColorMat(GameColor color) => GetColorConfig(color).Arrow;

    public Material? GetBoxColorMat(GameColor color) => GetColorConfig(color).Box;

    public Material? GetPetalMat(GameColor color) => GetColorConfig(color).Flower.Petal;

    public Material? GetFlowerCenterMat(GameColor color) => GetColorConfig(color).Flower.Center;

    public Material GetFrozenMat() => FrozenMat;

    /// <summary>The colour's motif decal, or null for grey and for content without the picture. Made once per table.</summary>
    public Material? GetMotifMat(GameColor color)
    {
        var record = GetColorConfig(color);
        if (!_motifs.TryGetValue(record.Look.Color, out var material))
        {
            var content = Node.World?.Assets.Content ?? IContentSource.Empty;
            var texture = BoardTextures.Motif(record.Look, content);
            _motifs[record.Look.Color] = material = texture is null ? null : BoardMaterials.Motif(texture);
        }
        return material;
    }

    /// <summary>
    /// Loads the three materials of every listed colour through the world's assets and, with <paramref name="loadFlower"/>,
    /// the flower materials of the ten colours that have them; ends when every load has completed.
    /// </summary>
    public IEnumerator LoadMatRes(List<GameColor> colors, bool loadFlower)
    {
        _resKeys.Clear();
        var pending = new List<bool[]>();
        foreach (var color in colors)
        {
            var record = GetColorConfig(color);
            pending.Add(Request(record.ColorAsset, m => record.NormalMat = m));
            pending.Add(Request(record.BoxAsset, m => record.Box = m));
            pending.Add(Request(record.ArrowAsset, m => record.Arrow = m));
        }
        if (loadFlower)
        {
            foreach (var color in BoardPalette.MotifColors)
            {
                var flower = GetColorConfig(color).Flower;
                if (flower.PetalAsset is { } petal)
                    pending.Add(Request(petal, m => flower.Petal = m));
                if (flower.CenterAsset is { } center)
                    pending.Add(Request(center, m => flower.Center = m));
            }
        }
        foreach (var done in pending)
            while (!done[0])
                yield return null;
    }

    /// <summary>Fills one colour's three materials at once, unless they are there already, and returns its record.</summary>
    public ColorMat Ensure(GameColor color)
    {
        var record = GetColorConfig(color);
        record.NormalMat ??= BoardMaterials.Plain(record.Look);
        record.Box ??= BoardMaterials.Box(record.Look);
        record.Arrow ??= BoardMaterials.Arrow(record.Look);
        return record;
    }

    private bool[] Request(string key, Action<Material?> store)
    {
        var done = new bool[1];
        World.Assets.Load(key, asset =>
        {
            store(asset as Material);
            _resKeys.Add(key);
            done[0] = true;
        });
        return done;
    }
}

namespace Tessel;

public sealed partial class TesselGame
{
    public const float FreezeSeconds = 10;

    private readonly List<Cell> _missileTargets = [];

    /// <summary>The cells the armed missile may hit, for the target markers.</summary>
    public IReadOnlyList<Cell> MissileTargets => _missileTargets;

    /// <summary>The cell or block point an item is acting on, while its action runs.</summary>
    public Vector3? ItemTarget { get; private set; }

    /// <summary>The colour the acting item takes: the struck block's, red for a crate.</summary>
    public GameColor ItemColor { get; private set; }

    /// <summary>Counts the hammer blows that took their block, so that a view plays the burst once for each.</summary>
    public int HammerEffectCount { get; private set; }

    /// <summary>The missile's turn about the vertical, in whole degrees from -15 to 14, so that no two flights look alike.</summary>
    public int MissileTurn { get; private set; }

    /// <summary>Item 1: the level clock stands for ten seconds (a running freeze starts again).</summary>
    public void UseItem1(bool isGuide)
    {
        if (Data.State is TesselGameState.Win or TesselGameState.Fail)
            return;
        if (Data.State == TesselGameState.Start)
            Data.State = TesselGameState.Gaming;
        Data.FrozenTimer = FreezeSeconds;
        Host.PlaySound(LevelSound.FrozenTimer);
    }

    /// <summary>Item 2: arms the missile and shows its targets.</summary>
    public void UseItem2(bool isGuide)
    {
        if (!BeginArming())
            return;
        Data.ItemState = TesselItemState.Item2;
        Host.ItemArmed(2, isGuide);
        ShowMissileTargets();
    }

    public void UseItem3(bool isGuide)
    {
        if (!BeginArming())
            return;
        Host.ItemArmed(3, isGuide);
        Data.ItemState = TesselItemState.Item3;
    }

    public void UseItem4(bool isGuide)
    {
        if (!BeginArming())
            return;
        Host.ItemArmed(4, isGuide);
        Data.ItemState = TesselItemState.Item4;
    }

    private bool BeginArming()
    {
        if (Data.State > TesselGameState.Gaming || Data.ItemState != TesselItemState.Normal)
            return false;
        if (Data.State == TesselGameState.Start)
            Data.State = TesselGameState.Gaming;
        return true;
    }

    private bool MissileMayHit(TesselBox box) =>
        box.CanItem2Applied() && !(box.ID == 1 && box.IsDouble() && BoxInColorObstacle(box));

    private void ShowMissileTargets()
    {
        _missileTargets.Clear();
        foreach (var box in Data.Boxes)
        {
            if (box.IsExit || box.isLock || !MissileMayHit(box))
                continue;
            var cell = Data.Vector3ToNode(box.Position, true);
            foreach (var offset in box.Offsets)
                _missileTargets.Add(cell + offset);
        }
    }

    /// <summary>Cancels the armed item and gives it back; with no item armed there is nothing to give back.</summary>
    public void ItemRevoke(int itemID)
    {
        if (Data.ItemState == TesselItemState.Normal)
            return;
        Data.ItemState = TesselItemState.Normal;
        switch (itemID)
        {
            case 2:
                Host.RefundProp(3002);
                _missileTargets.Clear();
                break;
            case 3:
                Host.RefundProp(3003);
                break;
            case 4:
                Host.RefundProp(3004);
                break;
        }
    }

    private TesselBox? BoxUnder(Vector3 groundPos, out Cell cell)
    {
        cell = Data.Vector3ToNode(groundPos, true);
        if (!Data.CheckNode(cell) || Data.MapNodes[cell.X, cell.Y].BoxIndex < 0)
            return null;
        return Data.Boxes[Data.MapNodes[cell.X, cell.Y].BoxIndex];
    }

    public void SelectItem2Box(Vector3 groundPos)
    {
        if (BoxUnder(groundPos, out var cell) is not { } box || !box.CanSelect() || !MissileMayHit(box))
            return;
        StartRoutine(AysncItem2(box, cell));
    }

    private IEnumerator AysncItem2(TesselBox box, Cell hitCell)
    {
        Host.ItemTargetPicked();
        Host.DontTouch();
        _missileTargets.Clear();
        ItemTarget = hitCell.Center;
        ItemColor = box.Color;
        MissileTurn = Random!.Next(-15, 15);
        Host.PlaySound(LevelSound.MissileFly);
        yield return Wait.Seconds(0.95f);
        if (box.OnItem2Applied())
            Shatter(box, hitCell);
        ItemTarget = null;
        Host.CanTouch();
        Data.ItemState = TesselItemState.Normal;
        Host.ItemEnd();
        ExitFail(0);
    }

    /// <summary>
    /// A missile or flying-thunder hit that got through: the hit cell's pieces are made first (so the win count holds
    /// them), then the block is hidden and reported gone, real only when it left no pieces.
    /// </summary>
    internal void Shatter(TesselBox box, Cell hitCell)
    {
        var pieces = box.GetBombPieces(hitCell - box.Pos);
        foreach (var piece in pieces)
        {
            CreateBox(new LevelBoxConfig
            {
                id = piece.id,
                color = box.Color,
                propType = piece.prop,
                propValue = piece.propValue,
                pos = [box.Pos.X + piece.pos.X, box.Pos.Y + piece.pos.Y],
            }, box.Pos + piece.pos);
        }
        Host.Vibrate();
        box.Visible = false;
        OnBoxExit(box, pieces.Count == 0, false, false);
        Host.PlaySound(LevelSound.BoxBroken);
        Host.PlaySound(LevelSound.MissileBoom);
        Data.OnBoxUp(box.Index);
        CameraShake(1);
    }

    public void SelectItem3Box(Vector3 groundPos)
    {
        var cell = Data.Vector3ToNode(groundPos, true);
        if (!Data.CheckNode(cell))
            return;
        int woodIndex = Data.MapNodes[cell.X, cell.Y].WoodIndex;
        if (woodIndex >= 0)
        {
            StartRoutine(AysncItem3(null, Data.Woods[woodIndex]));
            return;
        }
        if (BoxUnder(groundPos, out _) is not { } box || !box.CanSelect() || !box.CanItem3Applied()
            || box.IsDouble() && BoxInColorObstacle(box))
            return;
        StartRoutine(AysncItem3(box, null));
    }

    private IEnumerator AysncItem3(TesselBox? box, TesselWood? wood)
    {
        Host.ItemTargetPicked();
        Host.DontTouch();
        ItemTarget = box is not null ? box.numPoint : wood!.numPoint;
        ItemColor = box?.Color ?? GameColor.RED;
        yield return Wait.Seconds(0.65f);
        Host.PlaySound(LevelSound.Hammer);
        yield return Wait.Seconds(0.35f);
        Host.Vibrate();
        if (box is not null)
        {
            if (box.OnItem3Applied())
            {
                HammerEffectCount++;
                box.Visible = false;
                OnBoxExit(box, true, false, false);
                Host.PlaySound(LevelSound.BoxBroken);
                Data.OnBoxUp(box.Index);
            }
        }
        else
        {
            wood!.OnOtherBoxExit(null, true);
        }
        yield return Wait.Seconds(1.3f);
        ItemTarget = null;
        Host.CanTouch();
        Data.ItemState = TesselItemState.Normal;
        Host.ItemEnd();
        ExitFail(0);
    }

    public void SelectItem4Box(Vector3 groundPos)
    {
        if (BoxUnder(groundPos, out _) is not { } box || !box.CanSelect() || !box.CanItem4Applied())
            return;
        StartRoutine(AysncItem4(box.Color));
    }

    /// <summary>The vacuum: every block of the colour, fewest layers first, is hit; those that give way fly in. 3.7 s in all.</summary>
    private IEnumerator AysncItem4(GameColor color)
    {
        Host.ItemTargetPicked();
        Host.DontTouch();
        OnItem4Enter?.Invoke();
        var collected = new List<TesselBox>();
        foreach (var box in Data.Boxes)
        {
            if (box.IsExit || box.Color != color)
                continue;
            int count = box.PropCount();
            int at = collected.FindIndex(other => other.PropCount() > count);
            collected.Insert(at < 0 ? collected.Count : at, box);
        }
        var taken = new List<TesselBox>();
        foreach (var box in collected)
        {
            if (!box.OnItem4Applied())
                continue;
            if (box.IsDouble() && BoxInColorObstacle(box))
                continue;
            OnBoxExit(box, true, true, false);
            Data.OnBoxUp(box.Index);
            taken.Add(box);
        }
        yield return Wait.Seconds(1.3f);
        Host.PlaySound(LevelSound.Vacuum);
        int n = taken.Count;
        if (n == 0)
        {
            yield return Wait.Seconds(1.2f);
        }
        else
        {
            float w = 1.2f / n, m = w + 0.3f;
            foreach (var box in taken)
            {
                Host.Vibrate();
                StartRoutine(TesselMotion.Move(box, Time, VacuumPoint, m, Ease.OutBack));
                StartRoutine(TesselMotion.ScaleTo(box, Time, 0, m - 0.1f, delay: 0.1f, Ease.InCubic));
                yield return Wait.Seconds(w);
            }
        }
        foreach (var exit in Data.Exits)
        {
            if (n > 0)
                exit.OnOtherBoxExitAnime(color, false);
            exit.OnItem4End(n > 0 ? color : GameColor.GRAY);
        }
        OnItem4Exit?.Invoke(n > 0);
        yield return Wait.Seconds(1.2f);
        Host.CanTouch();
        Data.ItemState = TesselItemState.Normal;
        Host.ItemEnd();
        ExitFail(0);
    }
}

namespace Tessel;

public sealed partial class TesselGame
{
    private const float ReviveSeconds = 21;

    /// <summary>
    /// A block leaves the board (through a gate, an item or a cover that opened). Told in this order: the block, every
    /// other block still on the board, the links, the crates, the exits; then the win test.
    /// </summary>
    public void OnBoxExit(TesselBox box, bool isRealExit, bool isExitOrItem4, bool isExit)
    {
        if (!box.IsExit)
        {
            box.OnExit(isRealExit);
            if (box.Color != GameColor.GRAY)
                Data.ExitBoxCount++;
            foreach (var other in Data.Boxes)
                if (!other.IsExit)
                    other.OnOtherBoxExit(box, isRealExit, isExit);
            for (int i = 0; i < _links.Count; i++)
                _links[i].OnBoxExit(box.Index, isRealExit);
            foreach (var wood in Data.Woods)
                wood.OnOtherBoxExit(box, isRealExit);
            foreach (var exit in Data.Exits)
            {
                exit.OnOtherBoxExit(box, isRealExit, isExitOrItem4);
                if (!isExitOrItem4)
                    exit.OnOtherBoxExitAnime(box.Color, false);
            }
            if (box.Visible && box.Prop is LevelBoxProp.Scissors or LevelBoxProp.ArrowScissors && Carried<ICarriedScissors>(box) is { } scissors)
                Data.UndeservedScissors.Add(scissors.ScissorsColor);
            if (box.Visible && box.Prop is LevelBoxProp.Key or LevelBoxProp.ArrowKey && Carried<ICarriedKey>(box) is not null)
                Data.UndeservedKeyNum++;
        }
        if (Data.ExitBoxCount + Data.GrayBoxCount >= Data.Boxes.Count)
            GameWin();
    }

    /// <summary>The block's property of a kind that is still shown on it, or null.</summary>
    private static T? Carried<T>(TesselBox box) where T : class, ICarried
    {
        foreach (var prop in box.Props)
            if (prop is T carried && carried.IsShown)
                return carried;
        return null;
    }

    public void OnBoxExitAnimeEnd(TesselBox box)
    {
        foreach (var exit in Data.Exits)
            exit.OnOtherBoxExitAnime(box.Color, true);
    }

    /// <summary>Every block that is not grey has left.</summary>
    public bool CheckWin()
    {
        foreach (var box in Data.Boxes)
            if (box.Color != GameColor.GRAY && !box.IsExit)
                return false;
        return true;
    }

    public void GameWin()
    {
        if (Data.State is not (TesselGameState.Start or TesselGameState.Gaming))
            return;
        Data.State = TesselGameState.Win;
        foreach (var box in Data.Boxes)
            if (!box.IsExit)
                StartRoutine(TesselMotion.ScaleTo(box, Time, 0, 0.3f, delay: 0.5f));
        Host.OnWin(_level, _difficulty);
        Host.DontTouch();
        DelayRun(1, () => Host.CloseWin(Data.OperationSteps));
    }

    /// <summary>The dead-end test after a delay: in play and stuck because of an exit, the level fails.</summary>
    public void ExitFail(float delayTime)
    {
        if (delayTime <= 0)
            ExitFailNow();
        else
            DelayRun(delayTime, ExitFailNow);
    }

    private void ExitFailNow()
    {
        if (Data.State == TesselGameState.Gaming && !CheckExitFail(out var failType))
            GameFail(failType);
    }

    /// <summary>
    /// The dead-end test: true when some remaining block fits some exit of its colour as the exit stands now, or when
    /// no exit's variant holds a block back; false with the last blamed cause when the board is stuck.
    /// </summary>
    public bool CheckExitFail(out GameFailType failType)
    {
        failType = GameFailType.TimesUp;
        foreach (var exit in Data.Exits)
        {
            var kind = exit.PropType();
            foreach (var box in Data.Boxes)
            {
                if (box.IsExit || !box.CanXMove() && !box.CanYMove())
                    continue;
                bool colorFits = kind is LevelExitProp.LoopDoor or LevelExitProp.SizeColorChange && exit.GetProp() is IExitColorCheck check
                    ? check.CheckColor(box.Color)
                    : box.Color == exit.Config.color;
                // An exit that never takes this block (a star block at a plain exit, an arrow block off its line)
                // neither frees the board nor is blamed for it.
                if (!colorFits || !exit.Serves(box, box.Pos))
                    continue;
                if (!box.CanExit() && box.Prop == LevelBoxProp.Curtain)
                {
                    failType = GameFailType.Curtain;
                    continue;
                }
                if (exit.CheckFail(box))
                    return true;
                if (!exit.HasProp())
                    continue;
                if (kind == LevelExitProp.SizeChange)
                    failType = GameFailType.SizeChange;
                if (kind == LevelExitProp.MoveDoor)
                    failType = GameFailType.MoveDoor;
                if (kind == LevelExitProp.LoopDoor && exit.Config.color != box.Color)
                    failType = GameFailType.LoopDoor;
                if (kind == LevelExitProp.SizeColorChange)
                    failType = GameFailType.SizeColorChange;
                if (kind == LevelExitProp.MoveDoor2)
                    failType = GameFailType.MoveDoor2;
                if (kind is LevelExitProp.Automatic or LevelExitProp.AutomaticStar && failType != GameFailType.MoveDoor)
                    failType = GameFailType.Automatic;
                foreach (var door in exit.MoveDoors)
                    if (door.PropType == LevelExitProp.MoveDoor)
                        failType = GameFailType.MoveDoor;
                foreach (var door in exit.MoveDoors)
                    if (door.PropType == LevelExitProp.MoveDoor2)
                        failType = GameFailType.MoveDoor2;
            }
        }
        return failType == GameFailType.TimesUp;
    }

    public void GameFail(GameFailType failType)
    {
        Data.State = TesselGameState.Fail;
        Host.DontTouch();
        _failType = failType;
        DelayRun(1, ShowRevivePanel);
    }

    public void ShowRevivePanel() => Host.ShowRevivePanel(_failType);

    public void Boom() => Explode(GameFailType.Boom);

    public void Boom2() => Explode(GameFailType.Boom2);

    private void Explode(GameFailType failType)
    {
        Host.Vibrate();
        CameraShake(2);
        Host.PlaySound(LevelSound.Boom);
        GameFail(failType);
    }

    /// <summary>The failed level goes on: time for a time-out or a bomb, every block and exit told, and a recheck after 0.05 s.</summary>
    public void GameRevive(bool isContinual)
    {
        if (Data.State != TesselGameState.Fail)
            return;
        if (_failType is GameFailType.TimesUp or GameFailType.Boom)
            Data.Timer += ReviveSeconds;
        foreach (var box in Data.Boxes)
            if (!box.IsExit)
                box.OnGameRevive(_failType);
        foreach (var exit in Data.Exits)
            exit.OnGameRevive(_failType);
        if (!isContinual)
            Data.ReviveCount++;
        Data.State = TesselGameState.Gaming;
        DelayRun(0.05f, () =>
        {
            // Only a level still in play is rechecked: a time-out or a bomb in these 0.05 s keeps its own fail.
            if (Data.State != TesselGameState.Gaming || CheckExitFail(out var failType))
                return;
            Data.State = TesselGameState.Fail;
            _failType = failType;
            GameRevive(true);
        });
    }

    public bool CheckUndeservedScissor(GameColor color) => Data.UndeservedScissors.Remove(color);

    public bool CheckUndeservedKey()
    {
        if (Data.UndeservedKeyNum <= 0)
            return false;
        Data.UndeservedKeyNum--;
        return true;
    }

    /// <summary>A link that ended is struck one frame later, so that no walk over the links sees the list change.</summary>
    public void OnLinkRemove(IBoxLink link) => StartRoutine(RemoveLinkNextFrame(link));

    private IEnumerator RemoveLinkNextFrame(IBoxLink link)
    {
        yield return null;
        _links.Remove(link);
        InitLink();
    }
}

using System.Text.Json;

namespace Tessel;

/// <summary>
/// The level start as the game runs it: the level file is read and checked, every colour it names is loaded, and
/// the controller builds the board. A level file that is missing or faulty never leaves the player waiting: what is
/// wrong is logged with the file and the place, the player is told, what entering the level cost is given back,
/// and the home screen opens.
/// </summary>
public static class GameLevelLoad
{
    public const string FailToast = "关卡加载失败,已返还体力";

    /// <summary>Starts the level; <paramref name="paid"/> tells whether entering it spent energy and the chosen boosters.</summary>
    public static IEnumerator Run(TesselGame game, int level, PrepareInfo prepareInfo, bool paid)
    {
        string? failure = null;
        var steps = Steps(game, level, prepareInfo, problem => failure = problem);
        while (true)
        {
            bool more;
            try
            {
                more = steps.MoveNext();
            }
            catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException or ArgumentException)
            {
                failure = $"{LevelFile.Key(game.Host.TransformToRealLevel(level))}: {error.Message}";
                more = false;
            }
            if (!more)
                break;
            yield return steps.Current;
        }
        if (failure is not null)
            GiveUp(level, failure, prepareInfo, paid);
    }

    private static IEnumerator Steps(TesselGame game, int level, PrepareInfo prepareInfo, Action<string> fail)
    {
        var world = game.World;
        MyPlatformUtils.WXInfo($"开始加载关卡{level}");
        ZqReport.StartLevel(level, 1);
        int realLevel = game.Host.TransformToRealLevel(level);
        var key = LevelFile.Key(realLevel);
        string? text = null;
        bool done = false;
        world.Assets.Load(key, asset =>
        {
            text = (asset as TextAsset)?.Text;
            done = true;
        });
        while (!done)
            yield return null;
        if (text is null)
        {
            fail($"{key}: there is no such level file");
            yield break;
        }
        var config = LevelFile.Parse(text);
        game.Shapes ??= TesselShapes.Parse(world.Assets.LoadText(TesselShapes.Key) ?? throw new InvalidOperationException("there are no block shapes"));
        if (LevelRecordCheck.Problem(config, game.Shapes) is { } problem)
        {
            fail($"{key}: {problem}");
            yield break;
        }
        yield return null;
        if (game.Node.GetComponent<TesselMatRes>() is { } res)
            yield return res.LoadMatRes(LevelColors.Of(config), LevelColors.HasFlower(config));
        game.StartGame(config, level, prepareInfo);
        // The level before may have ended with touches blocked; a new board always takes them.
        UIMgr.Instance?.CanTouch();
    }

    /// <summary>Tells of the fault, gives back the energy and the boosters that entering spent, and goes home.</summary>
    private static void GiveUp(int level, string failure, PrepareInfo prepareInfo, bool paid)
    {
        GameLog.Error($"===>关卡{level}无法加载: {failure}");
        ToastMgr.Instance?.Tips(FailToast);
        if (paid)
        {
            if (PowerMgr.Instance is { } power && !power.IsInfinite())
                power.AddPower(1);
            if (UserItemMgr.Instance is { } items)
            {
                if (prepareInfo.Sandglass && !items.IsInfinitePrepareProp(RewardID.Prop_Sandglass))
                    items.AddProp(RewardID.Prop_Sandglass, 1);
                if (prepareInfo.FlyingThunder && !items.IsInfinitePrepareProp(RewardID.Prop_FlyingThunder))
                    items.AddProp(RewardID.Prop_FlyingThunder, 1);
            }
        }
        App.Instance?.LoadHome(From.GamePause);
    }
}

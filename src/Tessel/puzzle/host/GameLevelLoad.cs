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
        ZqReport.StartLevel(level, 1);
        bool failed = false;
        // Stepped here rather than handed to the runner, so that a file that cannot be read ends in the catch above.
        var start = game.AsyncStartGame(level, prepareInfo, problem =>
        {
            failed = true;
            fail(problem);
        });
        while (start.MoveNext())
            yield return start.Current;
        if (failed)
            yield break;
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

/*
 * Builds the fixed players a run can begin as, each a GameData filled in and written to JSON by
 * PlayerJson. Monkey's constructor asks for them once, with the run's start, and adds the saved
 * files after them; each new data folder then gets one record drawn at random. The times set here
 * are counted from that start, not from the real clock, so the same seed meets the same players.
 */
namespace Tessel.Tools.Monkey;

/// <summary>The saved records a run starts from, besides files given on the command line; null is a new player.</summary>
public static class MonkeyRecords
{
    public static IReadOnlyList<(string Name, string? Json)> BuiltIn(DateTimeOffset start)
    {
        long Ms(DateTimeOffset at) => MyTimeUtils.GetMs(at.UtcDateTime);
        var registered = Ms(start.AddDays(-40));

        var mid = new GameData { registTimeMs = registered };
        mid.SetLevel(9);
        mid.SetCoin(350);
        mid.powerInfo.power = 2;
        mid.userItemInfo.propBomb = 1;
        mid.userItemInfo.finishedPrepareTutorial = true;

        var rich = new GameData { registTimeMs = registered, user_iap_count = 6 };
        rich.SetLevel(18);
        rich.SetCoin(250000);
        rich.powerInfo.power = 8;
        var items = rich.userItemInfo;
        items.propFrozenTime = items.propBomb = items.propHammer = items.propVacuum = 40;
        items.propSandglass = items.propFlyingThunder = 25;
        items.ignoreVideoCard = 30;
        items.finishedPrepareTutorial = true;
        items.firstCharged = true;

        var vip = new GameData { registTimeMs = registered, user_iap_count = 3 };
        vip.SetLevel(15);
        vip.SetCoin(4000);
        vip.userItemInfo.weekCardEndTimeMs = Ms(start.AddDays(3));
        vip.userItemInfo.firstCharged = true;
        vip.userItemInfo.finishedPrepareTutorial = true;
        vip.badgeInfo.vipType = 2;
        vip.badgeInfo.lastBuyTimeMs = Ms(start.AddDays(-1));
        vip.badgeInfo.activeMonth = start.Month;
        vip.badgeInfo.grade = 12;
        vip.powerInfo.isInfinite = true;
        // Two hours into the run; a restart can jump the clock by up to 1799 minutes, so play can
        // cross this end.
        vip.powerInfo.infiniteEndTimeMs = Ms(start.AddHours(2));

        // The seed picks by index, so adding or moving an entry changes what an existing seed
        // plays. A null record makes Boot pass no save file.
        return
        [
            ("new", null),
            ("mid", PlayerJson.Write(mid)),
            ("rich", PlayerJson.Write(rich)),
            ("vip", PlayerJson.Write(vip)),
        ];
    }
}

/*
 * Requests the ranking lists and last week's award from the game's back end and turns the JSON
 * replies into row objects. The three list methods differ only in path, rank word and kind, and
 * all run through RequestRank, which posts the query and gives the reply to ReadRankList. That
 * method builds the player's own row and the list rows, reading the icon and border ids through
 * ReadAddData. Callers get their answer through a callback once the reply is in, with null data
 * when the request failed, the code was not a success or the text could not be read.
 */
using System.Text.Json;

namespace Tessel;

// The rank lists by province and last week's award.
public sealed partial class MyHttp
{
    /// <summary>
    /// Decides which score field is read, where the player's own row takes its name, picture and
    /// ids from, and whether the callback runs guarded. The path and rank word are passed
    /// separately and must be kept in step with it.
    /// </summary>
    private enum RankKind
    {
        ThisWeek,
        LastWeek,
        Overall,
    }

    /// <summary>
    /// Shares its path with the overall list; only the rank word, "week" against "score", tells the
    /// server which is wanted. Last week's list keeps the word "week" but uses the history path.
    /// </summary>
    public void GetWeeklyRankData(string province, Action<bool, RankData?> callback) =>
        RequestRank(m_RankPath, "week", province, RankKind.ThisWeek, callback);

    public void GetLastWeeklyRankData(string province, Action<bool, RankData?> callback) =>
        RequestRank(m_RankHistoryPath, "week", province, RankKind.LastWeek, callback);

    public void GetWorldRankData(string province, Action<bool, RankData?> callback) =>
        RequestRank(m_RankPath, "score", province, RankKind.Overall, callback);

    /// <summary>Asks whether last week's ranking earned an award; a reply with value 0 is still a success.</summary>
    public void GetRankAward(Action<bool, RankAwardVO?> callback)
    {
        string body = new JsonBody().Add("openid", OpenId).Add("platform", kPlatformKey).ToString();
        Post(Url(m_RankAwardPath), body, (ok, text) =>
        {
            if (!ok)
            {
                callback(false, null);
                return;
            }
            // Stays null until value, rank and time have all been read, so the callback never sees
            // a half-filled award.
            RankAwardVO? award = null;
            try
            {
                var reply = JsonReply.Parse(text);
                if (reply.Int("code") == kSuccess)
                {
                    var week = reply.Obj("award").Obj("week");
                    award = new RankAwardVO { value = week.Int("value"), rank = week.Int("rank"), timeMs = week.Long("time") };
                }
            }
            catch (FormatException)
            {
                MyLog.Error("解析排行榜数据失败!");
            }
            // Called outside the try block, so a FormatException thrown by the caller's own code
            // is not logged as a bad reply.
            callback(award is not null, award);
        }, 0);
    }

    /// <summary>Hands the overall list to its caller; an error of the caller is logged, not passed on.</summary>
    public static void ExecuteRankCallback(Action<bool, RankData?> callback, bool success, RankData? rankData)
    {
        try
        {
            callback(success, rankData);
        }
        catch (Exception error)
        {
            MyLog.Error("===>ExecuteRankCallback Failed! msg:" + error.Message);
        }
    }

    private void RequestRank(string path, string rank, string province, RankKind kind, Action<bool, RankData?> callback)
    {
        string body = new JsonBody()
            .Add("openid", OpenId)
            .Add("rank", rank)
            .Add("platform", kPlatformKey)
            .Add("province", province)
            .ToString();
        Post(Url(path), body, (ok, text) =>
        {
            RankData? data = null;
            if (ok)
            {
                try
                {
                    data = ReadRankList(text, kind);
                }
                catch (FormatException error)
                {
                    MyLog.Error("解析排行榜数据失败! msg:" + error.Message);
                }
            }
            // Only the overall list shields this code from an error in its callback; an exception
            // from a weekly callback leaves this handler.
            if (kind == RankKind.Overall)
                ExecuteRankCallback(callback, data is not null, data);
            else
                callback(data is not null, data);
        }, 0);
    }

    /// <summary>The list of a reply with code 100, or null for another code; a reply of the wrong shape throws.</summary>
    private static RankData? ReadRankList(string text, RankKind kind)
    {
        var reply = JsonReply.Parse(text);
        if (reply.Int("code") != kSuccess)
            return null;
        bool overall = kind == RankKind.Overall;
        string scoreKey = overall ? "score" : "weekScore";
        int selfRank = reply.Int("selfRank");
        var selfData = reply.Get("selfData");
        // On the overall list a server score of 25 shows as 24, and 0 stays 0; weekly scores are
        // shown as they come.
        int selfScore = Shown(selfData.Int(scoreKey), overall);
        var player = DontDestroy.sPlayerInfo;
        var head = HeadMgr.Instance?.headInfo ?? new HeadInfo();

        RankItemData own;
        if (overall)
        {
            var ids = ReadAddData(selfData.Str("addData"));
            own = new RankItemData(player.GetAvastarUrl(), player.GetNickName(), selfRank, selfScore, ids.headIconId, ids.headBorderId);
        }
        else if (kind == RankKind.LastWeek && selfRank <= 0)
        {
            // Without a rank last week, addData is not read at all, so a reply lacking it still
            // yields a list; the ids come from the local head record instead.
            own = new RankItemData(head.wxHeadIconAddr, head.headName, selfRank, selfScore, head.headIconId, head.headBorderId);
        }
        else
        {
            var ids = ReadAddData(selfData.Str("addData"));
            own = new RankItemData(head.wxHeadIconAddr, head.headName, selfRank, selfScore, ids.headIconId, ids.headBorderId);
        }

        var rows = new List<RankItemData>();
        var list = reply.Get("rank");
        // Anything other than an array gives an empty list, which still counts as success.
        if (list.ValueKind == JsonValueKind.Array)
        {
            int i = 0;
            foreach (var entry in list.EnumerateArray())
            {
                if (rows.Count == OutsideText.kRankRows)
                    break;
                // The place is the position in the array, counted from 1, so the reply's order is
                // the ranking. A selfRank of 0 therefore matches no row.
                int place = i + 1;
                // One entry with unreadable addData throws out of the loop and fails the whole
                // list, not just its row.
                var ids = ReadAddData(entry.Str("addData"));
                // The player's own row shows the name held locally, so it can differ from the one
                // the server sent.
                string name = place == selfRank ? player.GetNickName() : OutsideText.Line(entry.Str("nickName"), OutsideText.kName);
                rows.Add(new RankItemData(OutsideText.Line(entry.Str("avatarUrl"), OutsideText.kAddress), name, place, Shown(entry.Int(scoreKey), overall), ids.headIconId, ids.headBorderId));
                i++;
            }
        }
        return new RankData(own, rows);
    }

    /// <summary>The overall list ranks by the next level to play, so the levels passed are one less.</summary>
    private static int Shown(int score, bool overall) => overall ? Math.Max(0, score - 1) : score;

    /// <summary>The head icon and border ids of an "addData" text; a missing id stays 1.</summary>
    public static AddData ReadAddData(string text)
    {
        // The ids arrive as JSON inside a string, hence the second parse: {"headIconId":3} gives
        // icon 3 and leaves the border at 1.
        var ids = JsonReply.Parse(text);
        if (ids.ValueKind != JsonValueKind.Object)
            throw new JsonReplyException("\"addData\" is not an object");
        var data = new AddData();
        if (ids.TryGetProperty("headIconId", out _))
            data.headIconId = ids.Int("headIconId");
        if (ids.TryGetProperty("headBorderId", out _))
            data.headBorderId = ids.Int("headBorderId");
        return data;
    }
}

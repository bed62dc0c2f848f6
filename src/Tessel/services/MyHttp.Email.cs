/*
 * Sends the mail commands as JSON bodies to one address and turns each reply into a result for the
 * caller's callback. Loading, marking as read and deleting succeed on the reply's code, while
 * adding is judged by the whole reply text. A loaded reply is read in two layers: a list that is
 * missing or malformed fails the load, but a single unreadable mail is only left out. The strict
 * readers throw FormatException types, which are caught here and become null.
 */
using System.Globalization;
using System.Text.Json;

namespace Tessel;

// Mail: load, read, delete, and the week-card replenish mail. These bodies carry "cmd" and "gameName", no "platform".
public sealed partial class MyHttp
{
    /// <summary>The whole text of a successful add reply: the JSON string "success", quotes included.</summary>
    public const string kAddEmailSuccess = "\"success\"";

    /// <summary>
    /// The callback gets false and null when the request fails, the code is not success or the
    /// reply has the wrong shape. A successful reply with two empty arrays gives true and an empty
    /// list, so no mail and no answer stay distinct.
    /// </summary>
    public void GetEmail(string openId, Action<bool, List<EmailInfo>?> callback)
    {
        string body = new JsonBody().Add("cmd", "load").Add("gameName", kEmailGameName).Add("openid", openId).ToString();
        Post(Url(m_email), body, (ok, text) =>
        {
            if (!ok)
            {
                MyLog.Error("===>GetEmail Error!");
                callback(false, null);
                return;
            }
            List<EmailInfo>? mails = null;
            try
            {
                var reply = JsonReply.Parse(text);
                if (reply.Int("code") == kSuccess)
                {
                    mails = [];
                    // The limit counts both lists together and UMail is read first, so GMail
                    // entries are the ones dropped when it is reached. Beyond the limit entries
                    // are not even parsed, and so log no errors.
                    foreach (string key in (ReadOnlySpan<string>)["UMail", "GMail"])
                        foreach (var entry in Array(reply, key).EnumerateArray())
                            if (mails.Count < OutsideText.kMails && GetEmailInfoFromJsonData(entry) is { } mail)
                                mails.Add(mail);
                }
            }
            catch (FormatException)
            {
                // Discards a partly filled list: if UMail was read but GMail is missing, the load
                // fails as a whole.
                mails = null;
            }
            // Stands outside the try, so that a FormatException thrown by the callback is not
            // mistaken for a bad reply.
            callback(mails is not null, mails);
        }, 0);
    }

    public void ReadEmail(List<string> emailIdList, Action<bool> callback) =>
        PostMailIds("read", emailIdList, "===>ReadEmail Error!", callback);

    public void DeleteEmail(List<string> emailIdList, Action<bool> callback) =>
        PostMailIds("del", emailIdList, "===>DeleteEmail Error!", callback);

    /// <summary>
    /// Asks the back end to mail the week-card rewards of the missed days. Without a player id nothing is sent and
    /// the callback never runs.
    /// </summary>
    public void SendWCEmail(int day, string timeText, Action<bool> callback)
    {
        if (string.IsNullOrEmpty(OpenId))
        {
            MyLog.Error("openid is null or empty!");
            return;
        }
        var now = MyTimeUtils.FromMs(MyTimeUtils.Now);
        var rewards = new List<JsonBody>();
        // Each reward is sent once, multiplied by the days: 3 days of a reward with count 20
        // become one entry of value 60.
        foreach (var pair in UI_WeekCard.sRewardPairs)
            rewards.Add(new JsonBody().Add("name", (int)pair.rewardId).Add("value", day * pair.rewardCount));
        // The expiry is cut to the minute and carries no zone: 08:05:59 is written as 08:05.
        string body = new JsonBody()
            .Add("cmd", "add")
            .Add("gameName", kEmailGameName)
            .Add("emailType", "user")
            .Add("openid", OpenId)
            .Add("openIdArray", [OpenId])
            .Add("emailTitle", "周卡每日奖励补领")
            .Add("emailContent", "尊敬的周卡用户," + timeText + "[周卡每日奖励]未领取,特此补发,请领取.")
            .Add("expireTime", now.AddDays(10).ToString("yyyy-MM-dd'T'HH:mm", CultureInfo.InvariantCulture))
            .Add("rewards", rewards)
            .ToString();
        Post(Url(m_email), body, (ok, text) => callback(ok && text == kAddEmailSuccess), 0);
    }

    /// <summary>One mail entry of the load reply, or null (with a log line) when it cannot be read.</summary>
    public static EmailInfo? GetEmailInfoFromJsonData(JsonElement entry)
    {
        try
        {
            var mail = new EmailInfo
            {
                emailId = IdText(entry.Get("emailID")),
                emailType = entry.Int("emailType"),
                xopenId = entry.Str("openid"),
                title = OutsideText.Line(entry.Str("emailTitle"), OutsideText.kTitle),
                content = OutsideText.Block(entry.Str("emailContent"), OutsideText.kMailText),
                createTime = ReadTimeStamp(entry.Str("serverTimeStamp")),
                status = entry.Int("status"),
                rewardList = [],
            };
            // A well-formed reward that fails IsValidReward is skipped and the mail kept; one with
            // a missing or non-integer field throws and loses the whole mail.
            foreach (var reward in Array(entry, "rewards").EnumerateArray())
            {
                int id = reward.Int("name");
                int count = reward.Int("value");
                if (EmailInfo.IsValidReward(id, count))
                    mail.rewardList.Add(new RewardPair((RewardID)id, count));
            }
            return mail;
        }
        catch (FormatException error)
        {
            MyLog.Error("===>GetEmailInfoFromJsonData Error:" + error.Message);
            return null;
        }
    }

    private void PostMailIds(string cmd, List<string> emailIdList, string failure, Action<bool> callback)
    {
        // Ids go back as JSON texts, even those that arrived as numbers: 17 was stored as "17" and
        // is sent quoted.
        string body = new JsonBody()
            .Add("cmd", cmd)
            .Add("gameName", kEmailGameName)
            .Add("openid", OpenId)
            .Add("readMailIds", emailIdList)
            .ToString();
        Post(Url(m_email), body, (ok, text) =>
        {
            if (!ok)
            {
                MyLog.Error(failure);
                callback(false);
                return;
            }
            callback(CodeOf(text) == kSuccess);
        }, 0);
    }

    /// <summary>A mail id is a JSON string or a number's decimal text.</summary>
    private static string IdText(JsonElement id) => id.ValueKind switch
    {
        JsonValueKind.String => id.GetString()!,
        JsonValueKind.Number => id.GetRawText(),
        _ => throw new JsonReplyException("\"emailID\" is neither a text nor a number"),
    };

    /// <summary>An ISO 8601 date-time; a zone designator sets the kind, and the time is not converted.</summary>
    public static DateTime ReadTimeStamp(string text)
    {
        // The parser also accepts a date alone, hence the separate test for T. AssumeUniversal
        // only supplies a zero offset where none is given; the clock time stays as written.
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var stamp) || text.IndexOf('T') < 0)
            throw new JsonReplyException($"\"serverTimeStamp\" is not a date-time: {text}");
        // Only the part after T is searched for a zone, because the hyphens of the date would pass
        // for a negative offset.
        string tail = text[(text.IndexOf('T') + 1)..];
        if (tail.EndsWith('Z') || tail.EndsWith('z'))
            return DateTime.SpecifyKind(stamp.DateTime, DateTimeKind.Utc);
        // T08:00:00+08:00 gives 08:00 marked Local, T08:00:00Z gives 08:00 marked Utc.
        if (tail.Contains('+') || tail.Contains('-'))
            return DateTime.SpecifyKind(stamp.DateTime, DateTimeKind.Local);
        return DateTime.SpecifyKind(stamp.DateTime, DateTimeKind.Unspecified);
    }

    private static JsonElement Array(JsonElement obj, string key)
    {
        // A missing key throws in Get and a null value throws here; an empty array passes.
        var value = obj.Get(key);
        return value.ValueKind == JsonValueKind.Array ? value : throw new JsonReplyException($"\"{key}\" is not an array");
    }
}

/*
 * Answers the mail requests of the built-in back end. Mail checks the request and picks a handler
 * by "cmd": load lists a player's mails, read and del record a mark for that player, and add
 * stores a mail for named players. The handlers keep no state of their own; everything goes
 * through _database. A request that fails a check leaves by a thrown BadRequest, before anything
 * is written. Creation, expiry and "now" are all local wall-clock milliseconds, so they can be
 * compared directly.
 */
using System.Globalization;
using System.Text.Json;

namespace Tessel.StandIns;

// Mail: one welcome mail for everyone, mails added for named players, and a read or deleted mark for each player.
public sealed partial class BackEndHandler
{
    public const string WelcomeTitle = "欢迎来到方块乐园!";
    public const string WelcomeContent = "感谢你的到来, 这是一份见面礼, 祝你玩得开心!";
    /// <summary>
    /// Rewards are kept as JSON text in the shape AddMail builds; LoadMail parses that text, so it
    /// must stay valid JSON.
    /// </summary>
    public const string WelcomeRewards = "[{\"name\":1000,\"value\":500},{\"name\":3003,\"value\":1},{\"name\":2001,\"value\":30}]";

    private const int UserMailType = 1;
    private const int GlobalMailType = 0;

    private BackEndReply Mail(string? contentType, byte[] body)
    {
        RequireJson(contentType);
        var fields = RequestBody.Object(RequestBody.PercentDecode(body));
        if (!SameSecret(fields.Text("gameName"), _options.EmailGameName))
            throw new BadRequest(BackEndCodes.WrongKey, "unknown game");
        string openId = fields.Text("openid");
        // Needed for "add" too, although AddMail takes its players from "openIdArray".
        if (openId.Length == 0)
            throw new BadRequest(BackEndCodes.Malformed, "\"openid\" is empty");
        return fields.Text("cmd") switch
        {
            "load" => LoadMail(openId),
            "read" => MarkMail(openId, fields, EmailStatusRead),
            "del" => MarkMail(openId, fields, EmailStatusDeleted),
            "add" => AddMail(fields),
            _ => throw new BadRequest(BackEndCodes.Malformed, "unknown cmd"),
        };
    }

    /// <summary>
    /// These numbers are stored, and the SQL in BackEndDatabase repeats 0 and 1 as literals: a mail
    /// without a mark counts as 1, and 0 hides it for good. Change them together.
    /// </summary>
    public const int EmailStatusDeleted = 0;
    public const int EmailStatusUnread = 1;
    public const int EmailStatusRead = 2;

    private BackEndReply LoadMail(string openId)
    {
        var mails = _database.MailsOf(openId, LocalNowMs);
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("code", BackEndCodes.Success);
            // Two passes over the same list, so that both arrays are written even when empty,
            // "UMail" first.
            foreach (bool global in (ReadOnlySpan<bool>)[false, true])
            {
                json.WriteStartArray(global ? "GMail" : "UMail");
                foreach (var mail in mails)
                {
                    if (mail.Global != global)
                        continue;
                    json.WriteStartObject();
                    // The id goes out as text, the form MarkMail demands back.
                    json.WriteString("emailID", mail.Id.ToString(CultureInfo.InvariantCulture));
                    json.WriteNumber("emailType", global ? GlobalMailType : UserMailType);
                    json.WriteString("openid", openId);
                    json.WriteString("emailTitle", mail.Title);
                    json.WriteString("emailContent", mail.Content);
                    // CreatedMs is already local, so no time zone is applied: 86400000 gives
                    // 1970-01-02T00:00:00.
                    json.WriteString("serverTimeStamp", DateTime.UnixEpoch.AddMilliseconds(mail.CreatedMs).ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture));
                    json.WriteNumber("status", mail.Status);
                    json.WritePropertyName("rewards");
                    using (var rewards = JsonDocument.Parse(mail.Rewards))
                        rewards.RootElement.WriteTo(json);
                    json.WriteEndObject();
                }
                json.WriteEndArray();
            }
        });
    }

    private BackEndReply MarkMail(string openId, JsonElement fields, int status)
    {
        var ids = new List<long>();
        foreach (var id in Array(fields, "readMailIds").EnumerateArray())
        {
            // NumberStyles.None takes digits only: "12" passes, while "-1", " 12" and the bare
            // number 12 refuse the whole request.
            if (id.ValueKind != JsonValueKind.String || !long.TryParse(id.GetString(), NumberStyles.None, CultureInfo.InvariantCulture, out long number))
                throw new BadRequest(BackEndCodes.Malformed, "a mail id is not a number's text");
            ids.Add(number);
        }
        // Ids the player cannot see are skipped and the count is dropped, so the reply is success
        // even when nothing changed.
        _database.SetMailStatus(openId, ids, status, LocalNowMs);
        return BackEndReply.Ok();
    }

    /// <summary>A mail for the players named; the answer is the JSON string "success", not an object.</summary>
    private BackEndReply AddMail(JsonElement fields)
    {
        if (fields.Text("emailType") != "user")
            throw new BadRequest(BackEndCodes.Malformed, "only user mail can be added");
        var targets = new List<string>();
        // Unlike MarkMail, entries that are empty or not strings are passed over; only a list with
        // none left is refused.
        foreach (var id in Array(fields, "openIdArray").EnumerateArray())
            if (id.ValueKind == JsonValueKind.String && id.GetString() is { Length: > 0 } openId)
                targets.Add(openId);
        if (targets.Count == 0)
            throw new BadRequest(BackEndCodes.Malformed, "no player to mail");
        string title = fields.Text("emailTitle");
        string content = fields.Text("emailContent");
        if (!DateTime.TryParseExact(fields.Text("expireTime"), "yyyy-MM-dd'T'HH:mm", CultureInfo.InvariantCulture, DateTimeStyles.None, out var expire))
            throw new BadRequest(BackEndCodes.Malformed, "\"expireTime\" is not yyyy-MM-ddTHH:mm");
        var rewards = new System.Text.StringBuilder("[");
        foreach (var reward in Array(fields, "rewards").EnumerateArray())
        {
            // A length above 1 means an entry already follows the "[".
            if (rewards.Length > 1)
                rewards.Append(',');
            rewards.Append(CultureInfo.InvariantCulture, $"{{\"name\":{reward.Int("name")},\"value\":{reward.Int("value")}}}");
        }
        rewards.Append(']');
        // The expiry text names no zone and is read as wall-clock time, on the same scale as
        // LocalNowMs.
        _database.AddUserMail(targets, title, content, rewards.ToString(), LocalNowMs, (long)(expire - DateTime.UnixEpoch).TotalMilliseconds);
        return new BackEndReply(System.Net.HttpStatusCode.OK, "\"success\"");
    }

    /// <summary>
    /// An empty array passes, so no rewards are stored as "[]".
    /// </summary>
    private static JsonElement Array(JsonElement fields, string key) =>
        fields.TryGetProperty(key, out var value) && value.ValueKind == JsonValueKind.Array
            ? value
            : throw new BadRequest(BackEndCodes.Malformed, $"\"{key}\" must be an array");

    /// <summary>Local wall-clock milliseconds since 1970, as the game counts time.</summary>
    private long LocalNowMs => (long)(LocalNow - DateTime.UnixEpoch).TotalMilliseconds;
}

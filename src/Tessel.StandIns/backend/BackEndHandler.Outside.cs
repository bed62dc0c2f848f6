/*
 * Answers four services that each keep a reply shape of their own: PayQuery, Redeem and
 * ContentCheck are reached from Answer's POST switch, IpLocation from AnswerGet, all under
 * Answer's lock. The three POST methods check the media type, then the fields, then the key or
 * signature, and only after that look at orders, codes or words. They catch BadRequest themselves,
 * because Answer would otherwise turn it into the back end's general error shape. Redeem alone
 * touches the database here, through TryRedeem.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Tessel.StandIns;

// The four outside services: payment status, redeem codes, content check and the IP lookup.
public sealed partial class BackEndHandler
{
    /// <summary>The regions the IP lookup and the rankings know, in the game's order.</summary>
    public static readonly IReadOnlyList<string> Provinces =
    [
        "北京", "天津", "上海", "重庆", "新疆", "西藏", "宁夏", "内蒙古", "广西", "黑龙江", "吉林", "辽宁", "河北", "山东", "江苏",
        "安徽", "浙江", "福建", "广东", "海南", "云南", "贵州", "四川", "湖南", "湖北", "河南", "山西", "陕西", "甘肃", "青海", "江西",
        "香港", "澳门", "台湾",
    ];

    /// <summary>Words a nickname or avatar address may not hold, matched without regard to case.</summary>
    public static readonly IReadOnlyList<string> RefusedWords = ["傻逼", "操你", "他妈", "fuck", "shit", "管理员", "官方客服", "admin"];

    /// <summary>
    /// Sent as "errcode". Redeem tests in the order malformed, bad sign, unknown code, used code,
    /// so a request with several faults gets the first of these.
    /// </summary>
    public const int RedeemOk = 0;
    public const int RedeemUnknownCode = 40001;
    public const int RedeemUsedCode = 40002;
    public const int RedeemBadSign = 40003;
    public const int RedeemMalformed = 40004;

    /// <summary>Answers for each order it knows whether the host was paid; a wrong signature is refused.</summary>
    private BackEndReply PayQuery(string? contentType, byte[] body)
    {
        // Parameters after the first ";" are dropped, so "text/plain; charset=utf-8" is compared
        // as "text/plain"; a missing header becomes "" and is refused.
        string media = (contentType ?? "").Split(';')[0].Trim();
        if (!media.Equals(MyHttp.kFormContentType, StringComparison.OrdinalIgnoreCase))
            return PayStatus(400, "the body must be a form");
        Dictionary<string, string> form;
        try
        {
            form = ReadForm(body);
        }
        catch (BadRequest refused)
        {
            return PayStatus(400, refused.Message);
        }
        // Only presence is tested: an empty "orders" passes and, if correctly signed, gets an
        // empty list.
        if (!form.TryGetValue("appID", out var appId) || !form.TryGetValue("orders", out var orders)
            || !form.TryGetValue("nonceStr", out var nonce) || !form.TryGetValue("sign", out var sign))
            return PayStatus(400, "a field is missing");
        if (!SameSecret(appId, _options.PayAppId))
            return PayStatus(403, "unknown application");
        // Signed over the decoded "orders" text before it is split, so the order of the ids and
        // every comma count.
        if (!SameSecret(sign, MyHttp.PaySign(appId, orders, nonce, _options.PaySignKey)))
            return PayStatus(401, "the signature does not match");
        var book = _options.PaidOrders;
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("statusCode", 200);
            json.WriteStartArray("orders");
            // Empty pieces are skipped, so "a,,b" asks for a and b; an id given twice is answered
            // twice.
            foreach (var order in orders.Split(',', StringSplitOptions.RemoveEmptyEntries))
            {
                // Without an order book every order is Unknown, and the list comes back empty.
                var state = book?.StateOf(order) ?? PaidOrderBook.State.Unknown;
                // An unknown order is left out rather than given status 0, which means known but
                // not paid.
                if (state == PaidOrderBook.State.Unknown)
                    continue;
                json.WriteStartObject();
                json.WriteString("outTradeNo", order);
                // Relies on the declared order of State: Paid and every state with a higher value
                // count as paid, so a new state's position decides its answer.
                json.WriteNumber("status", state >= PaidOrderBook.State.Paid ? 1 : 0);
                json.WriteNumber("amount", 0);
                json.WriteEndObject();
            }
            json.WriteEndArray();
        });
    }

    private static BackEndReply PayStatus(int status, string msg) => BackEndReply.Json(json =>
    {
        json.WriteNumber("statusCode", status);
        json.WriteString("msg", msg);
    });

    /// <summary>Name=value pairs joined by "&amp;", each side percent-encoded.</summary>
    private static Dictionary<string, string> ReadForm(byte[] body)
    {
        var form = new Dictionary<string, string>(StringComparer.Ordinal);
        // Split before decoding, so that an encoded "%26" or "%3D" inside a value cannot pass for
        // a separator. An empty body still yields one empty pair, which is refused below.
        foreach (var pair in Encoding.ASCII.GetString(body).Split('&'))
        {
            // Only the first "=" divides the pair: "a=b=c" gives the name a and the value "b=c".
            int at = pair.IndexOf('=');
            if (at < 0)
                throw new BadRequest(BackEndCodes.Malformed, "a form field without \"=\"");
            // Assigning through the indexer lets the last of several equal names win, where Add
            // would throw.
            form[RequestBody.PercentDecode(Encoding.ASCII.GetBytes(pair[..at]))] = RequestBody.PercentDecode(Encoding.ASCII.GetBytes(pair[(at + 1)..]));
        }
        return form;
    }

    /// <summary>Exchanges a code once per user for its rewards, each count as decimal text.</summary>
    private BackEndReply Redeem(string? contentType, byte[] body)
    {
        string channel, code, userid, sign;
        try
        {
            RequireJson(contentType);
            var fields = RequestBody.Object(RequestBody.Utf8(body));
            channel = fields.Text("channel");
            code = fields.Text("exchangeCode");
            userid = fields.Text("userid");
            sign = fields.Text("sign");
        }
        catch (BadRequest refused)
        {
            return RedeemError(RedeemMalformed, refused.Message);
        }
        // Checked before the code is looked up, so a wrong signature gets the same answer whether
        // or not the code exists.
        if (!SameSecret(sign, MyHttp.RedeemSign(channel, code, userid)))
            return RedeemError(RedeemBadSign, "the signature does not match");
        // The userid is the channel followed by the player: with channel "ab", "ab7" passes and
        // "ab" alone is refused.
        if (!userid.StartsWith(channel, StringComparison.Ordinal) || userid.Length == channel.Length)
            return RedeemError(RedeemMalformed, "no player in \"userid\"");
        if (_options.RedeemCodes.RewardsOf(code) is not { } rewards)
            return RedeemError(RedeemUnknownCode, "no such code");
        // Stays the last check, because it records the use: a request refused above spends
        // nothing. The key is the whole userid, channel included.
        if (!_database.TryRedeem(userid, code, NowMs))
            return RedeemError(RedeemUsedCode, "this code was used already");
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("errcode", RedeemOk);
            json.WriteStartObject("data");
            json.WriteStartObject("awardList");
            // "awardList" is an object keyed by reward id, not an array: 50 of reward 3 is written
            // as "3":"50". The invariant culture keeps the digits free of the machine's settings.
            foreach (var (id, count) in rewards)
                json.WriteString(id.ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture));
            json.WriteEndObject();
            json.WriteEndObject();
        });
    }

    private static BackEndReply RedeemError(int errcode, string msg) => BackEndReply.Json(json =>
    {
        json.WriteNumber("errcode", errcode);
        json.WriteString("errmsg", msg);
    });

    /// <summary>Passes a nickname and avatar address unless either holds a refused word.</summary>
    private BackEndReply ContentCheck(string? contentType, byte[] body)
    {
        string ak, nickname, avatar;
        try
        {
            RequireJson(contentType);
            var fields = RequestBody.Object(RequestBody.Utf8(body));
            ak = fields.Text("ak");
            // The value is not used; the call makes the field required like the others.
            fields.Text("openid");
            nickname = fields.Text("nickname");
            avatar = fields.Text("avatar");
        }
        catch (BadRequest refused)
        {
            return CheckAnswer("malformed: " + refused.Message);
        }
        if (!SameSecret(ak, _options.ContentCheckKey))
            return CheckAnswer("invalid ak");
        // A nickname of spaces alone counts as empty; an empty avatar address is let through.
        if (nickname.Trim().Length == 0)
            return CheckAnswer("empty nickname");
        // Matches anywhere in the text, so "Admin01" is risky because of "admin".
        foreach (var word in RefusedWords)
            if (nickname.Contains(word, StringComparison.OrdinalIgnoreCase) || avatar.Contains(word, StringComparison.OrdinalIgnoreCase))
                return CheckAnswer("risky");
        return CheckAnswer("success");
    }

    private static BackEndReply CheckAnswer(string msg) => BackEndReply.Json(json => json.WriteString("msg", msg));

    /// <summary>The region of this device's player, the same every time for the same id.</summary>
    private BackEndReply IpLocation()
    {
        if (string.IsNullOrEmpty(_options.DevicePlayerId))
            return BackEndReply.Json(json => json.WriteNumber("ok", 0));
        string province = ProvinceOf(_options.DevicePlayerId);
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("ok", 1);
            json.WriteString("province", province);
        });
    }

    /// <summary>One of the 34 regions, from a hash of the id that does not change between runs.</summary>
    public static string ProvinceOf(string playerId)
    {
        // The FNV-1a hash, taken over UTF-16 units; string.GetHashCode would differ from one
        // process to the next. For "a" it gives 3826002220, which modulo 34 is 2, so 上海.
        // Reordering Provinces or changing a constant moves players to other regions.
        uint hash = 2166136261;
        foreach (char c in playerId)
            hash = (hash ^ c) * 16777619;
        // The remainder is taken unsigned, before the cast, since a hash above int.MaxValue cast
        // first could give a negative index.
        return Provinces[(int)(hash % (uint)Provinces.Count)];
    }
}

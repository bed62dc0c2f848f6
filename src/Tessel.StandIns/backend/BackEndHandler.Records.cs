/*
 * Stores what the game reports (passes, profiles, invitations, purchases) and answers the
 * invitation count and the share material. The methods that take fields get them from Read,
 * already decoded and checked for the platform key, and find their player through Sender. Each one
 * that stores does so in a single database call after its checks, so a BadRequest thrown on the
 * way leaves nothing half written. HostPurchase checks its raw body itself, and ShareMaterial uses
 * no stored data.
 */
using System.Text.Json;

namespace Tessel.StandIns;

public sealed partial class BackEndHandler
{
    /// <summary>
    /// The pass is stamped with the back end's own UTC time, not one from the body, because the
    /// weekly rankings select passes between UTC bounds.
    /// </summary>
    private BackEndReply Pass(JsonElement fields)
    {
        int score = fields.Int("score");
        var levelInfo = fields.Object("levelInfo");
        int level = levelInfo.Int("level");
        int step = levelInfo.Int("step");
        var player = Sender(fields);
        _database.AddPass(player.OpenId, level, step, score, NowMs);
        return BackEndReply.Ok();
    }

    /// <summary>
    /// Both profile bodies land here: the nickname and avatar, or the province and head ids. Each changes only the
    /// fields it carries; an avatar comes only with a profile the player authorised.
    /// </summary>
    private BackEndReply UserInfo(JsonElement fields)
    {
        // Null stands for a field the body does not carry, which is why each Text call is guarded
        // by HasText.
        string? nickName = fields.HasText("nickName") ? fields.Text("nickName") : null;
        string? avatarUrl = fields.HasText("avatarUrl") ? fields.Text("avatarUrl") : null;
        string? province = fields.HasText("province") ? fields.Text("province") : null;
        string? addData = fields.HasText("addData") ? fields.Text("addData") : null;
        // An avatar address alone does not count as something to store.
        if (nickName is null && province is null && addData is null)
            throw new BadRequest(BackEndCodes.Malformed, "nothing to store");
        if (nickName is { Length: 0 })
            throw new BadRequest(BackEndCodes.Malformed, "\"nickName\" is empty");
        // Checked before storing, because the rankings later send this text back as it stands.
        if (addData is not null)
            CheckHeadIds(addData);
        var player = Sender(fields);
        // Either null or true, so a body without an avatar never withdraws an earlier
        // authorisation. An empty avatar address is treated as absent, while an empty nickname is
        // refused.
        bool? isAuth = string.IsNullOrEmpty(avatarUrl) ? null : true;
        _database.MergeProfile(player.OpenId, nickName, string.IsNullOrEmpty(avatarUrl) ? null : avatarUrl, isAuth, province, addData, NowMs);
        return BackEndReply.Ok();
    }

    /// <summary>The head record's "addData" must be a JSON object whose ids, where given, are integers.</summary>
    private static void CheckHeadIds(string addData)
    {
        var ids = RequestBody.Object(addData);
        // Both ids are optional, so "{}" passes, and other keys are ignored. Int is called only
        // for its check of the value.
        foreach (var key in (ReadOnlySpan<string>)["headIconId", "headBorderId"])
            if (ids.TryGetProperty(key, out _))
                ids.Int(key);
    }

    /// <summary>
    /// The sender is the invited player and "shareOpenid" the one who invited; both must be known
    /// before the link is stored.
    /// </summary>
    private BackEndReply Share(JsonElement fields)
    {
        string inviter = fields.Text("shareOpenid");
        var player = Sender(fields);
        if (inviter == player.OpenId)
            throw new BadRequest(BackEndCodes.Malformed, "a player cannot invite themselves");
        if (_database.FindPlayer(inviter) is null)
            throw new BadRequest(BackEndCodes.UnknownPlayer, "unknown inviter");
        _database.SetInviter(player.OpenId, inviter);
        return BackEndReply.Ok();
    }

    /// <summary>
    /// Sender refuses an unknown player here, who would otherwise be told a count.
    /// </summary>
    private BackEndReply ShareFriends(JsonElement fields)
    {
        var player = Sender(fields);
        int friends = _database.CountInvited(player.OpenId);
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("code", BackEndCodes.Success);
            json.WriteNumber("friends", friends);
        });
    }

    /// <summary>
    /// Two times are passed on: "time" as the game sent it and NowMs as the back end received it.
    /// </summary>
    private BackEndReply PayRecord(JsonElement fields)
    {
        string orderId = fields.Text("cpOrderId");
        int rmb = fields.Int("rmb");
        int productId = fields.Int("productId");
        long time = fields.Long("time");
        if (orderId.Length == 0)
            throw new BadRequest(BackEndCodes.Malformed, "\"cpOrderId\" is empty");
        var player = Sender(fields);
        _database.AddPurchase(player.OpenId, orderId, rmb, productId, time, NowMs);
        return BackEndReply.Ok();
    }

    /// <summary>The host's purchase data, sent as raw JSON with its game name in place of a platform key.</summary>
    private BackEndReply HostPurchase(string? contentType, byte[] body)
    {
        // Read does not fit here: this body is plain UTF-8 JSON, not percent-encoded, and is
        // verified by "gameName" instead of "platform". No sender is looked up, so the data is
        // stored without a player.
        RequireJson(contentType);
        var fields = RequestBody.Object(RequestBody.Utf8(body));
        if (fields.Text("api") != "iap_data")
            throw new BadRequest(BackEndCodes.Malformed, "unknown api");
        if (!SameSecret(fields.Text("gameName"), _options.HostPurchaseGameName))
            throw new BadRequest(BackEndCodes.WrongKey, "unknown game");
        _database.AddHostPurchase(fields.Text("data"), NowMs);
        return BackEndReply.Ok();
    }

    /// <summary>The share title and picture of the one material the game asks for.</summary>
    private static BackEndReply ShareMaterial(string query)
    {
        // Uri.Query keeps its leading "?", hence the trim. The whole query is compared, so a
        // further parameter also gets the 404.
        if (query.TrimStart('?') != "mattercid=331111001")
            return BackEndReply.Code(404, "no such material");
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("code", 200);
            json.WriteStartObject("data");
            json.WriteString("share_title", "我怀疑根本就没有人能过得了关");
            json.WriteString("share_image", ServiceSettings.BuiltInShare + "share_imgs/1.jpg");
            json.WriteEndObject();
        });
    }
}

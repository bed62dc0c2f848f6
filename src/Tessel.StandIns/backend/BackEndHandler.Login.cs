using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tessel.StandIns;

public sealed partial class BackEndHandler
{
    /// <summary>Logs a player in by id, making a new player on first sight, and hands back the stored save.</summary>
    private BackEndReply Login(JsonElement fields)
    {
        string code = fields.Text("code");
        string openId = fields.Text("openid");
        if (openId.Length == 0)
            throw code.Length > 0
                ? new BadRequest(BackEndCodes.CodeLoginUnsupported, "a platform code cannot be verified here")
                : new BadRequest(BackEndCodes.Malformed, "\"openid\" is empty");
        string sessionKey = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        if (_database.FindPlayer(openId) is null)
            _database.AddPlayer(openId, DefaultNickname(openId), NowMs);
        try
        {
            _database.StartSession(openId, sessionKey, NowMs);
        }
        catch (SqliteException refused) when (!SqliteCodes.IsDamage(refused))
        {
            // No request checks the session key, so a disk that takes no more writes must not shut a known player out.
            _options.Report?.Invoke($"backend.db: the session of {openId} was not stored: {refused.Message}");
        }
        var player = _database.FindPlayer(openId)!;
        return BackEndReply.Json(json =>
        {
            json.WriteNumber("code", BackEndCodes.Success);
            json.WriteStartObject("dbData");
            json.WriteString("openid", player.OpenId);
            json.WriteNumber("dataVersion", player.DataVersion);
            json.WriteString("gameData", player.GameData);
            json.WriteString("session_key", player.SessionKey);
            json.WriteString("nickName", player.NickName);
            if (player.AvatarUrl.Length > 0)
                json.WriteString("avatarUrl", player.AvatarUrl);
            json.WriteNumber("isAuth", player.IsAuth ? 1 : 0);
            json.WriteEndObject();
        });
    }

    /// <summary>"玩家" and four digits of the id: its last four digits, or a number drawn from it when it has fewer.</summary>
    public static string DefaultNickname(string openId)
    {
        var digits = new System.Text.StringBuilder();
        foreach (char c in openId)
            if (c is >= '0' and <= '9')
                digits.Append(c);
        if (digits.Length >= 4)
            return "玩家" + digits.ToString(digits.Length - 4, 4);
        uint hash = 2166136261;
        foreach (char c in openId)
            hash = (hash ^ c) * 16777619;
        return "玩家" + (hash % 10000).ToString("D4", CultureInfo.InvariantCulture);
    }

    /// <summary>Stores the uploaded save unless it is older than the stored one.</summary>
    private BackEndReply Upload(JsonElement fields)
    {
        int dataVersion = fields.Int("dataVersion");
        string gameData = fields.Text("gameData");
        int score = fields.Int("score");
        var player = Sender(fields);
        if (dataVersion < player.DataVersion)
            throw new BadRequest(BackEndCodes.StaleSave, "the stored save is newer");
        _database.StoreSave(player.OpenId, dataVersion, gameData, score, NowMs);
        return BackEndReply.Ok();
    }
}

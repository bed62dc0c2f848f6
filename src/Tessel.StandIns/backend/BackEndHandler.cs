/*
 * Carries a request from HttpClient to the method that serves it. SendAsync reduces the message to
 * method, address, content type and bytes; Answer picks a handler by path under one lock, and its
 * reply becomes the response. Most POST handlers receive their fields from Read and their player
 * from Sender. A refusal at any depth is thrown as BadRequest and becomes an error code in Answer,
 * unless an outside service has caught it to answer in its own shape.
 */
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Tessel.StandIns;

/// <summary>
/// The built-in back end: answers the game's requests from its own SQLite file, inside the process, without a port.
/// It reads the request bytes as a server would, so the game's encoding is checked on every call; a request it
/// cannot read or verify gets an error code and changes nothing.
/// </summary>
public sealed partial class BackEndHandler : HttpMessageHandler
{
    private readonly BackEndOptions _options;
    private readonly BackEndDatabase _database;
    /// <summary>
    /// Held for a whole request, so a check and the write that rests on it, such as FindPlayer and
    /// SetInviter in Share, are not interleaved with another request. Callers that use the Database
    /// property do not take it.
    /// </summary>
    private readonly Lock _gate = new();
    /// <summary>
    /// Null when no seed is set; the rankings then hold real players only.
    /// </summary>
    private readonly SimulatedRankPlayers? _simulated;

    public BackEndHandler(BackEndOptions options)
    {
        _options = options;
        _database = BackEndDatabase.OpenOrSetAside(options.DatabasePath, options.Report, options.Disk);
        // Tests for null, not for zero: a seed of 0 still creates simulated players.
        if (options.SimulatedPlayersSeed is { } seed)
            _simulated = new SimulatedRankPlayers(seed, Provinces);
        _database.EnsureWelcomeMail(WelcomeTitle, WelcomeContent, WelcomeRewards, LocalNowMs);
    }

    /// <summary>The stored players, for tools and tests that look behind the wire.</summary>
    public BackEndDatabase Database => _database;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Read before Answer takes its lock, since a lock cannot be held across an await.
        // Cancellation acts only here; once Answer has begun, the request runs to its end.
        byte[] body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken).ConfigureAwait(false);
        string? contentType = null;
        // NonValidated yields the header as it was sent, so a malformed one reaches the media type
        // checks instead of being parsed away. Several values are joined by commas and then fail
        // those checks.
        if (request.Content is not null && request.Content.Headers.NonValidated.TryGetValues("Content-Type", out var values))
            contentType = string.Join(",", values);
        var reply = Answer(request.Method, request.RequestUri!, contentType, body);
        return new HttpResponseMessage(reply.Status)
        {
            Content = new ByteArrayContent(Encoding.UTF8.GetBytes(reply.Body)) { Headers = { { "Content-Type", reply.MediaType + "; charset=utf-8" } } },
            RequestMessage = request,
        };
    }

    /// <summary>Answers one request; safe to call from several threads.</summary>
    public BackEndReply Answer(HttpMethod method, Uri address, string? contentType, byte[] body)
    {
        // The address must be absolute, or AbsolutePath throws. The query is not part of the path,
        // and names are matched with regard to case.
        string path = address.AbsolutePath.TrimStart('/');
        lock (_gate)
        {
            try
            {
                if (method == HttpMethod.Get)
                    return AnswerGet(path, address.Query);
                if (method != HttpMethod.Post)
                    return BackEndReply.Code(405, "only GET and POST are served", HttpStatusCode.MethodNotAllowed);
                // The arms that call Read share the percent-encoded body and platform key; those
                // given the raw content type and body do their own checks. An unknown path is
                // answered without reading the body.
                return path switch
                {
                    "login" => Login(Read(contentType, body)),
                    "upload" => Upload(Read(contentType, body)),
                    "pass" => Pass(Read(contentType, body)),
                    "wxuser" => UserInfo(Read(contentType, body)),
                    "wxshare" => Share(Read(contentType, body)),
                    "getShareFriends" => ShareFriends(Read(contentType, body)),
                    "payRecord" => PayRecord(Read(contentType, body)),
                    "huaweiApk" => HostPurchase(contentType, body),
                    "rank" => Rank(Read(contentType, body), lastWeek: false),
                    "rankHistory" => Rank(Read(contentType, body), lastWeek: true),
                    "rankAward" => RankAward(Read(contentType, body)),
                    "EmailApi" => Mail(contentType, body),
                    "pay/query" => PayQuery(contentType, body),
                    "qrvt/Exchange/drawAwards" => Redeem(contentType, body),
                    "wechat/contentcheck/game_nickname_avatar_check" => ContentCheck(contentType, body),
                    "feedback" or "getData" => BackEndReply.Code(BackEndCodes.NotAvailable, "this service is not offered"),
                    _ => BackEndReply.Code(404, "no such path", HttpStatusCode.NotFound),
                };
            }
            catch (BadRequest refused)
            {
                return BackEndReply.Code(refused.Code, refused.Message);
            }
            catch (SqliteException)
            {
                // The exception's own text is not passed on to the game.
                return BackEndReply.Code(BackEndCodes.InternalError, "the database failed");
            }
        }
    }

    private BackEndReply AnswerGet(string path, string query)
    {
        // Built anew for each request, because its content depends on the current local time.
        if (path == ServiceSettings.OnlineParamPath)
            return new BackEndReply(HttpStatusCode.OK, RemoteConfigFile.Build(LocalNow, _options.TestPlayers));
        if (path == "appsharematter/index")
            return ShareMaterial(query);
        // The slash is trimmed from the setting because Answer has already trimmed it from the
        // path.
        if (path == ServiceSettings.IpLocationPath.TrimStart('/'))
            return IpLocation();
        return BackEndReply.Code(404, "no such file", HttpStatusCode.NotFound);
    }

    /// <summary>Decodes a back-end body and checks its platform key and sender id.</summary>
    private JsonElement Read(string? contentType, byte[] body)
    {
        RequireJson(contentType);
        // The JSON as a whole is percent-encoded, so it is decoded before it is parsed.
        var fields = RequestBody.Object(RequestBody.PercentDecode(body));
        // Only the platform key is verified here; the sender is checked when a handler calls
        // Sender.
        if (!SameSecret(fields.Text("platform"), _options.PlatformKey))
            throw new BadRequest(BackEndCodes.WrongKey, "unknown platform");
        return fields;
    }

    /// <summary>
    /// Parameters are ignored, so "application/json; charset=utf-8" passes; a missing header is
    /// refused.
    /// </summary>
    private static void RequireJson(string? contentType)
    {
        string media = (contentType ?? "").Split(';')[0].Trim();
        if (!media.Equals("application/json", StringComparison.OrdinalIgnoreCase))
            throw new BadRequest(BackEndCodes.Malformed, "the body must be JSON");
    }

    /// <summary>The sender, who must be a known player.</summary>
    private PlayerRow Sender(JsonElement fields)
    {
        string openId = fields.Text("openid");
        // An empty id is reported as malformed, apart from an id that is well formed but not
        // stored.
        if (openId.Length == 0)
            throw new BadRequest(BackEndCodes.Malformed, "\"openid\" is empty");
        return _database.FindPlayer(openId) ?? throw new BadRequest(BackEndCodes.UnknownPlayer, "unknown player");
    }

    /// <summary>
    /// FixedTimeEquals takes the same time wherever two texts of equal length differ; texts of
    /// different byte length are simply unequal.
    /// </summary>
    private static bool SameSecret(string given, string expected) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(given), Encoding.UTF8.GetBytes(expected));

    /// <summary>
    /// Wall time without an offset; Week adds the zone's offset when it needs UTC.
    /// </summary>
    private DateTime LocalNow => _options.Clock.GetLocalNow().DateTime;

    private long NowMs => _options.Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>
    /// The handler owns the database, so disposing it also ends the use of the object handed out by
    /// Database.
    /// </summary>
    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _database.Dispose();
        base.Dispose(disposing);
    }
}

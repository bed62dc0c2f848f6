using Microsoft.Data.Sqlite;

namespace Tessel.StandIns;

/// <summary>
/// The back end's SQLite file. Every statement is parameterised, and every change that writes more than one row
/// runs in one transaction, so that a crash leaves the old state or the new one.
/// </summary>
public sealed partial class BackEndDatabase : IDisposable
{
    private readonly SqliteConnection _connection;

    /// <summary>How long a statement waits for a lock held by another program.</summary>
    private const int kBusySeconds = 30;

    private static readonly SqliteSchema kSchema = new("""
        CREATE TABLE IF NOT EXISTS players (
            openid TEXT PRIMARY KEY,
            nick_name TEXT NOT NULL,
            avatar_url TEXT NOT NULL DEFAULT '',
            is_auth INTEGER NOT NULL DEFAULT 0,
            province TEXT NOT NULL DEFAULT '',
            add_data TEXT NOT NULL DEFAULT '',
            data_version INTEGER NOT NULL DEFAULT 0,
            game_data TEXT NOT NULL DEFAULT '',
            score INTEGER NOT NULL DEFAULT 0,
            session_key TEXT NOT NULL DEFAULT '',
            invited_by TEXT,
            created_ms INTEGER NOT NULL,
            seen_ms INTEGER NOT NULL,
            province_since_ms INTEGER NOT NULL DEFAULT 0);
        CREATE INDEX IF NOT EXISTS players_invited_by ON players (invited_by);
        CREATE TABLE IF NOT EXISTS passes (
            id INTEGER PRIMARY KEY,
            openid TEXT NOT NULL,
            level INTEGER NOT NULL,
            step INTEGER NOT NULL,
            score INTEGER NOT NULL,
            time_ms INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS purchases (
            openid TEXT NOT NULL,
            order_id TEXT NOT NULL,
            rmb INTEGER NOT NULL,
            product_id INTEGER NOT NULL,
            client_time_ms INTEGER NOT NULL,
            time_ms INTEGER NOT NULL,
            PRIMARY KEY (openid, order_id));
        CREATE TABLE IF NOT EXISTS host_purchases (
            id INTEGER PRIMARY KEY,
            data TEXT NOT NULL,
            time_ms INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS passes_time ON passes (time_ms);
        CREATE TABLE IF NOT EXISTS redeemed (
            userid TEXT NOT NULL,
            code TEXT NOT NULL,
            time_ms INTEGER NOT NULL,
            PRIMARY KEY (userid, code));
        CREATE TABLE IF NOT EXISTS rank_awards (
            openid TEXT NOT NULL,
            week_ms INTEGER NOT NULL,
            rank INTEGER NOT NULL,
            PRIMARY KEY (openid, week_ms));
        CREATE TABLE IF NOT EXISTS mails (
            id INTEGER PRIMARY KEY,
            global INTEGER NOT NULL,
            title TEXT NOT NULL,
            content TEXT NOT NULL,
            rewards TEXT NOT NULL,
            created_ms INTEGER NOT NULL,
            expire_ms INTEGER);
        CREATE TABLE IF NOT EXISTS mail_targets (
            mail_id INTEGER NOT NULL,
            openid TEXT NOT NULL,
            PRIMARY KEY (mail_id, openid));
        CREATE TABLE IF NOT EXISTS mail_status (
            mail_id INTEGER NOT NULL,
            openid TEXT NOT NULL,
            status INTEGER NOT NULL,
            PRIMARY KEY (mail_id, openid));
        """, ("players", "province_since_ms", "INTEGER NOT NULL DEFAULT 0"));

    /// <summary>
    /// Opens the file at a path and never throws for the file's sake (see <see cref="SqliteFile"/>): a damaged file,
    /// or one that is not the back end's, is set aside beside itself and a new one is started; <paramref name="report"/>
    /// hears where the old one went. When the disk refuses to write the file (full, read-only, locked) it stays as it
    /// is, and this run's back end works on a copy of it in memory, an empty one when even reading fails, so that
    /// the game still starts.
    /// </summary>
    public static BackEndDatabase OpenOrSetAside(string path, Action<string>? report = null, SqliteConnector? connector = null)
    {
        var opened = SqliteFile.Open(path, kSchema, connector ?? SqliteConnector.Default, kBusySeconds, report);
        if (opened.Refusal is not null)
            report?.Invoke("The back end's changes are kept in memory for this run.");
        return new BackEndDatabase(opened.Connection);
    }

    /// <summary>Opens the file at a path; throws what a file that cannot be written meets.</summary>
    public BackEndDatabase(string path) =>
        _connection = SqliteFile.Open(path, kSchema, SqliteConnector.Default, kBusySeconds, report: null).OnFile();

    private BackEndDatabase(SqliteConnection connection) => _connection = connection;

    public PlayerRow? FindPlayer(string openId)
    {
        using var command = Command("""
            SELECT openid, nick_name, avatar_url, is_auth, province, add_data, data_version, game_data, score,
                   session_key, invited_by
            FROM players WHERE openid = $openid
            """, ("$openid", openId));
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        return new PlayerRow
        {
            OpenId = reader.GetString(0),
            NickName = reader.GetString(1),
            AvatarUrl = reader.GetString(2),
            IsAuth = reader.GetInt64(3) != 0,
            Province = reader.GetString(4),
            AddData = reader.GetString(5),
            DataVersion = reader.GetInt32(6),
            GameData = reader.GetString(7),
            Score = reader.GetInt32(8),
            SessionKey = reader.GetString(9),
            InvitedBy = reader.IsDBNull(10) ? null : reader.GetString(10),
        };
    }

    public void AddPlayer(string openId, string nickName, long nowMs) => Run("""
        INSERT INTO players (openid, nick_name, created_ms, seen_ms) VALUES ($openid, $nick, $now, $now)
        """, ("$openid", openId), ("$nick", nickName), ("$now", nowMs));

    public void StartSession(string openId, string sessionKey, long nowMs) => Run(
        "UPDATE players SET session_key = $key, seen_ms = $now WHERE openid = $openid",
        ("$openid", openId), ("$key", sessionKey), ("$now", nowMs));

    public void StoreSave(string openId, int dataVersion, string gameData, int score, long nowMs) => Run("""
        UPDATE players SET data_version = $version, game_data = $data, score = $score, seen_ms = $now
        WHERE openid = $openid
        """, ("$openid", openId), ("$version", dataVersion), ("$data", gameData), ("$score", score), ("$now", nowMs));

    /// <summary>Records a pass and the player's new score together.</summary>
    public void AddPass(string openId, int level, int step, int score, long nowMs)
    {
        using var transaction = _connection.BeginTransaction();
        Run("INSERT INTO passes (openid, level, step, score, time_ms) VALUES ($openid, $level, $step, $score, $now)",
            ("$openid", openId), ("$level", level), ("$step", step), ("$score", score), ("$now", nowMs));
        Run("UPDATE players SET score = $score, seen_ms = $now WHERE openid = $openid",
            ("$openid", openId), ("$score", score), ("$now", nowMs));
        transaction.Commit();
    }

    /// <summary>
    /// Changes only the profile fields given; the others keep their stored values. A new region starts the
    /// player's week afresh there, as the region dialog warns: only later passes count this week.
    /// </summary>
    public void MergeProfile(string openId, string? nickName, string? avatarUrl, bool? isAuth, string? province, string? addData, long nowMs = 0)
    {
        Run("""
            UPDATE players SET
                province_since_ms = CASE WHEN $province IS NOT NULL AND $province <> province THEN $now ELSE province_since_ms END,
                nick_name = COALESCE($nick, nick_name),
                avatar_url = COALESCE($avatar, avatar_url),
                is_auth = COALESCE($auth, is_auth),
                province = COALESCE($province, province),
                add_data = COALESCE($addData, add_data)
            WHERE openid = $openid
            """, ("$openid", openId), ("$nick", nickName), ("$avatar", avatarUrl), ("$auth", isAuth is null ? null : isAuth.Value ? 1 : 0),
            ("$province", province), ("$addData", addData), ("$now", nowMs));
    }

    /// <summary>Keeps the first inviter only; false when the player already had one.</summary>
    public bool SetInviter(string openId, string inviter) =>
        Run("UPDATE players SET invited_by = $inviter WHERE openid = $openid AND invited_by IS NULL",
            ("$openid", openId), ("$inviter", inviter)) > 0;

    public int CountInvited(string openId)
    {
        using var command = Command("SELECT COUNT(*) FROM players WHERE invited_by = $openid", ("$openid", openId));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Records a delivered purchase once; a repeated order is kept as first recorded.</summary>
    public void AddPurchase(string openId, string orderId, int rmb, int productId, long clientTimeMs, long nowMs) => Run("""
        INSERT OR IGNORE INTO purchases (openid, order_id, rmb, product_id, client_time_ms, time_ms)
        VALUES ($openid, $order, $rmb, $product, $client, $now)
        """, ("$openid", openId), ("$order", orderId), ("$rmb", rmb), ("$product", productId), ("$client", clientTimeMs), ("$now", nowMs));

    public int CountPurchases(string openId)
    {
        using var command = Command("SELECT COUNT(*) FROM purchases WHERE openid = $openid", ("$openid", openId));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void AddHostPurchase(string data, long nowMs) =>
        Run("INSERT INTO host_purchases (data, time_ms) VALUES ($data, $now)", ("$data", data), ("$now", nowMs));

    public int CountPasses(string openId)
    {
        using var command = Command("SELECT COUNT(*) FROM passes WHERE openid = $openid", ("$openid", openId));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    public void Dispose() => _connection.Dispose();


    private int Run(string sql, params (string Name, object? Value)[] parameters)
    {
        using var command = Command(sql, parameters);
        return command.ExecuteNonQuery();
    }

    private SqliteCommand Command(string sql, params (string Name, object? Value)[] parameters)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in parameters)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }
}

namespace Tessel.StandIns;

/// <summary>One ranked player: who, and the score the ranking counts.</summary>
public sealed record RankRow(string OpenId, string NickName, string AvatarUrl, string AddData, int Score);

/// <summary>One mail as a player sees it. Times are local wall-clock milliseconds since 1970.</summary>
public sealed record MailRow(long Id, bool Global, string Title, string Content, string Rewards, long CreatedMs, int Status);

// Redeemed codes, rankings and mail.
public sealed partial class BackEndDatabase
{
    /// <summary>Records the code as used by this user; false when it was used before.</summary>
    public bool TryRedeem(string userid, string code, long nowMs) => Run(
        "INSERT OR IGNORE INTO redeemed (userid, code, time_ms) VALUES ($user, $code, $now)",
        ("$user", userid), ("$code", code), ("$now", nowMs)) > 0;

    /// <summary>
    /// Levels passed in [start, end) by player, best first; ties go to whoever got there first. With the region
    /// restart, a player's passes from before the last change of region are left out.
    /// </summary>
    public List<RankRow> WeeklyRanking(long startMs, long endMs, string? province, bool sinceRegionChange = false)
    {
        using var command = Command("""
            SELECT p.openid, p.nick_name, p.avatar_url, p.add_data, COUNT(*) AS passed, MAX(x.time_ms) AS last
            FROM passes x JOIN players p ON p.openid = x.openid
            WHERE x.time_ms >= $start AND x.time_ms < $end AND ($province IS NULL OR p.province = $province)
              AND ($since = 0 OR x.time_ms >= p.province_since_ms)
            GROUP BY p.openid
            ORDER BY passed DESC, last ASC, p.openid ASC
            """, ("$start", startMs), ("$end", endMs), ("$province", province), ("$since", sinceRegionChange ? 1 : 0));
        return ReadRanking(command);
    }

    /// <summary>
    /// One player's levels passed in a week, whatever region's list is asked for; the week's count starts again at a
    /// change of region as the ranking does.
    /// </summary>
    public int WeeklyScore(string openId, long startMs, long endMs, bool sinceRegionChange = false)
    {
        using var command = Command("""
            SELECT COUNT(*) FROM passes x JOIN players p ON p.openid = x.openid
            WHERE x.openid = $openid AND x.time_ms >= $start AND x.time_ms < $end
              AND ($since = 0 OR x.time_ms >= p.province_since_ms)
            """, ("$openid", openId), ("$start", startMs), ("$end", endMs), ("$since", sinceRegionChange ? 1 : 0));
        return Convert.ToInt32(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Players by their uploaded score; a player still at the first level is not ranked.</summary>
    public List<RankRow> OverallRanking(string? province)
    {
        using var command = Command("""
            SELECT openid, nick_name, avatar_url, add_data, score
            FROM players
            WHERE score > 1 AND ($province IS NULL OR province = $province)
            ORDER BY score DESC, openid ASC
            """, ("$province", province));
        return ReadRanking(command);
    }

    /// <summary>
    /// The place of the player's award for that week: the one recorded when it was first answered, else the place
    /// given, which is recorded now; 0 when there is neither.
    /// </summary>
    public int AwardRank(string openId, long weekMs, int rank)
    {
        if (rank > 0)
            Run("INSERT OR IGNORE INTO rank_awards (openid, week_ms, rank) VALUES ($openid, $week, $rank)",
                ("$openid", openId), ("$week", weekMs), ("$rank", rank));
        using var command = Command("SELECT rank FROM rank_awards WHERE openid = $openid AND week_ms = $week",
            ("$openid", openId), ("$week", weekMs));
        return command.ExecuteScalar() is long kept ? (int)kept : 0;
    }

    /// <summary>Adds the one mail that every player gets, unless a mail for everyone exists already.</summary>
    public void EnsureWelcomeMail(string title, string content, string rewards, long createdMs)
    {
        using var command = Command("SELECT COUNT(*) FROM mails WHERE global = 1");
        if (Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture) > 0)
            return;
        Run("INSERT INTO mails (global, title, content, rewards, created_ms, expire_ms) VALUES (1, $title, $content, $rewards, $created, NULL)",
            ("$title", title), ("$content", content), ("$rewards", rewards), ("$created", createdMs));
    }

    /// <summary>One mail for the players named, in one transaction.</summary>
    public long AddUserMail(IReadOnlyList<string> openIds, string title, string content, string rewards, long createdMs, long expireMs)
    {
        using var transaction = _connection.BeginTransaction();
        using var insert = Command("""
            INSERT INTO mails (global, title, content, rewards, created_ms, expire_ms) VALUES (0, $title, $content, $rewards, $created, $expire);
            SELECT last_insert_rowid();
            """, ("$title", title), ("$content", content), ("$rewards", rewards), ("$created", createdMs), ("$expire", expireMs));
        long id = Convert.ToInt64(insert.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        foreach (var openId in openIds)
            Run("INSERT OR IGNORE INTO mail_targets (mail_id, openid) VALUES ($id, $openid)", ("$id", id), ("$openid", openId));
        transaction.Commit();
        return id;
    }

    /// <summary>The player's mails that are neither deleted nor expired, oldest first; unread unless marked.</summary>
    public List<MailRow> MailsOf(string openId, long nowMs)
    {
        using var command = Command("""
            SELECT m.id, m.global, m.title, m.content, m.rewards, m.created_ms, COALESCE(s.status, 1)
            FROM mails m
            LEFT JOIN mail_status s ON s.mail_id = m.id AND s.openid = $openid
            WHERE (m.global = 1 OR EXISTS (SELECT 1 FROM mail_targets t WHERE t.mail_id = m.id AND t.openid = $openid))
              AND (m.expire_ms IS NULL OR m.expire_ms > $now)
              AND COALESCE(s.status, 1) <> 0
            ORDER BY m.id
            """, ("$openid", openId), ("$now", nowMs));
        using var reader = command.ExecuteReader();
        var rows = new List<MailRow>();
        while (reader.Read())
            rows.Add(new MailRow(reader.GetInt64(0), reader.GetInt64(1) != 0, reader.GetString(2), reader.GetString(3),
                reader.GetString(4), reader.GetInt64(5), reader.GetInt32(6)));
        return rows;
    }

    /// <summary>
    /// Sets the status of those of the mails that the player can see; reading never brings a deleted mail back.
    /// Answers how many changed.
    /// </summary>
    public int SetMailStatus(string openId, IReadOnlyList<long> mailIds, int status, long nowMs)
    {
        var visible = new HashSet<long>();
        foreach (var row in MailsOf(openId, nowMs))
            visible.Add(row.Id);
        int changed = 0;
        using var transaction = _connection.BeginTransaction();
        foreach (long id in mailIds)
        {
            if (!visible.Contains(id))
                continue;
            changed += Run("""
                INSERT INTO mail_status (mail_id, openid, status) VALUES ($id, $openid, $status)
                ON CONFLICT (mail_id, openid) DO UPDATE SET status = excluded.status WHERE mail_status.status <> 0
                """, ("$id", id), ("$openid", openId), ("$status", status));
        }
        transaction.Commit();
        return changed;
    }

    private static List<RankRow> ReadRanking(Microsoft.Data.Sqlite.SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var rows = new List<RankRow>();
        while (reader.Read())
            rows.Add(new RankRow(reader.GetString(0), reader.GetString(1), reader.GetString(2), reader.GetString(3), reader.GetInt32(4)));
        return rows;
    }
}

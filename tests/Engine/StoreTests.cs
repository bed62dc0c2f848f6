/*
 * Exercises a key-value settings store kept in an SQLite file: saving, reopening, and opening
 * files that are damaged, foreign, refused or locked. Tests take a fresh path from NewPath,
 * prepare the file there, then check both what the store reports and what is left on disk. A file
 * that can't be the store's is moved aside and replaced, while one that is only locked or refused
 * stays in place and changes wait in memory for a later Save. Problem and Unread tell these states
 * apart, so many tests check them before and after the obstacle goes.
 */
using Microsoft.Data.Sqlite;

namespace Tessel.Tests.Engine;

public class StoreTests
{
    /// <summary>
    /// Each call makes its own directory, so a search of the folder for set-aside files finds those
    /// of one test alone. The database file itself is not created yet.
    /// </summary>
    private static string NewPath() =>
        System.IO.Path.Combine(Directory.CreateTempSubdirectory("tessel-store-").FullName, "settings.db");

    /// <summary>
    /// Goes past the store, so a test can plant tables of its own or hold a lock that the store has
    /// to cope with.
    /// </summary>
    private static SqliteConnection Raw(string path) => RawSqlite.Open(path);

    private static void Execute(SqliteConnection connection, string sql) => RawSqlite.Execute(connection, sql);

    [Fact]
    public void SavedKeysSurviveAReopenAndUnsavedOnesDoNot()
    {
        var path = NewPath();
        using (var store = new SqliteStore(path))
        {
            store.SetInt("a", 1);
            store.SetString("b", "二");
            store.Save();
            // This comes after Save, so 99 has to reach the file through the dispose at the end of
            // the block.
            store.SetInt("a", 99);
            // A crash here loses only what was not saved.
        }
        using (var reopened = new SqliteStore(path))
        {
            Assert.Equal(99, reopened.GetInt("a")); // Dispose saves the last changes
            Assert.Equal("二", reopened.GetString("b"));
        }
    }

    [Fact]
    public void ADamagedFileIsSetAsideNotDeleted()
    {
        var path = NewPath();
        var folder = System.IO.Path.GetDirectoryName(path)!;
        // The text lacks the SQLite header, so it can't be read as a database. An empty file would
        // not do here, as SQLite takes that for a new database.
        File.WriteAllText(path, new string('x', 4096));
        var report = new List<string>();
        using var store = SqliteStore.OpenOrSetAside(path, report.Add);
        Assert.Contains(report, line => line.Contains("set aside"));
        // The end of the name varies, so it is matched by pattern, and Single also proves that one
        // file was made and not several.
        var aside = Assert.Single(Directory.GetFiles(folder, "settings.db.damaged-*"));
        Assert.Equal(new string('x', 4096), File.ReadAllText(aside));
        store.SetInt("k", 5);
        store.Save();
        Assert.Equal(StoreProblem.None, store.Problem);
        // A second store reads the file while the first is still open, so the 5 must come from
        // disk and not from the first store's memory.
        Assert.Equal(5, new SqliteStore(path).GetInt("k"));
    }

    /// <summary>
    /// Both schemas are valid SQLite, so the layout has to give them away: the first has a prefs
    /// table without the kind column, the second has no prefs table at all.
    /// </summary>
    [Theory]
    [InlineData("CREATE TABLE prefs (key TEXT PRIMARY KEY, value TEXT NOT NULL); INSERT INTO prefs VALUES ('level', '25');")]
    [InlineData("CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT); INSERT INTO notes VALUES (1, 'x');")]
    public void AFileThatOpensButIsNotTheStoresIsSetAsideAndANewOneStarted(string schema)
    {
        var path = NewPath();
        using (var raw = Raw(path))
            Execute(raw, schema);
        // Microsoft.Data.Sqlite can keep a pooled connection open after its dispose. Clearing the
        // pools lets go of the file before its bytes are read and it has to be moved.
        SqliteConnection.ClearAllPools();
        byte[] before = File.ReadAllBytes(path);
        var report = new List<string>();

        using var store = SqliteStore.OpenOrSetAside(path, report.Add);
        Assert.Contains(report, line => line.Contains("set aside"));
        var aside = Assert.Single(Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!, "settings.db.damaged-*"));
        // Equal bytes show that looking at the schema changed nothing before the file was moved.
        Assert.Equal(before, File.ReadAllBytes(aside));
        Assert.False(store.Unread);
        store.SetInt("level", 26);
        store.Save();
        Assert.Equal(StoreProblem.None, store.Problem);
        Assert.Equal(26, new SqliteStore(path).GetInt("level"));
    }

    [Fact]
    public void FilesSetAsideInOneSecondKeepTheirOwnNamesAndTheirJournals()
    {
        var path = NewPath();
        // With the time fixed, a name built from the time alone would be the same in all three
        // rounds.
        var now = new DateTimeOffset(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);
        var asides = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            File.WriteAllText(path, $"file {i}");
            // SQLite looks for a journal under the database's name plus "-wal". It has to move
            // along under the new name, or it would be paired with the next database at this path.
            File.WriteAllText(path + "-wal", $"journal {i}");
            asides.Add(DamagedFile.SetAside(path, now));
            Assert.False(File.Exists(path) || File.Exists(path + "-wal"));
        }
        Assert.Equal(3, asides.Distinct().Count());
        for (int i = 0; i < 3; i++)
            Assert.Equal(($"file {i}", $"journal {i}"), (File.ReadAllText(asides[i]), File.ReadAllText(asides[i] + "-wal")));
    }

    /// <summary>
    /// A row holds the primary SQLite code, the extended code and the expected problem. The low
    /// byte of an extended code is its primary code: 778 is 3 * 256 + 10 and 266 is 1 * 256 + 10,
    /// so both belong to 10.
    /// </summary>
    public static readonly TheoryData<int, int, StoreProblem> OpeningFailures = new()
    {
        { 13, 13, StoreProblem.DiskFull },
        { 8, 8, StoreProblem.NoPermission },       // a read-only file
        { 3, 3, StoreProblem.NoPermission },
        { 14, 14, StoreProblem.NoPermission },     // a file of another user
        { 5, 5, StoreProblem.Busy },
        { 6, 6, StoreProblem.Busy },
        { 10, 778, StoreProblem.DiskError },       // a failed write
        { 10, 266, StoreProblem.DiskError },       // a failed read
    };

    [Theory]
    [MemberData(nameof(OpeningFailures))]
    public void AFileThatCannotBeOpenedButIsNotDamagedIsKeptReadAndWrittenOnceItCan(int code, int extended, StoreProblem problem)
    {
        var path = NewPath();
        // Written without the failing connector, so the file is sound and only the later opening
        // goes wrong.
        using (var first = new SqliteStore(path))
        {
            first.SetInt("level", 25);
            first.SetString("name", "小明");
        }
        byte[] before = File.ReadAllBytes(path);
        // The exception sits in a property that can be cleared, so the same store meets first the
        // refusal and then the recovery.
        var faults = new FailingDisk { AtOpen = new SqliteException("failed", code, extended) };

        var store = SqliteStore.OpenOrSetAside(path, connector: faults);
        Assert.Empty(Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!, "*.damaged-*"));
        Assert.Equal(before, File.ReadAllBytes(path));
        Assert.Equal(25, store.GetInt("level")); // read as it is
        Assert.Equal(problem, store.Problem);
        Assert.False(store.Unread);

        store.SetInt("level", 26);
        store.Save(); // the disk still refuses: nothing is thrown and the change waits
        Assert.Equal(problem, store.Problem);
        // A store without the failing connector shows what the file really holds: still 25, while
        // 26 waits in memory.
        Assert.Equal(25, new SqliteStore(path).GetInt("level"));
        var closing = SqliteStore.OpenOrSetAside(path, connector: faults);
        closing.SetInt("level", 1);
        closing.Dispose(); // a quit on the refusing disk throws nothing and leaves the file as it was
        Assert.Equal(before, File.ReadAllBytes(path));

        // From here the disk accepts again. Level is not set a second time, so the next Save must
        // write the waiting 26 along with the new name.
        faults.AtOpen = null;
        store.SetString("name", "小红");
        store.Save();
        Assert.Equal(StoreProblem.None, store.Problem);
        store.Dispose();
        using var reopened = new SqliteStore(path);
        Assert.Equal(26, reopened.GetInt("level"));
        Assert.Equal("小红", reopened.GetString("name"));
    }

    [Fact]
    public void AFileHeldByAnotherProgramIsReadAsItIsAndWrittenOnceItIsLetGo()
    {
        var path = NewPath();
        using (var first = new SqliteStore(path))
            first.SetInt("level", 25);
        var other = Raw(path);
        // The update takes part in an open transaction but alters no value, so the last committed
        // level is 25 and the store can serve it in spite of the lock.
        Execute(other, "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; UPDATE prefs SET value = value;");

        using var store = SqliteStore.OpenOrSetAside(path);
        Assert.Equal(StoreProblem.Busy, store.Problem);
        Assert.Equal(25, store.GetInt("level"));
        Assert.Empty(Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!, "*.damaged-*"));
        store.SetInt("level", 26);
        store.Save();
        Assert.Equal(StoreProblem.Busy, store.Problem);

        // In exclusive locking mode a commit does not release the lock; closing the connection
        // does. Both steps must come before the Save that is expected to succeed.
        Execute(other, "COMMIT;");
        other.Dispose();
        store.Save();
        Assert.Equal(StoreProblem.None, store.Problem);
        Assert.Equal(26, new SqliteStore(path).GetInt("level"));
    }

    /// <summary>
    /// Here the main file alone is stale: it would give 25 while the committed 26 is in the
    /// journal. The store therefore serves nothing and stays Unread until a Save gets through.
    /// </summary>
    [Fact]
    public void AFileHeldWithCommitsInItsJournalIsNeitherReadHalfNorWrittenOverAndIsReadAtTheFirstSaveAfterItsRelease()
    {
        var path = NewPath();
        using (var first = new SqliteStore(path))
        {
            first.SetInt("level", 25);
            first.SetString("name", "小明");
        }
        var other = Raw(path);
        // The other program's last commit lives only in the journal, behind its lock.
        Execute(other, "PRAGMA locking_mode=EXCLUSIVE; UPDATE prefs SET value = '26' WHERE key = 'level';");

        var store = SqliteStore.OpenOrSetAside(path);
        Assert.True(store.Unread);
        Assert.Equal(StoreProblem.Busy, store.Problem);
        Assert.False(store.HasKey("level"));
        var heard = new List<IReadOnlyDictionary<string, object?>>();
        // Raised when the file is read at last and holds keys that the run has already set. The
        // handler can still keep a file value under another name before the write replaces it.
        store.ReadLate += onFile =>
        {
            heard.Add(onFile);
            store.KeepRaw("level", "level.kept");
        };
        store.SetInt("level", 1);
        store.Save(); // still held: writes nothing and throws nothing
        Assert.Equal(StoreProblem.Busy, store.Problem);
        Assert.Empty(heard);

        other.Dispose();
        store.Save(); // the first save after the release reads the file before it writes
        Assert.Equal(StoreProblem.None, store.Problem);
        Assert.False(store.Unread);
        var onFile = Assert.Single(heard);
        // Level is the one key set while the file was unread, so it alone is reported; name
        // clashes with nothing.
        Assert.Equal(new Dictionary<string, object?> { ["level"] = 26 }, onFile);
        Assert.Equal("小明", store.GetString("name")); // a key the run left alone comes from the file
        store.Dispose();
        using var reopened = new SqliteStore(path);
        // The run's 1 wins for level, and the 26 from the file lives on under the name the handler
        // gave it.
        Assert.Equal((1, 26, "小明"), (reopened.GetInt("level"), reopened.GetInt("level.kept"), reopened.GetString("name")));
    }

    /// <summary>
    /// The good rows show the kinds: 0 is read as an int, 1 as a float and 2 as a string. The bad
    /// rows fail in different ways: "abc" is no int, "x" is no float, and the others have a null
    /// value, a word as kind or a null kind.
    /// </summary>
    [Fact]
    public void AValueThatCannotBeReadCountsAsAMissingKeyAndEveryOtherKeyStays()
    {
        var path = NewPath();
        using (var raw = Raw(path))
        {
            // An older table without the column rules, holding what a hand or a bad disk could leave.
            Execute(raw, "CREATE TABLE prefs (key TEXT PRIMARY KEY, kind INTEGER, value TEXT);" +
                "INSERT INTO prefs VALUES ('text', 0, 'abc'), ('float', 1, 'x'), ('null', 0, NULL), ('kind', 'int', '5')," +
                "('nokind', NULL, '5'), ('level', 0, '25'), ('speed', 1, '1.5'), ('name', 2, '小明');");
        }
        var report = new List<string>();
        using var store = SqliteStore.OpenOrSetAside(path, report.Add);
        Assert.Equal(25, store.GetInt("level"));
        Assert.Equal(1.5f, store.GetFloat("speed"));
        Assert.Equal("小明", store.GetString("name"));
        // A bad key must be missing and also named in the report, so that a lost setting can be
        // traced.
        foreach (var key in new[] { "text", "float", "null", "kind", "nokind" })
        {
            Assert.False(store.HasKey(key), key);
            Assert.Contains(report, line => line.Contains($"\"{key}\""));
        }
        // Bad rows do not condemn the file, unlike a missing column: it stays in place and the
        // store reports no problem.
        Assert.Empty(Directory.GetFiles(System.IO.Path.GetDirectoryName(path)!, "*.damaged-*"));
        Assert.Equal(StoreProblem.None, store.Problem);
    }
}

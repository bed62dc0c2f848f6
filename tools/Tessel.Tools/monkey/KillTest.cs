/*
 * Tests that progress and purchases survive a sudden kill, by running the real game as a child
 * process. Run picks a random moment for each run, and RunOnce starts the process, follows the
 * "play:" lines it prints, kills it when the moment comes and hands over to Check, which reads the
 * data folder. What the game claimed on its output, the highest level won and the orders paid,
 * builds up in fields over all runs of one player and is compared with the disk after each run.
 * NewPlayer must reset those fields together with the folder, or one player's claims would be
 * checked against another's files.
 */
using System.Collections.Concurrent;
using System.Globalization;
using Tessel.StandIns;

namespace Tessel.Tools.Monkey;

/// <summary>
/// Starts the game in its window again and again on one data folder, kills it with SIGKILL at a random moment of play
/// or of a purchase, and checks what is on disk: the game always reaches home, no level it showed as won is lost, and
/// every order the host has paid ends up delivered, with the goods and the delivered mark saved together.
/// </summary>
public sealed class KillTest
{
    public sealed class Options
    {
        /// <summary>
        /// Seeds both the choice of kill moments here and, combined with the run number, the player
        /// inside each game process.
        /// </summary>
        public int Seed { get; init; } = 1;
        public int Runs { get; init; } = 20;
        public required string DataDir { get; init; }
        public required string Program { get; init; }
        public string? Solutions { get; init; }
        public TextWriter Output { get; init; } = Console.Out;
        /// <summary>
        /// Counts from process start to the "play: started" line. Boot runs are exempt, as they are
        /// meant to die around then.
        /// </summary>
        public TimeSpan StartLimit { get; init; } = TimeSpan.FromSeconds(60);
    }

    /// <summary>
    /// Run draws a member by casting Next(5), so a moment added here is not picked until that bound
    /// grows too.
    /// </summary>
    private enum Moment { Boot, Play, Paying, Paid, Won }

    private readonly Options _options;
    private readonly Random _random;
    /// <summary>
    /// Highest level the current player's games printed as won; 0 means none yet.
    /// </summary>
    private int _maxWon;
    /// <summary>
    /// Orders the current player's games printed as paid. They stay here across runs, so an old
    /// order is checked again after every later kill.
    /// </summary>
    private readonly HashSet<string> _paid = new(StringComparer.Ordinal);

    public KillTest(Options options)
    {
        _options = options;
        _random = new Random(options.Seed);
    }

    /// <summary>
    /// Calm runs are counted as well, so Passed and Failed can add up to more than Runs: 20 runs at
    /// 15 per player give 22 results, with calm runs after 15 and 20.
    /// </summary>
    public int Passed { get; private set; }
    public int Failed { get; private set; }
    public int Wins { get; private set; }
    public int Payments { get; private set; }

    /// <summary>Runs in a row on one data folder before a calm run checks it and a new player starts in a fresh one.</summary>
    public int RunsPerPlayer { get; init; } = 15;

    /// <summary>Plays the runs, each player's ending in a calm one; true when every check held.</summary>
    public bool Run()
    {
        int player = 0;
        for (int run = 1; run <= _options.Runs; run++)
        {
            // With 15 runs per player, new players start at runs 1, 16 and 31.
            if ((run - 1) % RunsPerPlayer == 0)
                NewPlayer(++player);
            var moment = (Moment)_random.Next(5);
            Record(run, moment.ToString(), RunOnce(run, moment, calm: false));
            // The calm run reuses the run number, so its game gets the same seed as the one just
            // killed, on the same folder. The second condition gives the last player a calm run
            // even when the group is incomplete.
            if (run % RunsPerPlayer == 0 || run == _options.Runs)
                Record(run, "calm", RunOnce(run, Moment.Play, calm: true));
        }
        return Failed == 0;
    }

    private string _dataDir = "";

    private void NewPlayer(int player)
    {
        _dataDir = System.IO.Path.Combine(_options.DataDir, player.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(_dataDir);
        _maxWon = 0;
        _paid.Clear();
    }

    private void Record(int run, string moment, string? failure)
    {
        if (failure is null)
            Passed++;
        else
            Failed++;
        _options.Output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"killtest {run}: killed at {moment}: {failure ?? "ok"} (won up to {_maxWon}, {_paid.Count} paid)"));
    }

    /// <summary>
    /// Returns null when all is well, else the reason. A failure of the process itself takes
    /// precedence, and the disk is then not checked.
    /// </summary>
    private string? RunOnce(int run, Moment moment, bool calm)
    {
        var lines = new ConcurrentQueue<string>();
        using var process = Start(run, lines);
        var started = System.Diagnostics.Stopwatch.StartNew();
        TimeSpan? home = null, due = null;
        // Boot is timed from process start, 0.5 to 5.5 seconds in; the other moments leave due
        // empty until their line arrives.
        if (moment == Moment.Boot)
            due = TimeSpan.FromSeconds(0.5 + _random.NextDouble() * 5);
        // Limit after reaching home, for runs whose win or payment never comes; they are killed
        // then and checked all the same.
        TimeSpan last = TimeSpan.FromSeconds(calm ? 20 : 40);
        string? failure = null;
        while (true)
        {
            // Drained before the exit test below, so that claims already queued are recorded
            // first.
            while (lines.TryDequeue(out var line))
            {
                var now = started.Elapsed;
                if (line == "play: started" && home is null)
                {
                    home = now;
                    if (moment == Moment.Play || calm)
                        due = now + TimeSpan.FromSeconds(calm ? 20 : 1 + _random.NextDouble() * 25);
                }
                else if (line.StartsWith("play: won ", StringComparison.Ordinal))
                {
                    Wins++;
                    _maxWon = Math.Max(_maxWon, int.Parse(line[10..], CultureInfo.InvariantCulture));
                    // Only the first win sets the kill time; later ones must not push it back.
                    if (moment == Moment.Won && due is null)
                        due = now + TimeSpan.FromSeconds(_random.NextDouble() * 0.5);
                }
                else if (line.StartsWith("play: paying ", StringComparison.Ordinal))
                {
                    if (moment == Moment.Paying && due is null)
                        due = now + TimeSpan.FromSeconds(_random.NextDouble() * 1.5);
                }
                else if (line.StartsWith("play: paid ", StringComparison.Ordinal))
                {
                    // An order printed twice is counted once.
                    if (_paid.Add(line[11..]))
                        Payments++;
                    if (moment == Moment.Paid && due is null)
                        due = now + TimeSpan.FromSeconds(_random.NextDouble() * 0.3);
                }
            }
            var elapsed = started.Elapsed;
            if (process.HasExited)
            {
                failure = $"the game ended by itself with code {process.ExitCode}";
                break;
            }
            if (home is null && moment != Moment.Boot && elapsed > _options.StartLimit)
            {
                failure = "the game did not start within " + _options.StartLimit.TotalSeconds + " s";
                break;
            }
            if ((due is { } at && elapsed >= at) || (home is { } h && elapsed - h > last))
                break;
            Thread.Sleep(10);
        }
        // Waiting for the exit matters: Check opens the same files, and the game must no longer be
        // writing them.
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        return failure ?? Check(calm);
    }

    private System.Diagnostics.Process Start(int run, ConcurrentQueue<string> lines)
    {
        var info = new System.Diagnostics.ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // Seed 2 and run 7 give 2007, so seeds do not overlap while there are fewer than 1000
        // runs.
        foreach (var argument in (string[])[_options.Program, "play-window", "--seed", (_options.Seed * 1000 + run).ToString(CultureInfo.InvariantCulture),
            "--DataDir=" + _dataDir, "--Window:Width=360", "--Window:Height=640"])
            info.ArgumentList.Add(argument);
        if (_options.Solutions is { } solutions)
        {
            info.ArgumentList.Add("--solutions");
            info.ArgumentList.Add(solutions);
        }
        var process = new System.Diagnostics.Process { StartInfo = info };
        // Called on another thread than the loop in RunOnce, hence the concurrent queue. A null
        // line marks the end of the output.
        process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line)
                lines.Enqueue(line);
        };
        // Errors are read and dropped, since a full pipe that nobody reads would block the game.
        process.ErrorDataReceived += (_, _) => { };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>What the dead game left on disk: its record, its delivered marks, and the host's order book.</summary>
    private string? Check(bool calm)
    {
        string storePath = System.IO.Path.Combine(_dataDir, "settings.db");
        // No file is fine for a game killed before it saved, but not once a win or a payment was
        // shown.
        if (!File.Exists(storePath))
            return _maxWon > 0 || _paid.Count > 0 ? "the stored settings are gone" : null;
        int level;
        HashSet<string> delivered;
        try
        {
            using var store = new SqliteStore(storePath);
            var json = store.GetString(DataMgr.kPrefGameData);
            // An empty record counts as a new player at level 1, which passes only while _maxWon
            // is 0.
            level = json.Length == 0 ? 1 : PlayerJson.Read<GameData>(json).GetLevel();
            var marks = store.GetString(App.kDeliveredTradeKey);
            delivered = marks.Length == 0 ? [] : [.. System.Text.Json.JsonSerializer.Deserialize<List<string>>(marks) ?? []];
        }
        catch (Exception error)
        {
            return "the stored settings cannot be read: " + error.Message;
        }
        // The record must be past the won level: after a win at 7 it has to say 8 or more.
        if (level <= _maxWon)
            return $"level {_maxWon} was shown won, but the record is at level {level}";
        var book = new PaidOrderBook(_dataDir);
        foreach (var order in _paid)
        {
            var state = book.StateOf(order);
            if (state < PaidOrderBook.State.Paid)
                return $"order {order} was paid, but the host's book has it {state}";
            // A Delivered state without the saved mark would mean the host was told before the
            // game had stored the goods.
            if (state == PaidOrderBook.State.Delivered && !delivered.Contains(order))
                return $"order {order} was reported delivered, but its goods were not saved";
            // After a kill an order may still wait for delivery; only the calm run, with its 20
            // seconds at home, has to finish them all.
            if (calm && state != PaidOrderBook.State.Delivered)
                return $"order {order} was paid and never delivered";
        }
        return null;
    }
}

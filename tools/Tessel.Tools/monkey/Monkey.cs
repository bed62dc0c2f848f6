using System.Globalization;

namespace Tessel.Tools.Monkey;

/// <summary>
/// A seeded random player: taps what it finds on the screen, drags blocks, pauses and resumes, restarts the game on
/// the same store, and jumps the clock, while the back end and the host misbehave at random. After every action it
/// checks that nothing threw, that no balance went below zero, that a screen can always be left, and, now and then,
/// that memory and the scene do not grow. The same seed plays the same run.
/// </summary>
public sealed partial class Monkey : IDisposable
{
    public sealed class Options
    {
        public int Seed { get; init; } = 1;
        public long Actions { get; init; } = 10_000;
        public DateTimeOffset Start { get; init; } = new(2026, 3, 2, 10, 0, 0, TimeSpan.Zero);

        /// <summary>Saved records to start from, besides the built-in ones.</summary>
        public IReadOnlyList<string> SaveFiles { get; init; } = [];

        public double FaultRate { get; init; } = 0.25;
        public long ReportEvery { get; init; } = 10_000;
        public long MemoryEvery { get; init; } = 5_000;
        public TextWriter Output { get; init; } = Console.Out;

        /// <summary>Whether the monkey quits and starts the game again now and then.</summary>
        public bool Restarts { get; init; } = true;

        /// <summary>Runs on each booted world, before the first action on it.</summary>
        public Action<World>? AfterBoot { get; init; }
    }

    /// <summary>Actions with no usable button on the screen, in a row, after which the screen counts as a trap.</summary>
    public const int kTrappedActions = 400;

    /// <summary>Actions on one dialog, in a row, after which it counts as one that cannot be left.</summary>
    public const int kStuckActions = 3_000;

    private readonly Options _options;
    private readonly Random _random;
    private readonly List<(string Name, string? Json)> _records;
    private readonly Queue<string> _recent = new();
    private readonly Queue<string> _recentLog = new();
    private readonly string _root;
    private ToolGame? _game;
    private ManualClock _clock;
    private VirtualTimers? _timers;
    private FaultyTransport? _transport;
    private HostAnswers? _host;
    private string _dataDir = "";
    private int _exceptions;
    private int _boots;
    private int _dataDirs;

    public Monkey(Options options)
    {
        _options = options;
        _random = new Random(options.Seed);
        _clock = new ManualClock(options.Start);
        _records = [.. MonkeyRecords.BuiltIn(options.Start)];
        foreach (var file in options.SaveFiles)
            _records.Add((System.IO.Path.GetFileName(file), File.ReadAllText(file)));
        _root = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "tessel-monkey-" + Guid.NewGuid().ToString("N")[..8]);
    }

    public long ActionsDone { get; private set; }

    /// <summary>What went wrong, with everything needed to play it again; null while all is well.</summary>
    public string? Failure { get; private set; }

    /// <summary>The last 30 actions, oldest first, each with the screen it was played on.</summary>
    public IReadOnlyCollection<string> RecentActions => _recent;

    public World World => (_game ?? throw new InvalidOperationException("No game runs.")).World;

    /// <summary>Plays the actions; false, with <see cref="Failure"/> set, at the first broken check.</summary>
    public bool Run()
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        NewDataDir();
        Boot();
        for (long i = 1; i <= _options.Actions; i++)
        {
            ActionsDone = i;
            string? broken;
            try
            {
                Act();
                broken = Check();
            }
            catch (Exception error) when (error is not OutOfMemoryException)
            {
                broken = "the game threw outside its guards: " + error;
            }
            if (broken is not null)
            {
                Fail(broken);
                return false;
            }
            if (i % _options.ReportEvery == 0)
                _options.Output.WriteLine(Progress(watch.Elapsed));
        }
        _options.Output.WriteLine("monkey: passed " + Progress(watch.Elapsed));
        _options.Output.WriteLine($"monkey: {_seen.Count} screens seen: {string.Join(' ', _seen)}");
        return true;
    }

    private string Progress(TimeSpan elapsed) => string.Create(CultureInfo.InvariantCulture,
        $"seed {_options.Seed}: {ActionsDone} actions in {elapsed.TotalSeconds:0}s, {_boots} boots, {_dataDirs} records, " +
        $"{_host?.Payments ?? 0}+ payments, memory {_memoryBaseline / 1048576.0:0}→{_memoryLast / 1048576.0:0} MB, " +
        $"{_nodesLast} nodes, faults {FaultSummary()}");

    private string FaultSummary()
    {
        CountFaults();
        return FaultText();
    }

    private string FaultText() => _faultTotals.Count == 0 ? "none"
        : string.Join(" ", _faultTotals.OrderBy(p => p.Key).Select(p => $"{p.Key}={p.Value}"));

    private void Fail(string reason)
    {
        var report = new System.Text.StringBuilder();
        report.AppendLine(CultureInfo.InvariantCulture, $"monkey: FAILED at action {ActionsDone} of seed {_options.Seed}: {reason}");
        report.AppendLine(CultureInfo.InvariantCulture, $"  replay: ./tool monkey --seed {_options.Seed} --actions {ActionsDone}");
        report.AppendLine(CultureInfo.InvariantCulture, $"  clock {_clock.GetUtcNow():yyyy-MM-dd HH:mm:ss}, last fault {_transport?.LastFault}");
        report.AppendLine("  last actions:");
        foreach (var line in _recent)
            report.AppendLine("    " + line);
        report.AppendLine("  last log lines:");
        foreach (var line in _recentLog)
            report.AppendLine("    " + line);
        Failure = report.ToString();
        _options.Output.Write(Failure);
    }

    private void Note(string action)
    {
        if (_recent.Count == 30)
            _recent.Dequeue();
        _recent.Enqueue(string.Create(CultureInfo.InvariantCulture, $"#{ActionsDone} {action} [{Screen()}]"));
    }

    // ---- boots --------------------------------------------------------------------------------------------------

    private void NewDataDir()
    {
        if (_dataDir.Length > 0 && Directory.Exists(_dataDir))
            Directory.Delete(_dataDir, recursive: true);
        _dataDirs++;
        _dataDir = System.IO.Path.Combine(_root, _dataDirs.ToString(CultureInfo.InvariantCulture));
        Directory.CreateDirectory(_dataDir);
        var (name, json) = _records[_random.Next(_records.Count)];
        _pendingRecord = json;
        Note("record " + name);
    }

    private string? _pendingRecord;

    private void Boot()
    {
        string? file = null;
        if (_pendingRecord is { } json)
        {
            file = System.IO.Path.Combine(_root, "record.json");
            File.WriteAllText(file, json);
            _pendingRecord = null;
        }
        CountFaults();
        _clock = new ManualClock(_clock.GetUtcNow());
        var timers = new VirtualTimers(_clock);
        int seed = _random.Next();
        _game = ToolGame.Boot(new ToolGame.Options
        {
            Seed = seed,
            Clock = _clock,
            SaveFile = file,
            Quiet = true,
            // The player's id is the seed's too, so that the same seed plays the same run.
            Settings = ["--DataDir=" + _dataDir, $"--Host:UserId=p{Math.Abs((_options.Seed * 1_000_003L) + (_dataDirs * 7_919L)) % 1_000_000_000_000L:D12}"],
            Transport = inner => _transport = new FaultyTransport(inner, seed, timers) { FaultRate = _options.FaultRate },
        });
        _boots++;
        _timers = timers;
        timers.Attach(_game.World);
        _host ??= new HostAnswers(_random.Next());
        _host.Attach(_game.StandIns.Host, _game.World, timers);
        _game.World.Log.AddSink(Remember);
        _options.AfterBoot?.Invoke(_game.World);
        _exceptions = _game.World.Log.ExceptionCount;
        _trapped = 0;
        _sameScreen = 0;
    }

    private void Remember(LogLevel level, string line)
    {
        if (level == LogLevel.Info)
            return;
        if (_recentLog.Count == 12)
            _recentLog.Dequeue();
        _recentLog.Enqueue((level == LogLevel.Error ? "E " : "W ") + (line.Length > 600 ? line[..600] : line));
    }

    /// <summary>Quits, cleanly (saving as a quit does) or by dropping the world, and starts again on the same store.</summary>
    private void Restart(bool clean, bool newRecord)
    {
        var game = _game!;
        if (clean)
        {
            if (DataMgr.Instance is not null)
                DataMgr.Save();
            game.World.Shutdown();
        }
        _timers?.Clear();
        game.Dispose();
        _droppedWorlds.Add(new WeakReference<World>(game.World));
        _game = null;
        _clock.Advance(TimeSpan.FromMinutes(_random.Next(0, 3) == 0 ? _random.Next(1, 60 * 30) : 0));
        if (newRecord)
            NewDataDir();
        Boot();
    }

    private readonly Dictionary<FaultyTransport.Fault, long> _faultTotals = [];

    private void CountFaults()
    {
        if (_transport is null)
            return;
        foreach (var (fault, count) in _transport.Counts)
            if (fault != FaultyTransport.Fault.None)
                _faultTotals[fault] = _faultTotals.GetValueOrDefault(fault) + count;
        _transport.Counts.Clear();
    }

    public void Dispose()
    {
        _game?.Dispose();
        _game = null;
        if (Directory.Exists(_root))
            Directory.Delete(_root, recursive: true);
    }
}

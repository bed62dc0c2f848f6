namespace Tessel.StandIns;

/// <summary>
/// The host's payments, kept in a small file across runs: every order it was asked to pay, whether it was paid,
/// and whether the game has reported it delivered. The host offers the paid, undelivered ones again at each start,
/// and the payment-status service answers from the same book. Safe to use from several threads.
/// </summary>
public sealed class PaidOrderBook
{
    public const string FileName = "host-paid-orders.txt";

    public enum State
    {
        Unknown,
        Opened,
        Paid,
        Delivered,
    }

    private readonly string? _path;
    private readonly Lock _gate = new();
    private readonly List<string> _orders = [];
    private readonly Dictionary<string, State> _states = new(StringComparer.Ordinal);

    /// <summary>A book in the data folder, or in memory only when none is given.</summary>
    public PaidOrderBook(string? dataDir)
    {
        if (dataDir is null)
            return;
        _path = Path.Combine(dataDir, FileName);
        if (!File.Exists(_path))
            return;
        foreach (var line in File.ReadAllLines(_path))
        {
            var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length == 0)
                continue;
            // A line with the order alone is a paid order, as the book first kept them.
            var state = parts.Length > 1 && Enum.TryParse<State>(parts[1], ignoreCase: true, out var read) ? read : State.Paid;
            Set(parts[0], state);
        }
    }

    /// <summary>The paid orders not yet reported delivered, oldest first.</summary>
    public IReadOnlyList<string> Undelivered
    {
        get
        {
            lock (_gate)
                return _orders.FindAll(order => _states[order] == State.Paid);
        }
    }

    public State StateOf(string orderNumber)
    {
        lock (_gate)
            return _states.GetValueOrDefault(orderNumber, State.Unknown);
    }

    /// <summary>The host was asked to pay for this order; nothing is paid yet.</summary>
    public void MarkOpened(string orderNumber) => Change(orderNumber, State.Opened);

    public void MarkPaid(string orderNumber) => Change(orderNumber, State.Paid);

    /// <summary>The game reported the order delivered; only a paid order can be.</summary>
    public void MarkDelivered(string orderNumber) => Change(orderNumber, State.Delivered);

    private void Change(string orderNumber, State to)
    {
        lock (_gate)
        {
            var from = _states.GetValueOrDefault(orderNumber, State.Unknown);
            // States only move forward, and delivery needs a payment first.
            if (to <= from || (to == State.Delivered && from != State.Paid))
                return;
            Set(orderNumber, to);
            Write();
        }
    }

    private void Set(string orderNumber, State state)
    {
        if (!_states.ContainsKey(orderNumber))
            _orders.Add(orderNumber);
        _states[orderNumber] = state;
    }

    private void Write()
    {
        if (_path is null)
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        string temporary = _path + ".tmp";
        File.WriteAllLines(temporary, _orders.ConvertAll(order => order + " " + _states[order].ToString().ToLowerInvariant()));
        File.Move(temporary, _path, overwrite: true);
    }
}

namespace Tessel.StandIns;

/// <summary>The orders the host has seen paid and not yet been told were delivered, kept in a small file across runs.</summary>
public sealed class PaidOrderBook
{
    public const string FileName = "host-paid-orders.txt";

    private readonly string? _path;
    private readonly List<string> _orders = [];

    /// <summary>A book in the data folder, or in memory only when none is given.</summary>
    public PaidOrderBook(string? dataDir)
    {
        if (dataDir is null)
            return;
        _path = Path.Combine(dataDir, FileName);
        if (File.Exists(_path))
            foreach (var line in File.ReadAllLines(_path))
                if (line.Trim() is { Length: > 0 } order && !_orders.Contains(order))
                    _orders.Add(order);
    }

    public IReadOnlyList<string> Undelivered => _orders;

    public void MarkPaid(string orderNumber)
    {
        if (_orders.Contains(orderNumber))
            return;
        _orders.Add(orderNumber);
        Write();
    }

    public void MarkDelivered(string orderNumber)
    {
        if (_orders.Remove(orderNumber))
            Write();
    }

    private void Write()
    {
        if (_path is null)
            return;
        Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
        string temporary = _path + ".tmp";
        File.WriteAllLines(temporary, _orders);
        File.Move(temporary, _path, overwrite: true);
    }
}

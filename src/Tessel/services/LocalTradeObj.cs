namespace Tessel;

/// <summary>One open order. Two records with the same trade number are equal.</summary>
public sealed class LocalTradeObj : IEquatable<LocalTradeObj>
{
    public string tradeNO = "";

    /// <summary>How often the payment-status service answered "not paid".</summary>
    public int queryCount;

    /// <summary>The local millisecond clock when the order was made.</summary>
    public long createTimeMs;

    public bool Equals(LocalTradeObj? other) => other is not null && string.Equals(tradeNO, other.tradeNO, StringComparison.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as LocalTradeObj);

    public override int GetHashCode() => StringComparer.Ordinal.GetHashCode(tradeNO);
}

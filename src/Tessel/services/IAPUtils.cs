using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tessel;

/// <summary>Trade numbers of payments and the digests that sign the outside services' requests.</summary>
public static class IAPUtils
{
    /// <summary>Test purchases: goods delivery then reports the price 100 instead of the product's.</summary>
    public static bool kTest;

    internal static void ResetStatics() => kTest = false;

    /// <summary>
    /// The user id's first four characters without "_", the local clock in milliseconds, a random 1000..9999 and
    /// "_" with the product id. A user id of fewer than four characters is refused.
    /// </summary>
    public static string Gen_TradeNO(string openId, int productId)
    {
        if (openId is null || openId.Length < 4)
            throw new ArgumentException("a trade number needs a user id of at least four characters", nameof(openId));
        var random = GameServices.World?.Random ?? Random.Shared;
        return openId[..4].Replace("_", "", StringComparison.Ordinal)
            + MyTimeUtils.Now().ToString(CultureInfo.InvariantCulture)
            + random.Next(1000, 10000).ToString(CultureInfo.InvariantCulture)
            + "_" + productId.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The number after the last "_", or -1.</summary>
    public static int GetProductId(string tradeNO)
    {
        int at = tradeNO.LastIndexOf('_');
        if (at < 0)
            return -1;
        return int.TryParse(tradeNO.AsSpan(at + 1), NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) ? id : -1;
    }

    /// <summary>HMAC-SHA256 of the UTF-8 bytes of data under the UTF-8 bytes of key, in lower-case hex.</summary>
    public static string ComputeHmacSha256(string data, string key) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(Encoding.UTF8.GetBytes(key), Encoding.UTF8.GetBytes(data)));

    /// <summary>MD5 of the UTF-8 bytes of input, in lower-case hex.</summary>
    public static string GetMd5(string input) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(input)));
}

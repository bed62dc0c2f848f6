/*
 * Checks the digests of IAPUtils against fixed hex values, and the making and reading back of
 * trade numbers. A trade number is a prefix from the user id, the clock, four random digits, an
 * underscore and the product id, and GetProductId reads that last part again. The tests that make
 * a full number boot a ServiceWorld first; the digest and parsing tests need no game.
 */
using System.Text.RegularExpressions;

namespace Tessel.Tests.Services;

public class TradeNumberTests
{
    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("The quick brown fox jumps over the lazy dog", "9e107d9d372bb6826bd81d3542a419d6")]
    [InlineData("channel=WX", "f4688c59ed61fe9e39efa62bc4cbfad3")]
    public void Md5IsLowerCaseHexOfTheUtf8Bytes(string input, string expected) => Assert.Equal(expected, IAPUtils.GetMd5(input));

    [Theory]
    [InlineData("what do ya want for nothing?", "Jefe", "5bdcc146bf60754e6a042426089575c75a003f089d2739839dec58b964ec3843")]
    [InlineData("", "", "b613679a0814d9ec772f95d778c35fc5ff1697c493715653c6c712144292c5ad")]
    public void HmacSha256IsLowerCaseHex(string data, string key, string expected) =>
        Assert.Equal(expected, IAPUtils.ComputeHmacSha256(data, key));

    /// <summary>
    /// The character U+5C0F is the three bytes E5 B0 8F in UTF-8, so hashing its UTF-16 bytes
    /// instead would give another digest.
    /// </summary>
    [Fact]
    public void DigestsOfChineseTextHashItsUtf8Bytes() =>
        Assert.Equal(IAPUtils.GetMd5("\u5c0f"), Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData([0xE5, 0xB0, 0x8F])));

    /// <summary>
    /// The id is cut to four characters before its underscores are dropped: "a_b_cdef" becomes
    /// "a_b_" and then "ab", where the other order would give "abcd". "____rest" therefore leaves
    /// an empty prefix and is still accepted.
    /// </summary>
    [Theory]
    [InlineData("abcd1234", "abcd")]
    [InlineData("a_b_cdef", "ab")]
    [InlineData("____rest", "")]
    [InlineData("p123", "p123")]
    public void ATradeNumberIsPrefixClockRandomAndProduct(string openId, string prefix)
    {
        ServiceWorld.Boot(null);
        // Read before the number is made and expected in it digit for digit, so no frame may be
        // stepped between the two calls.
        string clock = MyTimeUtils.Now().ToString(System.Globalization.CultureInfo.InvariantCulture);
        string tradeNo = IAPUtils.Gen_TradeNO(openId, 10001);
        var match = Regex.Match(tradeNo, "^" + Regex.Escape(prefix + clock) + "([0-9]{4})_10001$");
        Assert.True(match.Success, tradeNo);
        // The pattern would also take "0042"; the range demands a first digit other than zero.
        Assert.InRange(int.Parse(match.Groups[1].Value), 1000, 9999);
        Assert.Equal(10001, IAPUtils.GetProductId(tradeNo));
    }

    /// <summary>
    /// The prefix takes four characters, so an id of three is refused with an exception instead of
    /// giving a shorter prefix.
    /// </summary>
    [Theory]
    [InlineData("abc")]
    [InlineData("")]
    public void AShortUserIdMakesNoTradeNumber(string openId) =>
        Assert.Throws<ArgumentException>(() => IAPUtils.Gen_TradeNO(openId, 1001));

    /// <summary>
    /// Only the text after the last underscore counts, so 1234 in the first row is passed over. A
    /// missing underscore, an empty end and a non-number give -1, while a sign and surrounding
    /// spaces are read as part of the number.
    /// </summary>
    [Theory]
    [InlineData("ab1772445600000_1234_8001", 8001)]
    [InlineData("test", -1)]
    [InlineData("abc_", -1)]
    [InlineData("abc_x1", -1)]
    [InlineData("abc_ -7 ", -7)]
    public void TheProductIdIsTheNumberAfterTheLastUnderscore(string tradeNo, int expected) =>
        Assert.Equal(expected, IAPUtils.GetProductId(tradeNo));

    [Fact]
    public void TwoPaymentsForOneProductRunUnderTwoTradeNumbers()
    {
        var host = new RecordingHost();
        ServiceWorld.Boot(null, host);
        MyPlatformUtils.BeginPay("abcd1234", 8001);
        MyPlatformUtils.BeginPay("abcd1234", 8001);
        Assert.Equal(2, host.Calls.Count);
        Assert.All(host.Calls, call => Assert.Matches("^Pay 8001 abcd[0-9]+_8001$", call));
        // The pattern alone would accept the same number twice, because its digits cover both
        // clock and random part.
        Assert.NotEqual(host.Calls[0], host.Calls[1]);
    }
}

/*
 * Pins the exact text sent to the back end and the strictness of reading its replies. JsonBody
 * writes the JSON, PercentEncoding then escapes that text or a list of form fields, JoinUrl builds
 * the address and JsonReply reads the answer. These are plain calls that need no booted game, and
 * expected strings are compared character by character, so a change of hex case or key order
 * fails.
 */
namespace Tessel.Tests.Services;

public class EncodingTests
{
    /// <summary>
    /// A space becomes %20 and not a plus, and a real plus is escaped as well. Text outside ASCII
    /// goes byte by byte as UTF-8, so é gives two escapes.
    /// </summary>
    [Theory]
    [InlineData(" ", "%20")]
    [InlineData("+", "%2b")]
    [InlineData("&", "%26")]
    [InlineData("=", "%3d")]
    [InlineData("aZ09-._~*()", "aZ09-._~*()")]
    [InlineData("!\"#$%'", "%21%22%23%24%25%27")]
    [InlineData(",/:;<>?@", "%2c%2f%3a%3b%3c%3e%3f%40")]
    [InlineData("[\\]^`{|}", "%5b%5c%5d%5e%60%7b%7c%7d")]
    [InlineData("\u0001\u007f", "%01%7f")]
    [InlineData("é", "%c3%a9")]
    public void BytesArePercentEncodedInLowerCaseHex(string text, string expected) =>
        Assert.Equal(expected, PercentEncoding.Encode(text));

    [Fact]
    public void AChineseNicknameGoesAsUpperCaseEscapesWhoseBackslashesAreEncoded()
    {
        string json = new JsonBody().Add("nickName", "小明").ToString();
        Assert.Equal("{\"nickName\":\"\\u5C0F\\u660E\"}", json);
        // Two layers with different case: the JSON escape keeps upper-case 5C0F, and its backslash
        // becomes lower-case %5c, giving %5cu5C0F.
        Assert.Equal("%7b%22nickName%22%3a%22%5cu5C0F%5cu660E%22%7d", PercentEncoding.Encode(json));
    }

    [Fact]
    public void TheWriterKeepsKeyOrderAndEscapesOnlyWhatItMust()
    {
        string json = new JsonBody()
            .Add("b", "q\"\\/\b\t\n\f\r\u0002")
            .Add("a", 7)
            .Add("time", 1772445600000L)
            .Add("o", new JsonBody().Add("level", 1).Add("step", 2))
            .Add("ids", ["x", "y"])
            .ToString();
        Assert.Equal("{\"b\":\"q\\\"\\\\/\\b\\t\\n\\f\\r\\u0002\",\"a\":7,\"time\":1772445600000,\"o\":{\"level\":1,\"step\":2},\"ids\":[\"x\",\"y\"]}", json);
    }

    /// <summary>
    /// The commas inside a value are escaped as %2c, while the &amp; and = that join the pairs stay
    /// literal.
    /// </summary>
    [Fact]
    public void FormFieldsAreEncodedPairsInTheirOrder() =>
        Assert.Equal("orders=A1%2cB2%2cC3&nonceStr=123456",
            PercentEncoding.Form([new("orders", "A1,B2,C3"), new("nonceStr", "123456")]));

    /// <summary>
    /// A trailing slash on the base is not doubled, and a backslash inside it is turned into a
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("https://api.example.test", "login", "https://api.example.test/login")]
    [InlineData("https://api.example.test/", "login", "https://api.example.test/login")]
    [InlineData("https://api.example.test/game\\v1", "pass", "https://api.example.test/game/v1/pass")]
    public void ACallsAddressHasOneSlashBeforeItsPath(string baseUrl, string path, string expected) =>
        Assert.Equal(expected, MyHttp.JoinUrl(baseUrl, path));

    [Fact]
    public void StrictReadsRefuseMissingNullAndMistypedValues()
    {
        // The code value is 2^32 + 101, so cutting it to 32 bits would yield a believable 101.
        var reply = JsonReply.Parse("{\"code\":4294967397,\"s\":\"t\",\"n\":null,\"f\":1.5}");
        Assert.Throws<JsonReplyException>(() => reply.Int("code")); // a wider integer is refused, never cut to 32 bits
        Assert.Equal(4294967397, reply.Long("code"));
        Assert.Equal("t", reply.Str("s"));
        // OptStr turns a null into empty text, where Str throws for the same key.
        Assert.Equal("", reply.OptStr("n"));
        Assert.Throws<JsonReplyException>(() => reply.Int("missing"));
        Assert.Throws<JsonReplyException>(() => reply.Str("n"));
        Assert.Throws<JsonReplyException>(() => reply.Int("s"));
        // A fraction is refused too, not rounded to 1 or 2.
        Assert.Throws<JsonReplyException>(() => reply.Int("f"));
        Assert.Throws<JsonReplyException>(() => JsonReply.Parse("{oops"));
    }
}

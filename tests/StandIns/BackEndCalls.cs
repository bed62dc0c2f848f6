using System.Net;
using System.Text;
using System.Text.Json;

namespace Tessel.Tests.StandIns;

/// <summary>Calls to the built-in back end as the game makes them: percent-encoded JSON posted to its paths.</summary>
internal static class BackEndCalls
{
    public const string JsonType = "application/json;charset=utf-8";

    public static byte[] Encode(JsonBody body) => Encoding.ASCII.GetBytes(PercentEncoding.Encode(body.ToString()));

    public static (HttpStatusCode Status, JsonElement Reply) PostRaw(HttpClient client, string path, byte[] bytes, string contentType = JsonType)
    {
        var content = new ByteArrayContent(bytes);
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        using var response = client.PostAsync("https://api.tessel.invalid/" + path, content).Result;
        string text = response.Content.ReadAsStringAsync().Result;
        return (response.StatusCode, JsonDocument.Parse(text).RootElement.Clone());
    }

    public static JsonElement Post(HttpClient client, string path, JsonBody body) => PostRaw(client, path, Encode(body)).Reply;

    /// <summary>The fields every call of a player carries.</summary>
    public static JsonBody Sender(string openId) => new JsonBody().Add("openid", openId).Add("platform", "vesk01");
}

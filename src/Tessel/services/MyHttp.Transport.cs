using System.Text;
using SkiaSharp;

namespace Tessel;

public sealed partial class MyHttp
{
    public const string kJsonContentType = "application/json;charset=utf-8";
    public const string kFormContentType = "application/x-www-form-urlencoded";

    /// <summary>How one request ended: the reply text, or the error that ended it.</summary>
    private readonly record struct Outcome(bool Ok, string Text, string Error);

    /// <summary>POSTs the percent-encoded JSON text; a time-out of 0 means none. Every back-end call but one goes here.</summary>
    public IEnumerator AsyncPost(string url, string jsonstr, Action<bool, string> callback, int timeOutSeconds)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = Body(PercentEncoding.Encode(jsonstr), kJsonContentType) };
        using var timeout = new CancellationTokenSource();
        try
        {
            var task = Send(request, timeout.Token, bodyErrorIsSuccess: false);
            // The time-out runs on the world's own real-time clock, so that a game on a virtual clock times out alike.
            double giveUpAt = World.Time.RealNow + timeOutSeconds;
            yield return Wait.Until(() => task.IsCompleted || (timeOutSeconds > 0 && World.Time.RealNow >= giveUpAt));
            if (!task.IsCompleted)
            {
                timeout.Cancel();
                yield return Wait.Until(() => task.IsCompleted);
            }
            var outcome = task.Result;
            if (outcome.Ok)
            {
                callback(true, outcome.Text);
            }
            else
            {
                MyPlatformUtils.WXInfo("请求" + url + " 失败! error:" + outcome.Error);
                callback(false, "");
            }
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>POSTs the JSON text's UTF-8 bytes as they are, without time-out; a failure is not logged.</summary>
    public IEnumerator AsyncPost2(string url, string jsonstr, Action<bool, string> callback)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = Body(jsonstr, kJsonContentType) };
        try
        {
            var task = Send(request, CancellationToken.None, bodyErrorIsSuccess: false);
            yield return Wait.Until(() => task.IsCompleted);
            var outcome = task.Result;
            callback(outcome.Ok, outcome.Ok ? outcome.Text : "");
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>GETs the address; a body that fails to arrive after a good status still counts as a success.</summary>
    public IEnumerator AsyncGet(string url, Action<bool, string> callback)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, url) { Content = Body("", kJsonContentType) };
        try
        {
            var task = Send(request, CancellationToken.None, bodyErrorIsSuccess: true);
            yield return Wait.Until(() => task.IsCompleted);
            var outcome = task.Result;
            if (outcome.Ok)
            {
                callback(true, outcome.Text);
            }
            else
            {
                MyLog.Error(outcome.Error);
                callback(false, "");
            }
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>POSTs a form of name=value pairs, each side percent-encoded, in the order given.</summary>
    public IEnumerator AsyncPostForm(string url, IReadOnlyList<KeyValuePair<string, string>> fields, Action<bool, string> callback)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, url) { Content = Body(PercentEncoding.Form(fields), kFormContentType) };
        try
        {
            var task = Send(request, CancellationToken.None, bodyErrorIsSuccess: false);
            yield return Wait.Until(() => task.IsCompleted);
            var outcome = task.Result;
            if (outcome.Ok)
            {
                MyLog.Info("text:" + outcome.Text);
                callback(true, outcome.Text);
            }
            else
            {
                MyLog.Error("Error: " + outcome.Error);
                callback(false, "");
            }
        }
        finally
        {
            request.Dispose();
        }
    }

    /// <summary>The largest reply text read, in bytes; reading stops there and the request fails.</summary>
    public const int kMaxReplyBytes = 4 * 1024 * 1024;

    /// <summary>The largest avatar picture taken, in bytes and in pixels a side; a larger one is dropped.</summary>
    public const int kMaxPictureBytes = 2 * 1024 * 1024;
    public const int kMaxPictureSide = 1024;

    /// <summary>How much of a reply body is read at a time, and so how far past its limit a reply is ever read.</summary>
    private const int kReadChunkBytes = 64 * 1024;

    /// <summary>
    /// GETs a picture over HTTP or HTTPS and decodes it. An address of another kind is not fetched, and a picture
    /// that is broken or too large is dropped with a log line; on any failure the callback is not invoked.
    /// </summary>
    public IEnumerator LoadRemoteTexture(string url, Action<Texture> callback)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            MyLog.Error("===>头像地址不是 http 或 https, 不加载: " + url);
            yield break;
        }
        var request = new HttpRequestMessage(HttpMethod.Get, address);
        try
        {
            var task = SendForBytes(request);
            yield return Wait.Until(() => task.IsCompleted);
            var (bytes, error) = task.Result;
            if (bytes is null)
            {
                MyLog.Error("the picture at " + url + " could not be loaded: " + (error ?? "no reply"));
                yield break;
            }
            using var info = SKCodec.Create(new SKMemoryStream(bytes));
            if (info is null || info.Info.Width > kMaxPictureSide || info.Info.Height > kMaxPictureSide)
            {
                MyLog.Error(info is null ? "the picture at " + url + " could not be decoded" : "the picture at " + url + " is too large: " + info.Info.Width + "x" + info.Info.Height);
                yield break;
            }
            var bitmap = SKBitmap.Decode(bytes);
            if (bitmap is null)
                MyLog.Error("the picture at " + url + " could not be decoded");
            else
                callback(new PictureTexture(bitmap));
        }
        finally
        {
            request.Dispose();
        }
    }

    public void Post(string url, string jsonData, Action<bool, string> callback, int timeOutSeconds) =>
        StartRoutine(AsyncPost(url, jsonData, callback, timeOutSeconds));

    public void Post2(string url, string jsonData, Action<bool, string> callback) => StartRoutine(AsyncPost2(url, jsonData, callback));

    public void Get(string url, Action<bool, string> callback) => StartRoutine(AsyncGet(url, callback));

    /// <summary>Fetches an avatar picture by its address.</summary>
    public void GetAvatar(string url, Action<Texture> callback) => StartRoutine(LoadRemoteTexture(url, callback));

    private static ByteArrayContent Body(string text, string contentType)
    {
        var content = new ByteArrayContent(Encoding.UTF8.GetBytes(text));
        content.Headers.TryAddWithoutValidation("Content-Type", contentType);
        return content;
    }

    private async Task<Outcome> Send(HttpRequestMessage request, CancellationToken timeout, bool bodyErrorIsSuccess)
    {
        HttpResponseMessage response;
        try
        {
            response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, timeout).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            return new Outcome(false, "", "Request timeout");
        }
        catch (Exception error)
        {
            return new Outcome(false, "", error.Message);
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode)
                return new Outcome(false, "", $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            try
            {
                var bytes = await ReadCapped(response.Content, kMaxReplyBytes, timeout).ConfigureAwait(false);
                return new Outcome(true, Encoding.UTF8.GetString(bytes), "");
            }
            catch (ReplyTooLarge error)
            {
                return new Outcome(false, "", error.Message);
            }
            catch (Exception error)
            {
                return bodyErrorIsSuccess ? new Outcome(true, "", "") : new Outcome(false, "", error.Message);
            }
        }
    }

    private async Task<(byte[]? Bytes, string? Error)> SendForBytes(HttpRequestMessage request)
    {
        try
        {
            using var response = await Client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                return (null, $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
            return (await ReadCapped(response.Content, kMaxPictureBytes, CancellationToken.None).ConfigureAwait(false), null);
        }
        catch (Exception error)
        {
            return (null, error.Message);
        }
    }

    /// <summary>Reads a reply body up to a limit; one that says or turns out to be longer stops the reading there.</summary>
    private static async Task<byte[]> ReadCapped(HttpContent content, int limit, CancellationToken token)
    {
        if (content.Headers.ContentLength is long declared && declared > limit)
            throw new ReplyTooLarge(limit);
        using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var body = new MemoryStream();
        var chunk = new byte[kReadChunkBytes];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (body.Length + read > limit)
                throw new ReplyTooLarge(limit);
            body.Write(chunk, 0, read);
        }
        return body.ToArray();
    }

    private sealed class ReplyTooLarge(int limit) : Exception($"the reply is larger than {limit} bytes");
}

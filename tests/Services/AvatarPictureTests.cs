/*
 * Runs MyHttp.LoadRemoteTexture against a handler that answers from memory and checks which
 * addresses are fetched and which pictures reach the callback. Every address is judged by three
 * results: whether a texture arrived, how many requests went out and how many errors were logged.
 */
using SkiaSharp;

namespace Tessel.Tests.Services;

/// <summary>Avatar pictures from addresses the back end hands on: only the web's own kinds, and only sane pictures.</summary>
public sealed class AvatarPictureTests
{
    private static byte[] Png(int width, int height)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(SKColors.Orange);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 90);
        return data.ToArray();
    }

    [Fact]
    public void OnlyASanePictureOverTheWebIsShownAndEveryOtherIsDroppedWithALine()
    {
        // The bad pictures fail for separate reasons: wide is one pixel over the side limit,
        // broken is seven bytes that do not decode, and heavy is one byte over the size limit.
        var pictures = new Dictionary<string, byte[]>
        {
            ["/ok.png"] = Png(64, 64),
            ["/wide.png"] = Png(MyHttp.kMaxPictureSide + 1, 8),
            ["/broken.png"] = [0x89, 0x50, 0x4E, 0x47, 1, 2, 3],
            ["/heavy.png"] = new byte[MyHttp.kMaxPictureBytes + 1],
        };
        // Looks up by path alone, so the http and https forms of ok.png get the same bytes. A path
        // missing from the dictionary would throw.
        var handler = new RecordingHandler(request => Task.FromResult(new HttpResponseMessage(System.Net.HttpStatusCode.OK)
        {
            Content = new ByteArrayContent(pictures[request.Uri.AbsolutePath]),
        }));
        var game = ServiceWorld.Boot(handler);
        foreach (var (url, shown, fetched) in new[]
        {
            ("https://a.test/ok.png", true, true),
            ("http://a.test/ok.png", true, true),
            ("https://a.test/wide.png", false, true),
            ("https://a.test/broken.png", false, true),
            ("https://a.test/heavy.png", false, true),
            ("file:///etc/passwd", false, false),
            ("ftp://a.test/ok.png", false, false),
            ("/ok.png", false, false),
            ("<script>", false, false),
        })
        {
            // Both counters run on across the loop, so each address is measured by the difference
            // from these starting values.
            int requests = handler.Requests.Count, errors = game.Errors.Count;
            Texture? texture = null;
            bool done = false;
            game.Http.StartRoutine(Load(game.Http, url, t => texture = t, () => done = true));
            game.RunUntil(() => done);
            Assert.Equal(shown, texture is not null);
            Assert.Equal(fetched ? 1 : 0, handler.Requests.Count - requests);
            // A refusal logs exactly one error, whether it comes before the request or after the
            // download.
            Assert.Equal(shown ? 0 : 1, game.Errors.Count - errors);
        }
    }

    /// <summary>
    /// The callback is not called for a refused picture, so done marks the end of the load in
    /// either case and gives RunUntil something to wait for.
    /// </summary>
    private static IEnumerator Load(MyHttp http, string url, Action<Texture> shown, Action done)
    {
        yield return http.LoadRemoteTexture(url, shown);
        done();
    }
}

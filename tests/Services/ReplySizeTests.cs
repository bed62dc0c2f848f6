using System.Net;

namespace Tessel.Tests.Services;

/// <summary>A reply larger than the client takes is read only up to its limit, and its request fails as any other.</summary>
public sealed class ReplySizeTests
{
    /// <summary>A reply of 256 MB of spaces, made as it is read, that counts what was taken from it.</summary>
    private sealed class HugeReply : Stream
    {
        private const long Size = 256L * 1024 * 1024;
        public long Taken;

        public override int Read(byte[] buffer, int offset, int count)
        {
            count = (int)Math.Min(count, Size - Taken);
            buffer.AsSpan(offset, count).Fill((byte)' ');
            Taken += count;
            return count;
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
        public override void Flush() { }
        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
        public override void SetLength(long value) => throw new NotSupportedException();
        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    public static TheoryData<string, int> Calls => new()
    {
        { "post", MyHttp.kMaxReplyBytes },
        { "get", MyHttp.kMaxReplyBytes },
        { "picture", MyHttp.kMaxPictureBytes },
    };

    [Theory]
    [MemberData(nameof(Calls))]
    public void AHugeReplyIsReadOnlyToItsLimitAndFailsItsRequest(string call, int limit)
    {
        var reply = new HugeReply();
        var handler = new RecordingHandler(_ => Task.FromResult(new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(reply) }));
        var game = ServiceWorld.Boot(handler);
        bool done = false, ok = true;
        var http = game.Http;
        IEnumerator request = call switch
        {
            "post" => http.AsyncPost("https://a.test/login", "{}", (success, _) => (ok, done) = (success, true), 6),
            "get" => http.AsyncGet("https://a.test/config.json", (success, _) => (ok, done) = (success, true)),
            _ => http.LoadRemoteTexture("https://a.test/head.png", _ => (ok, done) = (true, true)),
        };
        bool ended = false;
        http.StartRoutine(Then(request, () => ended = true));
        // The reading runs on another thread; the limit only keeps a reader that never stops from holding the run.
        game.RunUntil(() => ended, maxSeconds: 600);

        Assert.False(ok && done, call + ": the reply was taken");
        Assert.Equal(call != "picture", done);
        Assert.InRange(reply.Taken, limit, limit + 256 * 1024);
        var said = call == "post" ? game.Infos : game.Errors;
        Assert.Contains(said, line => line.Contains("larger than " + limit + " bytes", StringComparison.Ordinal));
    }

    private static IEnumerator Then(IEnumerator first, Action then)
    {
        yield return first;
        then();
    }
}

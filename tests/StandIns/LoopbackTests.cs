/*
 * Checks the exact bytes the game's HTTP client sends when a setting gives a service an address,
 * by pointing that address at a socket on this machine. Exchange starts ServeOnce on a free port,
 * boots a game with the composed set, triggers one request and steps the game until the reply has
 * been handled. It returns the raw request for an exact comparison, and the port because the Host
 * header contains it. The sets it creates collect in _sets and are disposed before the temporary
 * folder they were given.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Tessel.StandIns;
using Tessel.Tests.Services;
using Composition = Tessel.StandIns.StandIns;

namespace Tessel.Tests.StandIns;

public sealed class LoopbackTests : IDisposable
{
    private readonly TempDir _dir = new();
    private readonly List<StandInSet> _sets = [];

    public void Dispose()
    {
        foreach (var set in _sets)
            set.Dispose();
        _dir.Dispose();
    }

    /// <summary>Takes one raw HTTP request on a loopback socket and answers it with the given JSON.</summary>
    private static async Task<byte[]> ServeOnce(TcpListener listener, string replyJson)
    {
        // One limit of 20 seconds covers the accept, the reads and the writes, so a request that
        // never comes ends in a cancellation instead of a hang.
        using var cancel = new CancellationTokenSource(TimeSpan.FromSeconds(20));
        using var socket = await listener.AcceptTcpClientAsync(cancel.Token);
        var stream = socket.GetStream();
        var received = new List<byte>();
        var buffer = new byte[4096];
        int headerEnd = -1, contentLength = 0;
        // A headerEnd of -1 keeps the loop going until the blank line is found; after that the
        // body decides. With 120 header bytes and a Content-Length of 50 it stops at 170 bytes.
        while (headerEnd < 0 || received.Count < headerEnd + contentLength)
        {
            int read = await stream.ReadAsync(buffer, cancel.Token);
            // A read of zero means the client closed its side, so whatever has arrived is answered
            // and returned as it is.
            if (read == 0)
                break;
            received.AddRange(buffer.AsSpan(0, read));
            if (headerEnd < 0)
            {
                // Everything received is searched again, because the blank line may be split over
                // two reads. ASCII decoding gives one character per byte, so the index found is
                // also a byte offset.
                string text = Encoding.ASCII.GetString(received.ToArray());
                int at = text.IndexOf("\r\n\r\n", StringComparison.Ordinal);
                if (at >= 0)
                {
                    headerEnd = at + 4;
                    // The header name with its colon is 15 characters long, and the number follows
                    // it. Without such a header contentLength stays 0 and the request ends at the
                    // blank line.
                    foreach (var line in text[..at].Split("\r\n"))
                        if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
                            contentLength = int.Parse(line[15..].Trim());
                }
            }
        }
        byte[] body = Encoding.UTF8.GetBytes(replyJson);
        byte[] head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
        await stream.WriteAsync(head, cancel.Token);
        await stream.WriteAsync(body, cancel.Token);
        return [.. received];
    }

    /// <summary>Boots a game whose settings point a service at a loopback socket, runs the action and returns the raw request.</summary>
    private async Task<(string Request, int Port, ServiceWorld Game)> Exchange(string setting, string path, string reply, Action start, Func<bool> done)
    {
        // Port 0 lets the system pick a free port, which can be read only once the listener has
        // started.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        try
        {
            int port = ((IPEndPoint)listener.LocalEndpoint).Port;
            // Not awaited here: the socket has to wait for its client while the game is stepped
            // further down.
            var served = ServeOnce(listener, reply);
            var set = Composition.Create(new Dictionary<string, string?>
            {
                [setting] = $"http://127.0.0.1:{port}/{path}",
                ["Host:UserId"] = "p777700001234",
            }, TimeProvider.System, _dir.Path);
            _sets.Add(set);
            var game = ServiceWorld.Boot(null, withRoot: true, install: set.Install);
            TempLocalData.LocalDataVersion = 0;
            start();
            // Both conditions are needed: the socket finishes when the reply is written, but the
            // game handles that reply in a later step. Awaiting served afterwards rethrows any
            // failure of the socket side.
            game.RunUntil(() => served.IsCompleted && done(), 60);
            return (Encoding.ASCII.GetString(await served), port, game);
        }
        finally
        {
            listener.Stop();
        }
    }

    [Fact]
    public async Task WithAnAddressSetTheLoginGoesOverTheNetworkByteForByte()
    {
        const string reply = "{\"code\":100,\"dbData\":{\"openid\":\"p777700001234\",\"dataVersion\":0,\"gameData\":\"\",\"nickName\":\"小明\"}}";
        var results = new List<bool>();
        var (request, port, _) = await Exchange("BackEnd:Address", "", reply, () => MyPlatformUtils.Login(results.Add), () => results.Count > 0);

        string body = PercentEncoding.Encode("{\"code\":\"\",\"openid\":\"p777700001234\",\"platform\":\"vesk01\"}");
        Assert.Equal($"POST /login HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n"
            + $"Content-Type: application/json;charset=utf-8\r\nContent-Length: {body.Length}\r\n\r\n{body}", request);
        Assert.Equal([true], results);
        Assert.Equal("小明", DontDestroy.sPlayerInfo.GetNickName());
        // The set's own database does not know the player, which shows that the socket and not the
        // built-in back end answered the login.
        Assert.Null(_sets[0].BackEnd.Database.FindPlayer("p777700001234"));
    }

    [Fact]
    public async Task WithAnAddressSetTheRemoteConfigurationIsOneGetOverTheNetwork()
    {
        var (request, port, game) = await Exchange("BackEnd:ConfigAddress", "cfg/qrvt_wx.json", "{\"endlessTeasureID\":77}",
            () => MyHttp.Instance!.GetOnlineConfig(), () => DontDestroy.sOnlineConfigOk);

        Assert.Equal($"GET /cfg/qrvt_wx.json HTTP/1.1\r\nHost: 127.0.0.1:{port}\r\n"
            + "Content-Type: application/json;charset=utf-8\r\nContent-Length: 0\r\n\r\n", request);
        Assert.Equal(77, game.Root!.onlineConfig.endlessTeasureID);
    }
}

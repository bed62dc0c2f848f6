using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Tessel.Tools.Monkey;

/// <summary>
/// A web transport that passes most requests to the real one and spoils the rest: refused, a server error, no answer
/// until a time-out, an answer held back for a while, garbage for a body, or the real answer with a value of the wrong
/// type. Spoiled answers after the request reached the back end model a reply lost on its way back.
/// </summary>
public sealed class FaultyTransport : HttpMessageHandler
{
    public enum Fault { None, Refused, ServerError, TimedOut, Stalled, Garbage, WrongType, LostReply }

    private static readonly string[] s_garbage =
    [
        "", "null", "[]", "{", "}{", "<html>502 Bad Gateway</html>", "{\"code\":", "\u0000\u0001\u0002", "123", "\"text\"",
        "{\"code\":100}", "{\"code\":\"100\",\"data\":\"{\"}", "{\"code\":100,\"data\":null}", "{\"code\":-1}",
    ];

    private readonly HttpMessageInvoker _inner;
    private readonly Random _random;
    private readonly VirtualTimers _timers;

    public FaultyTransport(HttpMessageHandler inner, int seed, VirtualTimers timers)
    {
        _inner = new HttpMessageInvoker(inner, disposeHandler: false);
        _random = new Random(seed);
        _timers = timers;
    }

    /// <summary>The share of requests spoiled, from 0 to 1; 0 lets every request through untouched.</summary>
    public double FaultRate { get; set; } = 0.25;

    public Dictionary<Fault, int> Counts { get; } = [];

    /// <summary>The last few requests and what became of them, for a failure report.</summary>
    public string LastFault { get; private set; } = "";

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var fault = Pick();
        Counts[fault] = Counts.GetValueOrDefault(fault) + 1;
        LastFault = $"{fault} {request.RequestUri?.AbsolutePath}";
        switch (fault)
        {
            case Fault.Refused:
                throw new HttpRequestException("Connection refused");
            case Fault.ServerError:
                return new HttpResponseMessage((HttpStatusCode)(_random.Next(2) == 0 ? 500 : 503)) { RequestMessage = request };
            case Fault.TimedOut:
                await Later(TimeSpan.FromSeconds(_random.Next(5, 40)), cancellationToken).ConfigureAwait(false);
                throw new TaskCanceledException("The request timed out.");
        }

        var response = await _inner.SendAsync(request, cancellationToken).ConfigureAwait(false);
        switch (fault)
        {
            case Fault.Stalled:
                await Later(TimeSpan.FromSeconds(_random.Next(1, 20)), cancellationToken).ConfigureAwait(false);
                return response;
            case Fault.LostReply:
                response.Dispose();
                throw new HttpRequestException("The connection was reset.");
            case Fault.Garbage:
                response.Dispose();
                return Text(request, s_garbage[_random.Next(s_garbage.Length)]);
            case Fault.WrongType:
                var text = await response.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
                response.Dispose();
                return Text(request, Mistype(text));
            default:
                return response;
        }
    }

    private Fault Pick()
    {
        if (_random.NextDouble() >= FaultRate)
            return Fault.None;
        return (Fault)_random.Next(1, Enum.GetValues<Fault>().Length);
    }

    /// <summary>A task that ends when the virtual clock has moved on by the delay, or when the request is given up.</summary>
    private Task Later(TimeSpan delay, CancellationToken cancellationToken)
    {
        var done = new TaskCompletionSource();
        var registration = cancellationToken.Register(() => done.TrySetCanceled(cancellationToken));
        _timers.After(delay, () =>
        {
            registration.Dispose();
            done.TrySetResult();
        });
        return done.Task;
    }

    private static HttpResponseMessage Text(HttpRequestMessage request, string body) => new(HttpStatusCode.OK)
    {
        Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)),
        RequestMessage = request,
    };

    /// <summary>The answer with one value, at any depth, swapped for a value of another type.</summary>
    public string Mistype(string text)
    {
        JsonNode? root;
        try
        {
            root = JsonNode.Parse(text);
        }
        catch (System.Text.Json.JsonException)
        {
            return text.Length > 1 ? text[..(text.Length / 2)] : "{}";
        }
        if (root is not JsonObject and not JsonArray)
            return "{\"code\":" + (root?.ToJsonString() ?? "null") + "}";
        var places = new List<(JsonNode Parent, object Key)>();
        Collect(root, places);
        if (places.Count == 0)
            return "{\"code\":{}}";
        // A record sent as JSON text inside the answer, such as a saved game, is spoiled inside a third of the time.
        var records = places.FindAll(p => At(p) is JsonValue value && value.TryGetValue(out string? inner) && inner.StartsWith('{'));
        var (parent, key) = records.Count > 0 && _random.Next(3) == 0
            ? records[_random.Next(records.Count)]
            : places[_random.Next(places.Count)];
        JsonNode? swap = records.Contains((parent, key))
            ? JsonValue.Create(Mistype(At((parent, key))!.GetValue<string>()))
            : Swap();
        if (parent is JsonObject obj)
            obj[(string)key] = swap;
        else
            ((JsonArray)parent)[(int)key] = swap;
        return root.ToJsonString();
    }

    private static JsonNode? At((JsonNode Parent, object Key) place) =>
        place.Parent is JsonObject obj ? obj[(string)place.Key] : ((JsonArray)place.Parent)[(int)place.Key];

    private JsonNode? Swap() =>
        _random.Next(7) switch
        {
            0 => null,
            1 => JsonValue.Create("x"),
            2 => JsonValue.Create(-1),
            3 => JsonValue.Create(true),
            4 => new JsonArray(JsonValue.Create(1)),
            5 => new JsonObject(),
            _ => JsonValue.Create(1e12),
        };

    private static void Collect(JsonNode node, List<(JsonNode, object)> places)
    {
        if (node is JsonObject obj)
        {
            foreach (var (name, child) in obj)
            {
                places.Add((node, name));
                if (child is not null)
                    Collect(child, places);
            }
        }
        else if (node is JsonArray array)
        {
            for (int i = 0; i < array.Count; i++)
            {
                places.Add((node, i));
                if (array[i] is { } child)
                    Collect(child, places);
            }
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
            _inner.Dispose();
        base.Dispose(disposing);
    }
}

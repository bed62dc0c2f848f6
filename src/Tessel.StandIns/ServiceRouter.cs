namespace Tessel.StandIns;

/// <summary>
/// Sends each request to the built-in back end when its host is one of the built-in ones, and over the network
/// otherwise. The network side is the default handler, so certificates are checked as usual.
/// </summary>
public sealed class ServiceRouter : HttpMessageHandler
{
    private readonly HashSet<string> _builtInHosts;
    private readonly HttpMessageInvoker _builtIn;
    private readonly Lazy<HttpMessageInvoker> _network;

    public ServiceRouter(HttpMessageHandler builtIn, IEnumerable<string> builtInHosts, Func<HttpMessageHandler>? network = null)
    {
        _builtInHosts = new HashSet<string>(builtInHosts, StringComparer.OrdinalIgnoreCase);
        _builtIn = new HttpMessageInvoker(builtIn, disposeHandler: false);
        _network = new Lazy<HttpMessageInvoker>(() => new HttpMessageInvoker((network ?? (() => new HttpClientHandler()))(), disposeHandler: true));
    }

    private int _inFlight;

    /// <summary>Whether a request is still on its way; a quit waits a little while for it.</summary>
    public bool IsBusy => Volatile.Read(ref _inFlight) > 0;

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        bool builtIn = request.RequestUri is { IsAbsoluteUri: true } address && _builtInHosts.Contains(address.Host);
        Interlocked.Increment(ref _inFlight);
        try
        {
            return await (builtIn ? _builtIn : _network.Value).SendAsync(request, cancellationToken).ConfigureAwait(false);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing && _network.IsValueCreated)
            _network.Value.Dispose();
        base.Dispose(disposing);
    }
}

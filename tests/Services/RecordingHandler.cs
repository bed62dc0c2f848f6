/*
 * Takes the place of the network under the HTTP client. SendAsync copies each request into a
 * SentRequest and adds it to Requests before it asks the answer function, so a test sees the
 * request even when the answer fails or is held back.
 */
using System.Net;
using System.Text;

namespace Tessel.Tests.Services;

/// <summary>One request as it left the client: method, address, raw content type and body bytes.</summary>
internal sealed record SentRequest(HttpMethod Method, Uri Uri, string? ContentType, byte[] Body, HttpRequestMessage Message)
{
    public string BodyText => Encoding.UTF8.GetString(Body);

    /// <summary>
    /// Without the leading slash and the query, so tests compare plain names such as "login".
    /// </summary>
    public string Path => Uri.AbsolutePath.TrimStart('/');
}

/// <summary>A transport that records every request and answers from a script, at once unless told to hold.</summary>
internal sealed class RecordingHandler : HttpMessageHandler
{
    private readonly Func<SentRequest, Task<HttpResponseMessage>> _answer;

    public RecordingHandler(Func<SentRequest, Task<HttpResponseMessage>> answer) => _answer = answer;

    public RecordingHandler(Func<SentRequest, string> reply) : this(request => Task.FromResult(Ok(reply(request)))) { }

    public List<SentRequest> Requests { get; } = [];

    public static HttpResponseMessage Ok(string text) => new(HttpStatusCode.OK) { Content = new StringContent(text) };

    /// <summary>
    /// The failure comes as a faulted task, so the client meets it when awaiting, as with a refused
    /// connection.
    /// </summary>
    public static Task<HttpResponseMessage> Fail() => Task.FromException<HttpResponseMessage>(new HttpRequestException("connection refused"));

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // The body is copied now, because the client may dispose the content once the send is
        // over.
        byte[] body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        string? contentType = null;
        // NonValidated gives the header as it was set, without parsing or tidying it first.
        if (request.Content is not null && request.Content.Headers.NonValidated.TryGetValues("Content-Type", out var values))
            contentType = string.Join(",", values);
        var sent = new SentRequest(request.Method, request.RequestUri!, contentType, body, request);
        Requests.Add(sent);
        return await _answer(sent);
    }
}

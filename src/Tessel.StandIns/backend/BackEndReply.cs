/*
 * Builds the back end's JSON replies: Ok goes through Code, and Code through Json, which opens the
 * root object, lets the caller's action fill it and closes it. The action must therefore write
 * properties only and close whatever it opens.
 */
using System.Net;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Tessel.StandIns;

/// <summary>One answer of the back end: a status, a body and its media type.</summary>
public sealed record BackEndReply(HttpStatusCode Status, string Body, string MediaType = "application/json")
{
    private static readonly JsonWriterOptions s_options = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    /// <summary>A JSON object written by the given action.</summary>
    public static BackEndReply Json(Action<Utf8JsonWriter> write, HttpStatusCode status = HttpStatusCode.OK)
    {
        using var stream = new MemoryStream();
        // Disposing the writer flushes it, so this block has to end before the stream is read.
        using (var json = new Utf8JsonWriter(stream, s_options))
        {
            json.WriteStartObject();
            write(json);
            json.WriteEndObject();
        }
        return new BackEndReply(status, System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    /// <summary>
    /// Code(5, "x") gives {"code":5,"msg":"x"}; a null msg leaves the property out.
    /// </summary>
    public static BackEndReply Code(int code, string? msg = null, HttpStatusCode status = HttpStatusCode.OK) => Json(json =>
    {
        json.WriteNumber("code", code);
        if (msg is not null)
            json.WriteString("msg", msg);
    }, status);

    public static BackEndReply Ok() => Code(BackEndCodes.Success);
}

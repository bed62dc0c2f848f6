namespace Tessel.StandIns;

/// <summary>A request the back end refuses, with the code its reply carries.</summary>
public sealed class BadRequest(int code, string message) : Exception(message)
{
    public int Code { get; } = code;
}

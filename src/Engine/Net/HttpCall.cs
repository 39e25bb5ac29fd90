namespace Huegate.Engine.Net;

/// <summary>A web request.</summary>
public sealed record HttpCall(HttpMethod Method, string Url)
{
    public string? Body { get; init; }
    public string ContentType { get; init; } = "application/json";
    public Dictionary<string, string> Headers { get; init; } = [];

    /// <summary>In unscaled time; 0 for no limit.</summary>
    public double TimeoutSeconds { get; init; }
}

public enum HttpOutcome { Success, ProtocolError, ConnectionError, TimedOut }

/// <summary>The answer to a request. A protocol error keeps its status, body and headers.</summary>
public sealed record HttpReply(HttpOutcome Outcome, int StatusCode, string Body, IReadOnlyDictionary<string, string> Headers, string? Error)
{
    public bool IsSuccess => Outcome == HttpOutcome.Success;

    public static HttpReply Failed(HttpOutcome outcome, string error) => new(outcome, 0, "", new Dictionary<string, string>(), error);
}

namespace Huegate.Services;

/// <summary>The service that decides what a gift code is worth.</summary>
public interface IGiftCodes
{
    /// <summary>Posts one claim. The outcome is in the body of a successful reply; cancelling aborts the call.</summary>
    Task<HttpReply> PostAsync(string json, CancellationToken token);
}

/// <summary>The gift-code service at a web address.</summary>
internal sealed class WebGiftCodes(string url) : IGiftCodes
{
    public Task<HttpReply> PostAsync(string json, CancellationToken token) =>
        Http.SendAsync(new HttpCall(HttpMethod.Post, url) { Body = json }, token);
}

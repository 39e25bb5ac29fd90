/*
 * Runs web requests on thread-pool tasks while the caller waits on the frame loop. SendAsync
 * starts TransferAsync, records it in InFlight and waits until it completes or its time runs out.
 * TransferAsync builds the request, sends it through the one shared client and turns exceptions
 * into replies. Entries leave InFlight through SendAsync's finally block, not through AbortAll.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Huegate.Engine.Net;

/// <summary>Web requests whose answers arrive on the frame loop.</summary>
public static class Http
{
    /// <summary>
    /// 4,194,304 bytes. A longer body makes the send throw, which TransferAsync reports as a
    /// ConnectionError.
    /// </summary>
    private const int LargestAnswer = 4 << 20;

    [ProcessWide] private static readonly Lazy<HttpClient> s_client = new(NewClient);

    private static List<(Task Transfer, CancellationTokenSource Abort)> InFlight => EngineState.Current.Transfers;

    /// <summary>Completes when the calls now under way have their answers; a virtual clock waits for it.</summary>
    public static Task Transfers => InFlight.Count == 0 ? Task.CompletedTask : Task.WhenAll(InFlight.Select(call => call.Transfer));

    /// <summary>Answers on a later frame. A failure is a reply, not an exception; cancelling aborts the call.</summary>
    public static async Task<HttpReply> SendAsync(HttpCall call, CancellationToken token = default)
    {
        var abort = new CancellationTokenSource();
        // Task.Run does not get the abort token: a call aborted before it started would then end
        // as a cancelled task, and awaiting that throws instead of giving a reply.
        var transfer = Task.Run(() => TransferAsync(call, abort.Token), CancellationToken.None);
        InFlight.Add((transfer, abort));
        try
        {
            // Waited for even if the transfer is already done, so that no answer arrives in the
            // frame that asked.
            await Wait.NextFrame(token);
            var timeout = call.TimeoutSeconds > 0 ? call.TimeoutSeconds : double.PositiveInfinity;
            return await Wait.Until(() => transfer.IsCompleted, timeout, token, unscaled: true)
                ? await transfer
                : HttpReply.Failed(HttpOutcome.TimedOut, "Request timeout");
        }
        finally
        {
            InFlight.Remove((transfer, abort));
            // After a timeout or a cancellation this stops the transfer still running; after an
            // answer nothing is left to stop.
            abort.Cancel();
        }
    }

    internal static void AbortAll()
    {
        foreach (var (_, abort) in InFlight) abort.Cancel();
    }

    private static HttpClient NewClient() => new(new SocketsHttpHandler { UseCookies = false })
    {
        // The client's own limit is off because SendAsync applies each call's limit.
        Timeout = Timeout.InfiniteTimeSpan,
        MaxResponseContentBufferSize = LargestAnswer,
    };

    private static async Task<HttpReply> TransferAsync(HttpCall call, CancellationToken abort)
    {
        try
        {
            using var request = ToRequest(call);
            using var response = await s_client.Value.SendAsync(request, abort);
            var headers = response.Headers.Concat(response.Content.Headers)
                .ToDictionary(header => header.Key, header => string.Join(", ", header.Value), StringComparer.OrdinalIgnoreCase);
            var body = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(abort));
            var status = (int)response.StatusCode;
            return response.IsSuccessStatusCode
                ? new HttpReply(HttpOutcome.Success, status, body, headers, null)
                : new HttpReply(HttpOutcome.ProtocolError, status, body, headers, $"HTTP/1.1 {status} {response.ReasonPhrase}");
        }
        catch (Exception exception)
        {
            // Also reached by a malformed URL, content type or header from ToRequest, and by an
            // abort.
            return HttpReply.Failed(HttpOutcome.ConnectionError, MessagesOf(exception));
        }
    }

    /// <summary>The message and the causes' messages, since the outer one alone says only that sending failed.</summary>
    private static string MessagesOf(Exception exception)
    {
        var text = exception.Message;
        for (var cause = exception.InnerException; cause is not null; cause = cause.InnerException)
        {
            if (!text.Contains(cause.Message, StringComparison.Ordinal)) text += " " + cause.Message;
        }

        return text;
    }

    private static HttpRequestMessage ToRequest(HttpCall call)
    {
        var request = new HttpRequestMessage(call.Method, call.Url);
        // A null body sends no content, while an empty one sends zero bytes with a content type.
        if (call.Body is not null)
            request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(call.Body)) { Headers = { ContentType = MediaTypeHeaderValue.Parse(call.ContentType) } };

        // Unvalidated, because peers expect empty values too; a line break would start another header.
        foreach (var (name, value) in call.Headers)
        {
            if (value.AsSpan().ContainsAny('\r', '\n')) throw new FormatException($"The header '{name}' holds a line break.");
            request.Headers.TryAddWithoutValidation(name, value);
        }

        return request;
    }
}

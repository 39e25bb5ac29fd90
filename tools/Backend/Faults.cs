/*
 * Supplies the faults that BackendServer runs in place of the normal answer for a matching
 * request. A fault either ends the request itself, or waits and then calls the answer delegate to
 * let the real service respond.
 */
namespace Huegate.Backend;

/// <summary>What becomes of a request in place of, or before, its proper answer.</summary>
public delegate Task Fault(HttpContext context, RequestDelegate answer);

/// <summary>The ways in which a server can let the game down.</summary>
public static class Faults
{
    public static Fault HangUp { get; } = (context, _) =>
    {
        context.Abort();
        return Task.CompletedTask;
    };

    /// <summary>
    /// The wait ends only when the request is aborted. Task.Delay then throws, so the answer is
    /// never run.
    /// </summary>
    public static Fault Silence { get; } = Delay(Timeout.InfiniteTimeSpan);

    public static Fault Nonsense { get; } = Answer("<html>Back in a moment</html>");

    public static Fault Answer(string body, int status = StatusCodes.Status200OK) =>
        (context, _) => Results.Text(body, statusCode: status).ExecuteAsync(context);

    public static Fault Fail(int status = StatusCodes.Status500InternalServerError) => Answer("", status);

    public static Fault Delay(TimeSpan time) => async (context, answer) =>
    {
#pragma warning disable RS0030 // The server waits in real time; it has no frame loop.
        await Task.Delay(time, context.RequestAborted);
#pragma warning restore RS0030
        await answer(context);
    };

    public static Fault HoldUntil(Task release) => async (context, answer) =>
    {
        // If the release task fails, its exception surfaces here and the request is not answered
        // normally.
        await release.WaitAsync(context.RequestAborted);
        await answer(context);
    };
}

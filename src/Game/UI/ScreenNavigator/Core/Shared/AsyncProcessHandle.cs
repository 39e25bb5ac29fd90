/*
 * Watches a transition's task so that callers may await or ignore it without meeting its
 * exception. The constructor starts the watch, which records a failure and then signals the end.
 */
using System.Runtime.CompilerServices;

namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>One running transition. Awaiting it never throws: an error is logged and recorded here.</summary>
public sealed class AsyncProcessHandle
{
    private readonly Task _completion;

    public AsyncProcessHandle(Task process) => _completion = WatchAsync(process);

    public event Action? OnTerminate;

    public bool IsTerminated { get; private set; }
    public Exception? Exception { get; private set; }
    public bool HasError => Exception is not null;

    public TaskAwaiter GetAwaiter() => _completion.GetAwaiter();

    private async Task WatchAsync(Task process)
    {
        try
        {
            await process;
        }
        catch (Exception error)
        {
            Exception = error;
            // A cancellation is not logged, yet HasError is still true.
            if (error is not OperationCanceledException) Log.Exception(error);
        }

        IsTerminated = true;
        // A process already complete at construction raises this before anyone can subscribe, so
        // check IsTerminated first.
        OnTerminate?.Invoke();
    }
}

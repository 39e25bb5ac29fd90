using System.Collections.Concurrent;

namespace Huegate.Engine.Timing;

/// <summary>Brings continuations from other threads back to the frame loop.</summary>
internal sealed class FrameContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];
    private readonly SynchronizationContext? _outer = Current;

    public static void Install() => SetSynchronizationContext(EngineState.Current.FrameContext = new FrameContext());

    public static void Uninstall() => SetSynchronizationContext(EngineState.Current.FrameContext?._outer);

    public bool HasPosted => !_posted.IsEmpty;

    public static void RunPosted()
    {
        // A test runner swaps in a context of its own between a fixture's constructor and its test.
        if (Current != EngineState.Current.FrameContext) SetSynchronizationContext(EngineState.Current.FrameContext);
        var posted = EngineState.Current.FrameContext!._posted;
        for (var count = posted.Count; count > 0 && posted.TryDequeue(out var work); count--)
        {
            try
            {
                work.Callback(work.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));
}

namespace Runtime.UI;

/// <summary>A modal whose closing can be awaited.</summary>
public interface IAwaitableModal
{
    /// <summary>Completes after the close callback has run. It is cancelled if the modal is destroyed without closing.</summary>
    Task WaitAsync();
}

/// <summary>A modal that the popup queues wait for.</summary>
public abstract class AwaitableModal<T> : Modal<T>, IAwaitableModal where T : ModalData
{
    private readonly TaskCompletionSource _closed = new();

    public virtual Task WaitAsync() => _closed.Task.WaitAsync(DestroyToken);

    public override async Task Cleanup()
    {
        try
        {
            await base.Cleanup();
        }
        finally
        {
            _closed.TrySetResult();
        }
    }
}

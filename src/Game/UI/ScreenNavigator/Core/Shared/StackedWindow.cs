namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>A window that lives on a stack. Its hooks run in the order in which they stand here.</summary>
public abstract class StackedWindow : Window
{
    public event Action<float>? TransitionAnimationProgressChanged;

    public bool IsTransitioning { get; private set; }
    public float TransitionAnimationProgress { get; private set; }

    /// <summary>The first hook of a push, given the push's argument.</summary>
    public virtual Task InitializeInternal(object? arg) => Task.CompletedTask;

    public virtual Task WillPushEnter() => Task.CompletedTask;

    public virtual void DidPushEnter() { }

    /// <summary>Another window is about to be pushed over this one.</summary>
    public virtual Task WillPushExit() => Task.CompletedTask;

    public virtual void DidPushExit() { }

    /// <summary>The window over this one is about to be popped.</summary>
    public virtual Task WillPopEnter() => Task.CompletedTask;

    public virtual void DidPopEnter() { }

    public virtual Task WillPopExit() => Task.CompletedTask;

    public virtual void DidPopExit() { }

    /// <summary>The last hook: the window is off the stack but not yet destroyed.</summary>
    internal abstract Task ReleaseAsync();

    /// <summary>None leaves the window looking as it does.</summary>
    protected abstract TransitionAnimation? AnimationFor(bool isPush, bool isEntering);

    internal Task AfterLoad(object? arg)
    {
        SetIdentifer();
        Rect.FillParent();
        Alpha = 0;
        return InitializeInternal(arg);
    }

    internal Task BeforeTransition(bool isPush, bool isEntering)
    {
        IsTransitioning = true;
        ActiveSelf = true;
        ReportProgress(0);
        return (isPush, isEntering) switch
        {
            (true, true) => WillPushEnter(),
            (true, false) => WillPushExit(),
            (false, true) => WillPopEnter(),
            (false, false) => WillPopExit(),
        };
    }

    internal virtual async Task PlayTransition(bool isPush, bool isEntering, bool playAnimation)
    {
        if (AnimationFor(isPush, isEntering) is { } animation) await animation.PlayAsync(this, playAnimation, ReportProgress);
        ReportProgress(1);
    }

    internal void AfterTransition(bool isPush, bool isEntering)
    {
        Action hook = isPush ? isEntering ? DidPushEnter : DidPushExit : isEntering ? DidPopEnter : DidPopExit;
        try
        {
            hook();
        }
        finally
        {
            IsTransitioning = false;
        }
    }

    /// <summary>The push has played out and the window is about to join the stack.</summary>
    internal virtual void Land() { }

    internal virtual void Discard()
    {
        ActiveSelf = false;
        SceneObject.Destroy();
    }

    private void ReportProgress(float progress)
    {
        TransitionAnimationProgress = progress;
        TransitionAnimationProgressChanged?.Invoke(progress);
    }
}

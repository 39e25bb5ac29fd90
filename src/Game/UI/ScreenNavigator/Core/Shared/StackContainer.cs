/*
 * Runs pushes and pops and keeps the stack in step with them. A push initialises the new window,
 * tells the receivers, awaits both windows' Will hooks, plays both animations together, and only
 * then adds the window. A pop follows the same path without initialising, then releases and
 * destroys the window. Both run inside RunTransitionAsync, which keeps two transitions from
 * changing Stack at once.
 */
namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>A component beside a container that wants to hear of its transitions.</summary>
public interface IContainerCallbackReceiver<in TWindow> where TWindow : StackedWindow
{
    void BeforePush(TWindow enter, TWindow? exit);

    void AfterPush(TWindow enter, TWindow? exit);

    void BeforePop(TWindow? enter, TWindow exit);

    void AfterPop(TWindow? enter, TWindow exit);
}

/// <summary>A stack of windows. A push that fails leaves no trace; a pop that fails still removes its window.</summary>
public abstract class StackContainer<TWindow> : ContainerLayer where TWindow : StackedWindow
{
    public TWindow? Current => Stack.Count > 0 ? Stack[^1] : null;

    /// <summary>Bottom first.</summary>
    protected List<TWindow> Stack { get; } = [];

    private IEnumerable<IContainerCallbackReceiver<TWindow>> Receivers =>
        SceneObject.Components.OfType<IContainerCallbackReceiver<TWindow>>();

    public AsyncProcessHandle Pop(bool playAnimation) => new(RunTransitionAsync(() => PopAsync(playAnimation)));

    public override void CleanUp()
    {
        // Iterates over a copy because a clean-up hook may change the stack. The windows are
        // neither removed nor awaited.
        foreach (var window in Stack.ToArray()) window.ReleaseAsync().Forget();
    }

    protected async Task PushAsync(TWindow enter, WindowOptions options, object? arg, Action? prepare = null)
    {
        var exit = Current;
        try
        {
            prepare?.Invoke();
            options.OnLoaded?.Invoke(enter);
            await enter.AfterLoad(arg);
            foreach (var receiver in Receivers) receiver.BeforePush(enter, exit);
            await PlayAsync(enter, exit, isPush: true, options.PlayAnimation);
            enter.Land();
        }
        catch
        {
            // The window has not joined the stack yet, so destroying it is enough; its clean-up
            // hook does not run.
            enter.Discard();
            throw;
        }

        // Added before the Did hooks, so they already see it as Current. An exception from them no
        // longer undoes the push.
        Stack.Add(enter);
        exit?.AfterTransition(isPush: true, isEntering: false);
        enter.AfterTransition(isPush: true, isEntering: true);
        foreach (var receiver in Receivers) receiver.AfterPush(enter, exit);
    }

    protected virtual async Task PopAsync(bool playAnimation)
    {
        if (Current is not { } exit) return;

        // With A below B, B exits and A enters; a lone window leaves nothing to enter.
        var enter = Stack.Count > 1 ? Stack[^2] : null;
        try
        {
            foreach (var receiver in Receivers) receiver.BeforePop(enter, exit);
            await PlayAsync(enter, exit, isPush: false, playAnimation);
            // Removed here so the Did hooks see the revealed window as Current. RemoveAsync
            // removes it again, which matters only when an earlier step threw.
            Stack.Remove(exit);
            exit.AfterTransition(isPush: false, isEntering: false);
            enter?.AfterTransition(isPush: false, isEntering: true);
            foreach (var receiver in Receivers) receiver.AfterPop(enter, exit);
        }
        finally
        {
            // A scene that is being torn down must not run its windows' close callbacks.
            if (!DestroyToken.IsCancellationRequested) await RemoveAsync(exit);
        }
    }

    protected async Task RemoveAsync(TWindow window)
    {
        Stack.Remove(window);
        try
        {
            await window.ReleaseAsync();
        }
        finally
        {
            // Destroys the window even when its clean-up hook throws.
            window.Discard();
        }
    }

    private static async Task PlayAsync(TWindow? enter, TWindow? exit, bool isPush, bool playAnimation)
    {
        // Both Will hooks must finish before either animation starts.
        await Both(exit?.BeforeTransition(isPush, isEntering: false), enter?.BeforeTransition(isPush, isEntering: true));
        await Both(
            exit?.PlayTransition(isPush, isEntering: false, playAnimation),
            enter?.PlayTransition(isPush, isEntering: true, playAnimation));
    }
}

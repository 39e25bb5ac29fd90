/*
 * Fades a screen on every push and pop, whether it enters or leaves.
 */
namespace KelmScreenNavigator.Runtime.Core.Screens;

/// <summary>A window that takes the place of the one beneath it.</summary>
public abstract class Screen : StackedWindow
{
    public virtual Task CleanUp() => Task.CompletedTask;

    internal sealed override Task ReleaseAsync() => CleanUp();

    protected override TransitionAnimation AnimationFor(bool isPush, bool isEntering) =>
        isEntering ? KelmScreenNavigatorSettings.FadeIn : KelmScreenNavigatorSettings.FadeOut;

    internal sealed override async Task PlayTransition(bool isPush, bool isEntering, bool playAnimation)
    {
        await base.PlayTransition(isPush, isEntering, playAnimation);
        // A covered screen stays active on the stack at alpha 0, so it must stop catching the
        // pointer; a pop that reveals it turns this on again.
        CanvasGroup.BlocksRays = isEntering;
    }
}

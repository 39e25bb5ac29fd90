namespace KelmScreenNavigator.Runtime.Core.Modals;

/// <summary>A window drawn over the others, on a backdrop of its own.</summary>
public abstract class Modal : StackedWindow
{
    private ModalBackdrop? _ownBackdrop;

    public bool StaysOpenOnBackdropClick { get; set; }

    /// <summary>Makes the backdrop clear, and lets the pointer through it.</summary>
    public bool HidesBackdropCover { get; set; }

    /// <summary>Set once the modal has entered.</summary>
    public ModalBackdrop Backdrop { get; private set; } = null!;

    protected virtual TransitionAnimation EnterAnimation => KelmScreenNavigatorSettings.ModalEnter;
    protected virtual TransitionAnimation ExitAnimation => KelmScreenNavigatorSettings.ModalExit;

    public virtual Task Cleanup() => Task.CompletedTask;

    public virtual void SetBackdrop(ModalBackdrop backdrop)
    {
        Backdrop = backdrop;
        backdrop.SetOwnerModal(this);
    }

    internal void Adopt(ModalBackdrop backdrop) => _ownBackdrop = backdrop;

    internal sealed override Task ReleaseAsync() => Cleanup();

    // A modal stays as it is while another comes and goes above it.
    protected sealed override TransitionAnimation? AnimationFor(bool isPush, bool isEntering) =>
        isPush != isEntering ? null : isEntering ? EnterAnimation : ExitAnimation;

    internal sealed override Task PlayTransition(bool isPush, bool isEntering, bool playAnimation)
    {
        var own = base.PlayTransition(isPush, isEntering, playAnimation);
        if (isPush != isEntering || _ownBackdrop is null) return own;

        return Task.WhenAll(own, isEntering ? _ownBackdrop.Enter(playAnimation) : _ownBackdrop.Exit(playAnimation));
    }

    internal sealed override void Land() => SetBackdrop(_ownBackdrop!);

    internal sealed override void Discard()
    {
        _ownBackdrop?.SceneObject.SetActive(false);
        _ownBackdrop?.SceneObject.Destroy();
        base.Discard();
    }
}

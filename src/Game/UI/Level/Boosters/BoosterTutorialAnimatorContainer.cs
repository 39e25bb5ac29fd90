/*
 * Plays the reveal clip on request; the clip's last step calls CallOnCompletedPlayAnimation, which
 * disables the player and then runs the callback, if any, so set the callback before
 * TriggerPlayAnimation.
 */
namespace Runtime.UI;

/// <summary>Plays the reveal of a new booster and reports its end.</summary>
public sealed partial class BoosterTutorialAnimatorContainer : Component
{
    private const string ShowTrigger = "Reveal";

    private ClipPlayer _animator = null!;

    public Action? CompletedAnimationCallbackAction { get; private set; }

    public void SetCompletedAnimationCallbackAction(Action callback) => CompletedAnimationCallbackAction = callback;

    public void TriggerPlayAnimation() => _animator.Play(ShowTrigger);

    private void CallOnCompletedPlayAnimation()
    {
        _animator.Enabled = false;
        CompletedAnimationCallbackAction?.Invoke();
    }
}

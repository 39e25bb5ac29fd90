/*
 * Opens and closes a gate's doors by changing their widths. A switch flips _isGateCurrentlyClosed
 * at once and the doors then move to match it, so the flag is ahead of the picture during the
 * animation. Both doors share one tween, which is stopped before another begins.
 */
namespace Runtime.Gameplay;

public sealed partial class GridGateEntity
{
    // The pair of doors. Each door's x scale runs from 1 when closed to a quarter when open.
    private SceneObject _openCloseMechanicVisualObject = null!;
    private Transform _openCloseMechanicLeftGateTransform = null!;
    private Transform _openCloseMechanicRightGateTransform = null!;
    private Tween? _openCloseMechanicTween;

    public void CheckSwitchOpenCloseMechanicStatus()
    {
        if (!OwnerModel.HasOpenCloseMechanic) return;

        _isGateCurrentlyClosed = !_isGateCurrentlyClosed;
        PlayDoorAnimation();
        AudioController.Instance.PlaySoundEffect(AudioConstants.GRID_GATE_OPEN_CLOSE);
    }

    private void PlayDoorAnimation()
    {
        if (_isGateCurrentlyClosed) PlayMechanicCloseAnimationVisual();
        else PlayMechanicOpenAnimationVisual();
    }

    private void PlayMechanicOpenAnimationVisual() => ScaleDoors(Constant.GRID_GATE_MECHANIC_OPEN_GATE_SCALE);

    private void PlayMechanicCloseAnimationVisual() => ScaleDoors(1);

    private void ScaleDoors(float width)
    {
        StopDoorAnimation();
        // Join runs the right door alongside the left one; a second Append would move them in
        // turn.
        _openCloseMechanicTween = Tween.Sequence()
            .Append(Scale(_openCloseMechanicLeftGateTransform))
            .Join(Scale(_openCloseMechanicRightGateTransform));

        // Only X changes. A door stopped midway goes on from its present width, still over the
        // full duration.
        Tween Scale(Transform door) => door
            .TweenScale(door.LocalScale with { X = width }, Constant.GRID_GATE_MECHANIC_OPEN_CLOSE_GATE_ANIMATION_DURATION)
            .SetEase(Ease.Linear);
    }

    private void StopDoorAnimation()
    {
        _openCloseMechanicTween?.Kill();
        _openCloseMechanicTween = null;
    }
}

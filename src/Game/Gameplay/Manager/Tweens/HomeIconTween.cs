/*
 * Flies a copy of a button's icon onto that button. SetData places the object over the target and
 * copies its look while hidden; Play then shows it, waits for the landing, releases it through
 * TweenManager and reports completion. SetData must therefore come before Play.
 */
namespace Runtime.Gameplay.Manager;

/// <summary>An icon object that <see cref="TweenManager"/> can fly.</summary>
public abstract class IconTween : UiComponent
{
    public abstract void SetData(Transform parent, object data);

    public abstract Task Play(Action? onComplete, CancellationToken cancellationToken);
}

/// <summary>A copy of a button's icon that jumps onto the button from its right.</summary>
public sealed class HomeIconTween : IconTween
{
    private const float StartOffset = 250;
    private const float JumpHeight = 50;
    private const float JumpTime = 0.5f;

    private Image iconImg = null!;
    private Image? _target;

    private bool IsTargetShown => _target.IsAlive() && _target.SceneObject.ActiveInHierarchy;

    public override void SetData(Transform parent, object data)
    {
        // Data that is not an Image leaves the target null, and Play then ends after one frame.
        _target = data as Image;
        Transform.SetParent(parent, false);
        SceneObject.SetActive(false);
        if (_target is null) return;

        Transform.Position = _target.Transform.Position;
        // The root sits on the target and only the child icon starts 250 to the right, so Play can
        // use the root's position as the landing point.
        iconImg.Rect.AnchoredPosition = new Vector2(StartOffset, 0);
        iconImg.Rect.SizeDelta = _target.Rect.Rect.Size;
        iconImg.Sprite = _target.Sprite;
        iconImg.PreserveAspect = _target.PreserveAspect;
    }

    /// <summary>Ends early when its target is hidden; <paramref name="onComplete"/> runs either way.</summary>
    public override async Task Play(Action? onComplete, CancellationToken cancellationToken)
    {
        SceneObject.SetActive(true);
        var hasLanded = false;
        _ = iconImg.Transform.TweenJump(Transform.Position, JumpHeight, 1, JumpTime)
            .SetEase(Ease.InBack).OnComplete(() => hasLanded = true);
        // The token is polled here, not passed to the wait, so cancelling it ends the loop
        // normally and the release and onComplete still run.
        do
        {
            await Wait.NextFrame(GameDirector.TweenManager.DestroyToken);
        }
        while (!hasLanded && IsTargetShown && !cancellationToken.IsCancellationRequested);

        // Released before the callback, so IsTweenComplete is already true for this kind when
        // onComplete runs.
        GameDirector.TweenManager.ReleaseTweenObject(SceneObject);
        onComplete?.Invoke();
    }

    [Template(nameof(HomeIconTween))]
    internal static SceneObject BuildTemplate()
    {
        var flight = UiObject.Create<HomeIconTween>(nameof(HomeIconTween));
        flight.iconImg = UiObject.Create<Image>("Icon", flight.Transform);
        return flight.SceneObject;
    }
}

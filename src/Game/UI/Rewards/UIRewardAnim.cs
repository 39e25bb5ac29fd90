/*
 * Restarts from the given spot on each Play: the old tween is killed, the opacity restored and a
 * new rise begun, which hides the object when done.
 */
namespace Runtime.UI;

/// <summary>A reward label that floats up from a spot and fades.</summary>
public sealed class UIRewardAnim : Component
{
    private const float Duration = 1f;
    private static readonly Vector2 MoveTo = new(0f, 150f);

    private Tween? tween;

    public void Play(Vector3 position)
    {
        SceneObject.SetActive(true);
        tween?.Kill();
        var rect = (RectTransform)Transform;
        // Set before AnchoredPosition is read below, so the rise ends 150 units above this spot.
        rect.Position = position;
        var group = GetComponent<UiGroup>() ?? SceneObject.AddComponent<UiGroup>();
        group.Alpha = 1f;
        // The fade covers only the second half, from 0.5 to 1 second.
        tween = Tween.Sequence()
            .Append(rect.TweenAnchoredPosition(rect.AnchoredPosition + MoveTo, Duration).SetEase(Ease.InOutCubic))
            .Insert(Duration / 2f, group.TweenFade(0f, Duration / 2f))
            .OnComplete(Hide);
    }

    public void Hide()
    {
        tween?.Kill();
        SceneObject.SetActive(false);
    }
}

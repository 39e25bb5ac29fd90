/*
 * Shows one toast from pop to fade and hands it back for reuse. Init places it, fills it and
 * starts the animation, whose end calls Finishing, which passes the toast to the EndToast action
 * and hides it. Because the same object is shown again later, Init and Animate must reset whatever
 * the previous run changed: alpha, position and scale.
 */
namespace Runtime.Manager.Toasts;

/// <summary>The kinds of toast; each has its own anchor and its own idle toasts.</summary>
public enum ToastVisualType
{
    Text = 1,
    QuestComplete = 2,
}

/// <summary>What a quest toast is about.</summary>
public readonly record struct QuestToastData(Sprite QuestIconSprite, long RequiredValue);

/// <summary>A short text that pops up, rises and fades by itself.</summary>
public sealed partial class Toast : UiComponent
{
    private const float PopDuration = 0.25f;
    private const float HoldDuration = 1.5f;
    private const float FadeDuration = 0.4f;
    private const float Rise = 90;

    private Label _displayText = null!;
    private UiGroup _group = null!;

    /// <summary>
    /// ToastManager.ReturnPool picks the idle queue by this value.
    /// </summary>
    public ToastVisualType ToastVisualType { get; private set; }
    public Action<Toast>? EndToast { get; private set; }

    public void Init(
        string toastContent, ToastVisualType toastVisualType, Transform positionTransform, Action<Toast> endToastAction)
    {
        // The previous run ended with the group faded to 0.
        _group.Alpha = 1;
        Transform.SetParent(positionTransform, false);
        // Undoes the rise of the previous run. It has to come before Animate, which reckons its
        // target from the current position.
        Transform.Position = positionTransform.Position;
        SceneObject.SetActive(true);
        // The toast is already a child of the anchor here, so with 3 children it gets index 2, the
        // last place.
        Transform.SiblingIndex = positionTransform.Children.Count - 1;
        EndToast = endToastAction;
        ToastVisualType = toastVisualType;
        _displayText.Text = toastContent;
        Animate();
    }

    public void Finishing()
    {
        // The action runs while the toast is still active, so it must not show the same toast
        // again: the next line would hide it.
        EndToast?.Invoke(this);
        SceneObject.SetActive(false);
    }

    private void Animate()
    {
        Transform.LocalScale = new Vector3(0.6f);
        // The rise is joined to the fade, so both run in the last 0.4 s and the whole takes 0.25 +
        // 1.5 + 0.4 = 2.15 s. Unscaled time keeps it going while the game is paused.
        Tween.Sequence()
            .Append(Transform.TweenScale(Vector3.One, PopDuration).SetEase(Ease.OutBack))
            .AppendInterval(HoldDuration)
            .Append(_group.TweenFade(0, FadeDuration))
            .Join(Rect.TweenAnchoredPosition(Rect.AnchoredPosition + new Vector2(0, Rise), FadeDuration).SetEase(Ease.InQuad))
            .SetUnscaled()
            .OnComplete(Finishing);
    }
}

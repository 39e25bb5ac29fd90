/*
 * Covers what lies behind one modal, fades along with it and turns a click into a pop of the
 * container. ModalContainer instantiates it and calls Setup before the transition starts. The
 * modal then plays Enter or Exit beside its own animation, and passes itself to SetOwnerModal
 * after landing, which attaches the click handler.
 */
namespace KelmScreenNavigator.Runtime.Core.Modals;

/// <summary>Dims what lies behind a modal, and closes the modal when clicked.</summary>
public class ModalBackdrop : View
{
    private Image _image = null!;
    private float _originalAlpha;

    public Action? OnModalClosedCallback { get; protected set; }

    protected Modal? OwnerModal { get; private set; }

    public void Setup(RectTransform parent, float? alpha)
    {
        _image.Alpha = alpha ?? _originalAlpha;
        Transform.SetParent(parent, false);
        Rect.FillParent();
        // A null or positive alpha blocks the pointer; an alpha of 0 lets it through.
        Interactable = CanvasGroup.BlocksRays = alpha is null or > 0;
        ActiveSelf = false;
    }

    public void SetOwnerModal(Modal modal)
    {
        OwnerModal = modal;
        var button = SceneObject.GetComponent<Button>() ?? SceneObject.AddComponent<Button>();
        // Cleared first, so that a repeated call does not leave two handlers on one click.
        button.Clicked.RemoveAllListeners();
        button.Clicked.AddListener(OnClickBackdrop);
    }

    public void SetUpCallbackOnModalClosed(Action? callback) => OnModalClosedCallback = callback;

    public void DoFadeIn(float duration) => FadeTo(_originalAlpha, duration);

    public void DoFadeOut(float duration) => FadeTo(0, duration);

    public Task Enter(bool playAnimation)
    {
        ActiveSelf = true;
        return KelmScreenNavigatorSettings.FadeIn.PlayAsync(this, playAnimation);
    }

    public Task Exit(bool playAnimation) => KelmScreenNavigatorSettings.FadeOut.PlayAsync(this, playAnimation);

    protected override void OnCreate()
    {
        _image = SceneObject.GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        // Read before the colour is replaced, or the asset's own alpha would be lost and Setup
        // would fall back to 0.
        _originalAlpha = _image.Alpha;
        _image.Color = Color.Black with { A = 0 };
        _image.CatchesRays = true;
    }

    protected virtual void PopModal()
    {
        // Tested before the callback runs, so a click during a transition does not use up the
        // callback on a pop that would be dropped.
        if (Parent?.SceneObject.GetComponent<ModalContainer>() is not { IsInTransition: false } container) return;

        RunClosedCallbackOnce();
        container.Pop(playAnimation: true);
    }

    protected void RunClosedCallbackOnce()
    {
        // Cleared before the call, so a callback that leads back here cannot run twice.
        var callback = OnModalClosedCallback;
        OnModalClosedCallback = null;
        callback?.Invoke();
    }

    private void OnClickBackdrop()
    {
        if (OwnerModal is not { StaysOpenOnBackdropClick: true }) PopModal();
    }

    private void FadeTo(float alpha, float duration)
    {
        Tween.Kill(_image);
        _image.TweenFade(alpha, duration);
    }
}

/*
 * Introduces a freshly unlocked booster in two stages, an animation started by the player and then
 * a flight of the picture to the booster's button. Initialize wires the button's click to the
 * animation and the animation's end to the flight, so each stage starts the next. When the flight
 * lands, the data's callback runs, a sound plays and the window closes.
 */
namespace Runtime.UI;

/// <summary>Presents a booster that has just unlocked, then flies its picture to its button.</summary>
public sealed partial class BoosterTutorialModal : AwaitableModal<BoosterTutorialModalData>
{
    private const float TwinkleDisableFadeDuration = 0.2f;
    private const float FlightDuration = 0.55f;

    private Button _getItButton = null!;
    private BoosterTutorialAnimatorContainer _boosterTutorialAnimatorContainer = null!;
    private Transform _transitionedObject = null!;
    private UiGroup _disabledOnTransitionedTwinkleCanvasGroup = null!;
    private float _boosterPlayAnimationScale;

    private bool _hasTriggeredAnimation;

    public override async Task Initialize(BoosterTutorialModalData? modalData)
    {
        await base.Initialize(modalData);
        _getItButton.Clicked.AddListener(OnClickGetItButton);
        _boosterTutorialAnimatorContainer.SetCompletedAnimationCallbackAction(StartTransitioningEffect);
        AudioController.Instance.PlaySoundEffect(AudioConstants.BOOSTER_APPEAR);
    }

    private void OnClickGetItButton()
    {
        // Nothing here resets the flag, so further clicks cannot restart the animation or cause a
        // second flight.
        if (_hasTriggeredAnimation) return;

        _hasTriggeredAnimation = true;
        _boosterTutorialAnimatorContainer.TriggerPlayAnimation();
    }

    private void StartTransitioningEffect() => StartDisplayTransitioningEffectAsync().Forget();

    private async Task StartDisplayTransitioningEffectAsync()
    {
        // Without data there is no target and no callback to run, so the window goes straight to
        // the sound and closes.
        if (ownerModalData is { } data)
        {
            _ = _disabledOnTransitionedTwinkleCanvasGroup.TweenFade(0f, TwinkleDisableFadeDuration);
            _ = _transitionedObject.TweenScale(_boosterPlayAnimationScale, FlightDuration).SetEase(Ease.InQuad);
            // Only the move is awaited. The fade lasts 0.2 s and the scaling 0.55 s, the same as
            // the move, so neither outlasts it.
            await _transitionedObject.TweenMove(data.boosterButtonTransform.Position, FlightDuration)
                .SetEase(Ease.InBack)
                .AsTask(DestroyToken);
            _transitionedObject.LocalRotation = Quaternion.Identity;
            data.onCompletedReceiveBoosterCallbackAction();
        }

        AudioController.Instance.PlaySoundEffect(AudioConstants.COLLECT_BOOSTER);
        Close(false);
    }
}

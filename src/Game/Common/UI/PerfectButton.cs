using System.Collections;

namespace Runtime.Common.UI;

/// <summary>The game's button: it ignores taps that follow too quickly, and acts once its press has had time to show.</summary>
public class PerfectButton : Button
{
    private const float ProceedOnClickDelayTime = 0.1f;
    private const float PreventSpamDelayTime = 0.15f;

    private bool _blockInput;

    public override void OnPointerClick(PointerEvent pointer)
    {
        if (_blockInput || !Interactable) return;

        _blockInput = true;
        Press();
        StartRoutine(After(PreventSpamDelayTime, () => _blockInput = false));
    }

    /// <summary>
    /// Starts the delayed click, which is dropped if the button is deactivated first, or stops taking input meanwhile
    /// because its window has begun to close.
    /// </summary>
    public virtual bool Press()
    {
        if (!IsActiveAndEnabled) return false;

        StartRoutine(After(ProceedOnClickDelayTime, () =>
        {
            if (AcceptsInput) ProceedAction();
        }));
        return true;
    }

    public virtual void Click() => ProceedAction();

    public void Trigger() => ProceedAction();

    public void ProceedAction()
    {
        Clicked.Invoke();
        AudioController.Instance.RunPlaySoundEffectAsycn(AudioConstants.CLICK_BUTTON).Forget();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        _blockInput = false;
    }

    private static IEnumerator After(float seconds, Action action)
    {
        yield return Delay.Realtime(seconds);
        action();
    }
}

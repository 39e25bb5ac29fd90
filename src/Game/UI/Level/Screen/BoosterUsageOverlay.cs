namespace Runtime.UI;

/// <summary>Takes the booster row's place while the hammer or the magnet is armed, and says what to do with it.</summary>
public sealed partial class BoosterUsageOverlay : Component
{
    private const string StartClip = "Start";
    private const string StopClip = "Stop";
    private const float StopDuration = 0.2f;

    private ClipPlayer _animator = null!;
    private bool _isArmed;

    public Button CloseButton { get; private set; } = null!;

    public void Show(bool canCancel)
    {
        _isArmed = true;
        CloseButton.SceneObject.SetActive(canCancel);
        SceneObject.SetActive(true);
        _animator.Play(StartClip);
    }

    public void Hide(Action onHidden)
    {
        // Both the end of the level and the end of the stroke stop the booster.
        if (!_isArmed) return;

        _isArmed = false;
        _animator.Play(StopClip);
        RunHideAsync(onHidden).Forget();
    }

    private async Task RunHideAsync(Action onHidden)
    {
        await Wait.Seconds(StopDuration, DestroyToken, unscaled: true);
        if (_isArmed) return;

        onHidden();
        SceneObject.SetActive(false);
    }
}

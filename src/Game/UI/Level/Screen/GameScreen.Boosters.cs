/*
 * Keeps track of the booster at work and changes the screen to suit it. The freezer swaps the
 * timer for its frozen twin, while the hammer and the magnet go through Arm and Disarm, which
 * trade the booster row for an overlay. The flag and the type set by MarkTriggered tell
 * CheckResetBoostersUsage what to put away when the level ends.
 */
namespace Runtime.UI;

// The booster row, and how the screen looks while a booster is at work.
public sealed partial class GameScreen
{
    private const float BoosterRowScaleDuration = 0.2f;

    private List<GameScreenBoosterButton> _boosterButtons = [];
    private SceneObject _boostersHolderObject = null!;
    private SceneObject _timePanelObject = null!;
    private SceneObject _freezedTimePanelObject = null!;
    private SceneObject _freezerBackgroundObject = null!;
    private Label _freezedTimeText = null!;
    private Image _freezeLeftBar = null!;
    private BoosterUsageOverlay _hammerBoosterUsage = null!;
    private BoosterUsageOverlay _magnetBoosterUsage = null!;

    private bool _isTriggeringBooster;
    /// <summary>
    /// Counts only while _isTriggeringBooster is true, as stopping a booster leaves it set. It
    /// holds just the latest one: a hammer armed during a freeze replaces the freezer here.
    /// </summary>
    private BoosterType _triggeredBoosterType;

    public IReadOnlyList<GameScreenBoosterButton> BoosterButtons => _boosterButtons;

    public void TriggerStartUsingFreezerBooster()
    {
        // The countdown writes only to the normal and warning labels, so the frozen one takes a
        // copy of the time as it stands.
        _freezedTimeText.Text = _timeText.Text;
        ShowFrozen(true);
        MarkTriggered(BoosterType.Freezer);
    }

    public void ShowFreezeLeft(float fraction) => _freezeLeftBar.FillAmount = Maths.Clamp01(fraction);

    public void TriggerStopUsingFreezerBooster()
    {
        ShowFrozen(false);

        // A hammer or magnet armed during the freeze outlives it, and must still be put away when the level ends.
        if (_triggeredBoosterType == BoosterType.Freezer) _isTriggeringBooster = false;
    }

    public void TriggerStartUsingHammerBooster(bool isFromTutorial) =>
        Arm(BoosterType.Hammer, _hammerBoosterUsage, isFromTutorial);

    public void TriggerStopUsingHammerBooster() => Disarm(_hammerBoosterUsage);

    public void TriggerStartUsingMagnetBooster(bool isFromTutorial) =>
        Arm(BoosterType.Magnet, _magnetBoosterUsage, isFromTutorial);

    public void TriggerStopUsingMagnetBooster() => Disarm(_magnetBoosterUsage);

    public void CancelFreezerBoosterUsage() => TriggerStopUsingFreezerBooster();

    /// <summary>
    /// Only raises the action. The overlay and the flag change in TriggerStopUsingHammerBooster.
    /// </summary>
    public void CancelHammerBoosterUsage() => GameDirector.Raise(GameActionType.StoppedHammerBooster);

    public void CancelMagnetBoosterUsage() => GameDirector.Raise(GameActionType.StoppedMagnetBooster);

    private static int UnlockLevelOf(GameScreenBoosterButton button) =>
        FirebaseManager.Instance.GetFeatureUnlockedValue(button.BoosterType.ConvertToFeatureType());

    private void SetUpBoosterButtons()
    {
        // Moving each button to the end in turn leaves the row in order of unlock level: 12, 5, 8
        // becomes 5, 8, 12. Running it again is harmless to the order.
        foreach (var button in _boosterButtons.OrderBy(UnlockLevelOf))
        {
            button.Init(UnlockLevelOf(button));
            button.Transform.SetAsLastSibling();
        }
    }

    private void CheckResetBoostersUsage()
    {
        if (!_isTriggeringBooster) return;

        if (_triggeredBoosterType == BoosterType.Hammer) CancelHammerBoosterUsage();
        else if (_triggeredBoosterType == BoosterType.Magnet) CancelMagnetBoosterUsage();
        else CancelFreezerBoosterUsage();
    }

    private void MarkTriggered(BoosterType booster)
    {
        _isTriggeringBooster = true;
        _triggeredBoosterType = booster;
    }

    private void ShowFrozen(bool isFrozen)
    {
        _timePanelObject.SetActive(!isFrozen);
        _freezedTimePanelObject.SetActive(isFrozen);
        _freezerBackgroundObject.SetActive(isFrozen);
    }

    private void Arm(BoosterType booster, BoosterUsageOverlay overlay, bool isFromTutorial)
    {
        MarkTriggered(booster);
        ShowCornerButtons(false);
        // A tutorial's booster can't be cancelled, so its close button stays hidden.
        overlay.Show(canCancel: !isFromTutorial);
        _boosterButtons.ForEach(button => button.DoScaleDownAnimation(BoosterRowScaleDuration));
    }

    private void Disarm(BoosterUsageOverlay overlay)
    {
        _isTriggeringBooster = false;
        ShowCornerButtons(true);
        // The row grows back only once the overlay has shrunk. If the overlay was not armed, or is
        // armed again during the wait, the callback does not run and the row stays as it is.
        overlay.Hide(() => _boosterButtons.ForEach(button => button.DoScaleUpAnimation(BoosterRowScaleDuration)));
    }

    private void ShowCornerButtons(bool isShown)
    {
        // A tutorial's booster is used before the countdown, when replaying is not on offer yet.
        isShown &= !GameDirector.IsTutorialLevel;
        _settingsButton.SceneObject.SetActive(isShown);
        _replayButton.SceneObject.SetActive(isShown && GameDirector.IsGameCountDownStarted);
        _nonInteractableReplayVisualObject.SetActive(isShown && !GameDirector.IsGameCountDownStarted);
    }
}

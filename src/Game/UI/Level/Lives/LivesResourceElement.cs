/*
 * Shows the player's lives and keeps the panel in step with DataManager.Local. Initialize stores
 * the callbacks, subscribes SetUp to the lives event and runs it once; after that each event
 * redraws the panel from scratch. An owner must call Deinitialize when it is done, because the
 * event belongs to GameDirector and would go on calling this panel.
 */
namespace Runtime.UI;

/// <summary>The lives panel, in one of three looks: unlimited, full, or waiting for the next life.</summary>
public sealed partial class LivesResourceElement : Component
{
    private SceneObject _unlimitedLivesStatusPanelObject = null!;
    private SceneObject _fullLivesStatusPanelObject = null!;
    private SceneObject _notFullLivesStatusPanelObject = null!;
    private TimeRemainElement _unlimitedRemainTimeRemainElement = null!;
    private TimeRemainElement _restoreNextLivesTimeRemainElement = null!;
    private Label _fullLivesText = null!;
    private Label _currentLivesText = null!;
    private Button _refillLivesButton = null!;

    private Action? OnUnlimitedLivesTimeRemainFinishedAction { get; set; }
    private Action? OnRestoreNextLifeTimeRemainFinishedAction { get; set; }

    public void Initialize(
        Action? onUnlimitedLivesTimeRemainFinishedAction = null, Action? onRestoreNextLifeTimeRemainFinishedAction = null)
    {
        OnUnlimitedLivesTimeRemainFinishedAction = onUnlimitedLivesTimeRemainFinishedAction;
        OnRestoreNextLifeTimeRemainFinishedAction = onRestoreNextLifeTimeRemainFinishedAction;
        // Clearing first keeps a repeated Initialize from opening the refill window twice for one
        // click. The event subscription below has no such guard, so pair each Initialize with one
        // Deinitialize.
        _refillLivesButton.Clicked.RemoveAllListeners();
        _refillLivesButton.Clicked.AddListener(OnClickRefillLivesButton);
        GameDirector.EventDispatcher.LivesResourceUpdated += SetUp;
        SetUp();
    }

    public void Deinitialize()
    {
        OnUnlimitedLivesTimeRemainFinishedAction = null;
        OnRestoreNextLifeTimeRemainFinishedAction = null;
        GameDirector.EventDispatcher.LivesResourceUpdated -= SetUp;
    }

    public void SetUp()
    {
        var local = DataManager.Local;
        var isUnlimited = local.IsInUnlimitedLivesStatus;
        // Unlimited lives take precedence. With 2 lives left during an unlimited period,
        // isRefilling is false and only the unlimited pill shows; the full pill appears when
        // neither flag holds.
        var isRefilling = !isUnlimited && local.IsInNotFullLivesStatus;
        _unlimitedLivesStatusPanelObject.SetActive(isUnlimited);
        _notFullLivesStatusPanelObject.SetActive(isRefilling);
        _fullLivesStatusPanelObject.SetActive(!isUnlimited && !isRefilling);
        _fullLivesText.Text = Constant.GetMaxLive().ToString();
        _currentLivesText.Text = LevelTexts.LivesHeld();

        // Both countdowns stop before one is restarted. A hidden label keeps counting, so the
        // countdown of the previous look would otherwise still reach its end and call back.
        _unlimitedRemainTimeRemainElement.Dispose();
        _restoreNextLivesTimeRemainElement.Dispose();
        var now = TimeManager.NowInSeconds;
        if (isUnlimited)
        {
            // The data gives a remaining duration while SetTimeRemain takes an end moment, hence
            // the sum with the current time.
            _unlimitedRemainTimeRemainElement.SetTimeRemain(
                now + local.GetUnlimitedLivesRemainingTime(), OnUnlimitedLivesTimeRemainFinishedAction);
        }
        else if (isRefilling)
        {
            _restoreNextLivesTimeRemainElement.SetTimeRemain(
                now + local.GetRestoreNextLifeRemainingTime(), OnRestoreNextLifeTimeRemainFinishedAction);
        }
    }

    private static void OnClickRefillLivesButton() => ScreenNavigator.Open(Constant.MODAL_REFILL_LIVES);
}

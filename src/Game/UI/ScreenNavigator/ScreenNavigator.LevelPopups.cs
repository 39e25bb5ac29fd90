/*
 * Queues and plays the popups of a level start, and supplies DisplayAsync, through which the home
 * popups open their windows too. The checks fill the queue first, then the warning plays, and
 * after it each queued action runs until its window has closed. The booster tutorial goes one step
 * further: its window calls back to open a panel over the real button, and a tap on that panel
 * raises the booster event.
 */
namespace Runtime.UI;

// What is shown at the start of a level: the hard-level warning, then new mechanics, new boosters and the rating request.
public sealed partial class ScreenNavigator
{
    private const string HardLevelWarningAppearTrigger = "Appear";
    private const string HardLevelWarningDisappearTrigger = "Disappear";
    private const float HardLevelWarningStayDuration = 1.3f;
    private const float HardLevelWarningDisappearDuration = 0.25f;

    /// <summary>
    /// Shared by the level-start pass and the home menu pass. Each clears it before adding its own
    /// entries, so neither plays what the other left over.
    /// </summary>
    private readonly Queue<AwaitablePopupDisplayAction> _awaitablePopupDisplayActionsQueue = new();
    /// <summary>
    /// Enum.GetValues returns the values in ascending order, which is also the order in which
    /// several new mechanics would be shown.
    /// </summary>
    private readonly GameplayMechanicType[] _gameplayMechanicTypes = Enum.GetValues<GameplayMechanicType>();

    private IReadOnlyList<GameScreenBoosterButton> _boosterButtons = [];
    private ClipPlayer _hardLevelWarningPanelAnimator = null!;
    private SceneObject _boosterTutorialPanelObject = null!;
    private Button _useBoosterTutorialButton = null!;
    private Image _boosterTutorialIconImage = null!;

    public void CheckToShowGameScreenAwaitablePopUps() => RunCheckToShowGameScreenAwaitablePopUpsAsync().Forget();

    private void OnLevelStarted() => CheckToShowGameScreenAwaitablePopUps();

    private async Task RunCheckToShowGameScreenAwaitablePopUpsAsync()
    {
        _awaitablePopupDisplayActionsQueue.Clear();
        CheckToShowMewMechanicModal();
        CheckToShowTuturialBoosterUnlockModal();
        CheckToShowRateUsModal();
        // Awaited before the queue is played, so no window opens while the warning is up. On a
        // level of normal difficulty it returns at once.
        await CheckShowingHardLevelWarningPanelAsync();
        while (_awaitablePopupDisplayActionsQueue.TryDequeue(out var display)) await display();
    }

    private void CheckToShowMewMechanicModal()
    {
        foreach (var type in _gameplayMechanicTypes)
        {
            // The loop variable is new in each round, so every queued lambda keeps its own type.
            // The mark tested here is set once the window is up, which limits each mechanic to one
            // showing.
            if (FeatureUnlockChecker.IsNewMechanicUnlocked(type) && !DataManager.Local.CheckHasShowNewMechanicUnlockedModal(type))
                _awaitablePopupDisplayActionsQueue.Enqueue(() => DisplayNewMechanicUnlockedModalAsync(type));
        }
    }

    private void CheckToShowTuturialBoosterUnlockModal()
    {
        foreach (var button in _boosterButtons)
        {
            if (button.CheckUpdateUnlockedStatus())
                _awaitablePopupDisplayActionsQueue.Enqueue(() => DisplayBoosterTutorialModalAsync(button));
        }
    }

    private void CheckToShowRateUsModal()
    {
        if (DataManager.Local.CanShowRateUs && Constant.CheckIsAtLevelCanShowRateUs(DataManager.Local.RealCurrentLevel))
            _awaitablePopupDisplayActionsQueue.Enqueue(DisplayRateUsPopupAsync);
    }

    /// <summary>
    /// Holds input back for 1.3 + 0.25 = 1.55 s in all. The fixed waits set the pace, not the
    /// clips, whose results are discarded.
    /// </summary>
    private async Task CheckShowingHardLevelWarningPanelAsync()
    {
        if (DataManager.Local.CurrentLevelDifficultType == LevelDifficultyType.Normal) return;

        var panel = _hardLevelWarningPanelAnimator;
        ScreenInteractionBlocker.Instance.Block();
        AudioController.Instance.PlaySoundEffect(AudioConstants.WARNING_HARD_LEVEL);
        panel.SceneObject.SetActive(true);
        _ = panel.Play(HardLevelWarningAppearTrigger);
        await Wait.Seconds(HardLevelWarningStayDuration, DestroyToken);
        _ = panel.Play(HardLevelWarningDisappearTrigger);
        // Lets the fade out finish; hiding the panel at once would cut it off.
        await Wait.Seconds(HardLevelWarningDisappearDuration, DestroyToken);
        panel.SceneObject.SetActive(false);
        ScreenInteractionBlocker.Instance.Unblock();
    }

    private Task DisplayNewMechanicUnlockedModalAsync(GameplayMechanicType type) => DisplayAsync(
        Constant.MODAL_NEW_MECHANIC,
        new NewMechanicModalData(type),
        onShown: () => DataManager.Local.SetShowedNewMechanicUnlockedModalBitmask(type));

    /// <summary>
    /// The callback is handed to the window, which decides when the button's status is updated and
    /// the panel opens.
    /// </summary>
    private Task DisplayBoosterTutorialModalAsync(GameScreenBoosterButton button) => DisplayAsync(
        BoosterInfo.Of(button.BoosterType).TutorialWindowKey,
        new BoosterTutorialModalData(button.Transform, () =>
        {
            button.UpdateUnlockStatus();
            ShowBoosterTutorialPanel(button);
        }),
        onShown: () => DataManager.Local.SetShowedBoosterUnlockedTutorialBitmask(button.BoosterType));

    private Task DisplayRateUsPopupAsync() => DisplayAsync(Constant.MODAL_RATE_US);

    private void ShowBoosterTutorialPanel(GameScreenBoosterButton boosterButton)
    {
        _boosterTutorialPanelObject.SetActive(true);
        _boosterTutorialIconImage.Sprite = Sprite.Load(BoosterInfo.Of(boosterButton.BoosterType).Icon);
        // Puts the tile on top of the real button, so the player taps where the booster will be
        // found later.
        _useBoosterTutorialButton.Transform.Position = boosterButton.Transform.Position;
        // One tile serves all boosters. Without this, a tap would also trigger the boosters it was
        // shown for earlier.
        _useBoosterTutorialButton.Clicked.RemoveAllListeners();
        _useBoosterTutorialButton.Clicked.AddListener(() => OnClickUseBoosterTutorialButton(boosterButton.BoosterType));
    }

    private void OnClickUseBoosterTutorialButton(BoosterType boosterType)
    {
        _boosterTutorialPanelObject.SetActive(false);
        GameDirector.EventDispatcher.RaiseBoosterTriggered(boosterType, true);
    }

    /// <summary>Opens a window and waits for it to close. It counts as shown once it is up, even if never answered.</summary>
    private async Task DisplayAsync(string key, ModalData? data = null, Action? onShown = null)
    {
        // Stays null when LoadModal opens nothing because a window of that name is already on top,
        // or when the window is not awaitable. In both cases onShown still runs and there is no
        // wait for a close.
        IAwaitableModal? modal = null;
        await LoadModal(new WindowOptions(key, true, window => modal = window as IAwaitableModal), data);
        onShown?.Invoke();
        // Waited for after LoadModal has given up its turn, since popping the window needs a turn
        // of its own.
        if (modal is not null) await modal.WaitAsync();
    }
}

/*
 * Shows how long the race is on offer and, on Start, closes itself and begins the race. A player
 * without a name is sent to the rename window first, which receives ShowPopupReward as its
 * callback; otherwise that method runs at once.
 */
namespace Runtime.UI;

/// <summary>Offers today's race and starts it.</summary>
public sealed partial class TurboRaceIntroModal : AwaitableModal<ModalData>
{
    private Button btnClose = null!;
    private Label txtTime = null!;
    private Button btnStart = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        LiveEvents.CountDownAsync(txtTime, DataManager.Config.GetTurboRaceTotalEndTime(), DestroyToken).Forget();
        DataManager.Transitioned.OnShowIntroTurboRace();
        btnClose.Clicked.AddListener(OnClickClose);
        btnStart.Clicked.AddListener(OnClickStart);
    }

    /// <summary>
    /// Uses nothing of the window instance, so it can still run after the window has closed. The
    /// race is started before the refresh, because the home tile reads its state.
    /// </summary>
    private static void ShowPopupReward()
    {
        var minutes = DataManager.Config.TurboRaceUnlimitedTime;
        DataManager.Local.AddResource(ResourceType.UnlimitedPlayTime, minutes, ResourceEarnSourceType.TurboRace, true, false);
        DataManager.Local.StartTurboRace();
        DataManager.Transitioned.TryRefreshTurboRace();
        ScreenNavigator.Open(Constant.MODAL_TURBO_RACE_UNLIMITED_LIVES);
    }

    private void OnClickClose()
    {
        DataManager.Transitioned.IsWaitForEventIntroComplete = false;
        Close(true);
    }

    private void OnClickStart()
    {
        // A second tap while the window closes would grant the lives twice.
        btnStart.Clicked.RemoveAllListeners();
        OnClickClose();
        if (DataManager.Local.GetPlayerName() is { Length: > 0 }) ShowPopupReward();
        else ScreenNavigator.Open(Constant.MODAL_RENAME, new RenameModalData(ShowPopupReward));
    }
}

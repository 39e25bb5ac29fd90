namespace Runtime.UI;

/// <summary>The race on the home screen: locked, on offer, running with the player's rank, or waiting to be settled.</summary>
public sealed partial class TurboRaceButton : UiComponent
{
    private Button button = null!;
    private Label txtTime = null!;
    private SceneObject rank = null!;
    private Label txtRank = null!;
    private SceneObject lockObj = null!;
    private CancellationTokenSource? timeCancelToken;

    /// <summary>The picture that the icon flight copies and lands on.</summary>
    public Image Icon { get; private set; } = null!;

    private static LocalDataManager Local => DataManager.Local;

    public void Refresh()
    {
        var isSettled = Local.PlayerTurboRaceEventData.IsClaimRewardToday && !Local.IsTurboRaceResetable;
        var isShown = Local.IsTurboRacePreview && DataManager.Config.IsTurboRaceRunning() && !isSettled;
        SceneObject.SetActive(isShown);
        if (!isShown) return;

        lockObj.SetActive(!Local.IsTurboRaceUnlock);
        if (Local.IsTurboRaceUnlock) UpdateTimeAsync(LiveEvents.Restart(ref timeCancelToken, this)).Forget();
        else txtTime.Text = LiveEvents.LockedText(DataManager.Config.TurboRaceLevelUnlock);

        rank.SetActive(Local.IsHaveTurboRaceRace);
        if (!Local.IsHaveTurboRaceRace) return;

        // Points whose icon has not flown in yet do not count.
        txtRank.Text = $"{Local.GetPlayerRankTurboRace(Local.TurboRacePoint - DataManager.Transitioned.TurboRaceCachePoint)}";
    }

    protected override void OnStart()
    {
        button.Clicked.AddListener(OnClick);
        DataManager.Transitioned.RegisterTurboRaceRefresh(Refresh);
    }

    protected override void OnDestroy() => DataManager.Transitioned.UnregisterTurboRaceRefresh(Refresh);

    private static void OnClick()
    {
        if (!Local.IsTurboRaceUnlock)
        {
            LiveEvents.ShowUnlockToast(DataManager.Config.TurboRaceLevelUnlock);
        }
        else if (Local.IsTurboRaceResetable)
        {
            OfferRaceAsync().Forget();
        }
        else
        {
            GameDirector.TurboRaceManager.ShowPopupTurboRace();
            LiveEvents.LogShown(Feature_FEATURES_TRACK.FEATURE_NAME._turbo_race, Feature_FEATURES_TRACK.VIEW_FROM._click_icon);
        }
    }

    // Midnight may have passed on the home screen, and a new race would overwrite yesterday's result.
    private static async Task OfferRaceAsync()
    {
        await ScreenNavigator.Instance.SettleEarlierTurboRaceAsync();
        DataManager.Transitioned.TryRefreshTurboRace();
        ScreenNavigator.Open(Constant.MODAL_TURBO_RACE_INTRO);
    }

    private async Task UpdateTimeAsync(CancellationToken token)
    {
        var isRacing = Local.IsHaveTurboRaceRace;
        var end = isRacing ? Local.TurboRaceEndTime : DataManager.Config.GetTurboRaceTotalEndTime();
        await LiveEvents.CountDownAsync(txtTime, end, token);
        if (isRacing) txtTime.Text = TurboRaceModal.ResultText;
    }
}

namespace Runtime.UI;

/// <summary>Says what restarting the running level costs before it is restarted.</summary>
public sealed partial class WarningLoseALifeRetryLevelModal : PausingModal<ModalData>
{
    private Button _retryButton = null!;
    private Button _closeButton = null!;
    private LiveopsWarningContainer _liveopsWarningContainer = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _retryButton.Clicked.AddListener(OnClickRetryButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _liveopsWarningContainer.SetUp(out _);
    }

    private void OnClickRetryButton()
    {
        if (HasLeftLevel) return;

        if (!GameDirector.HasLifeToPlay)
        {
            ScreenNavigator.Open(Constant.MODAL_REFILL_LIVES_REPLAY_GAME);
            return;
        }

        HasLeftLevel = true;
        LevelTracking.ConcedeLevel(Feature_LEVEL_TRACK.LOSE_REASON._replay);
        Close(true);
        LevelAds.ReplayAfterInterstitial();
    }
}

namespace Runtime.UI;

/// <summary>Says what leaving the running level costs before the player goes home.</summary>
public sealed partial class WarningLoseALifeGiveUpLevelModal : PausingModal<ModalData>
{
    private Button _giveUpButton = null!;
    private Button _closeButton = null!;
    private LiveopsWarningContainer _liveopsWarningContainer = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _giveUpButton.Clicked.AddListener(OnClickGiveUpButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _liveopsWarningContainer.SetUp(out _);
    }

    private void OnClickGiveUpButton()
    {
        if (HasLeftLevel) return;

        HasLeftLevel = true;
        LevelTracking.ConcedeLevel(Feature_LEVEL_TRACK.LOSE_REASON._back_home);
        LevelAds.RunAfterInterstitial(
            DataManager.Local.UserSegmentScript.QuitInterLevel,
            Constants.KV_QuitLevel,
            GameDirector.Instance.GoHomeAndSwitchContext);
    }
}

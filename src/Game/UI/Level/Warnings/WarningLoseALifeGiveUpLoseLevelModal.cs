namespace Runtime.UI;

/// <summary>Asks a player who closed the lose window whether they really give up what the loss costs.</summary>
public sealed partial class WarningLoseALifeGiveUpLoseLevelModal : Modal<ModalData>
{
    private Button _giveUpButton = null!;
    private Button _closeButton = null!;
    private LiveopsWarningContainer _liveopsWarningContainer = null!;

    private bool _isAnswered;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        _giveUpButton.Clicked.AddListener(OnClickGiveUpButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
        _liveopsWarningContainer.SetUp(out _);
    }

    private void OnClickGiveUpButton()
    {
        if (_isAnswered) return;

        _isAnswered = true;
        LevelTracking.ConcedeLostLevel();
        ScreenNavigator.OpenSingle(Constant.MODAL_WARNING_RETRY_LEVEL);
    }

    private void OnClickCloseButton()
    {
        if (_isAnswered) return;

        // The lose window replaces this one; closing as well would take the lose window with it.
        _isAnswered = true;
        ScreenNavigator.Instance.DisplayLevelLose(GameDirector.LastLevelEndType);
    }
}

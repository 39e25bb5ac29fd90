/*
 * Offers a retry or the way home after a loss and lets only one answer through, using _isAnswered.
 * Outside the tutorial level, both answers pass through the lose-level interstitial call before
 * they go on.
 */
namespace Runtime.UI;

/// <summary>The last step of a loss: try the level again or go home.</summary>
public sealed partial class WarningRetryLevelModal : Modal<ModalData>
{
    private Label _levelTitleText = null!;
    private Button retryButton = null!;
    private Button closeButton = null!;

    private bool _isAnswered;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        retryButton.Clicked.AddListener(OnClickRetryButton);
        closeButton.Clicked.AddListener(OnClickCloseButton);
        _levelTitleText.Text = LevelTexts.Title(DataManager.Local.RealCurrentLevel);
    }

    private static void Replay() => GameDirector.Raise(GameActionType.ReplayLevel);

    private static void RunAfterInterstitial(Action goOn) =>
        LevelAds.RunAfterInterstitial(DataManager.Local.UserSegmentScript.LoseInterLevel, Constants.KV_LoseLevel, goOn);

    private void OnClickRetryButton()
    {
        if (_isAnswered) return;

        // The tutorial level needs no life. Elsewhere, a player without one is sent to the refill
        // window, and _isAnswered stays false so that this dialog can still be answered
        // afterwards.
        if (!GameDirector.IsTutorialLevel && !GameDirector.HasLifeToPlay)
        {
            ScreenNavigator.Open(Constant.MODAL_REFILL_LIVES_REPLAY_GAME_AFTER_LOST);
            return;
        }

        _isAnswered = true;
        Close(true);
        if (GameDirector.IsTutorialLevel) Replay();
        else RunAfterInterstitial(Replay);
    }

    private void OnClickCloseButton()
    {
        // The first level cannot be left.
        if (GameDirector.IsTutorialLevel) OnClickRetryButton();
        // In the tutorial level the retry handler has just set _isAnswered, because it skips the
        // lives check there, so this guard also stops the way home.
        if (_isAnswered) return;

        _isAnswered = true;
        RunAfterInterstitial(GameDirector.Instance.GoHomeAndSwitchContext);
    }
}

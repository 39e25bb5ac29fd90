/*
 * Wires the announcement's buttons and countdown: closing only dismisses it, while starting also
 * opens the pass window.
 */
namespace Runtime.UI;

/// <summary>Announces a new season.</summary>
public sealed partial class StartBattlePassModal : AwaitableModal<ModalData>
{
    private Label timer = null!;
    private Button closeButton = null!;
    private Button startButton = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        closeButton.Clicked.AddListener(OnClickClose);
        startButton.Clicked.AddListener(OnClickStart);
        // Not awaited, so that Initialize can finish while the countdown runs on under the modal's
        // destroy token.
        LiveEvents.CountSeasonDownAsync(timer, DestroyToken).Forget();
    }

    private void OnClickClose() => Close(true);

    private void OnClickStart()
    {
        Close(true);
        ScreenNavigator.Open(Constant.MODAL_BATTLEPASS);
        // Logged here because BattlePassModal itself logs only its closing.
        LiveEvents.LogShown(Feature_FEATURES_TRACK.FEATURE_NAME._batlle_pass, Feature_FEATURES_TRACK.VIEW_FROM._auto);
    }
}

/*
 * Hides the column's children in Initialize, pops them in when DidPushEnter runs, and after that
 * lets a tap close the modal and open the race popup.
 */
namespace Runtime.UI;

/// <summary>Announces the unlimited lives that come with a race, and leads on to the ranking.</summary>
public sealed partial class TurboRaceUnlimitedLiveModal : AwaitableModal<ModalData>
{
    private const float PopTime = 0.25f;

    private Button btnClose = null!;
    private Transform[] animObjs = [];
    /// <summary>
    /// Starts true, so OnClose ignores taps until Anim has played to its end.
    /// </summary>
    private bool isAnim = true;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        btnClose.Clicked.AddListener(OnClose);
        PopIn.Hide(animObjs);
    }

    public override void DidPushEnter() => Anim().Forget();

    private async Task Anim()
    {
        await PopIn.PlayAsync(animObjs, PopTime, PopTime, DestroyToken);
        isAnim = false;
    }

    private void OnClose()
    {
        if (isAnim) return;

        // Taken off before closing, so a second tap can't open the popup and log the view twice.
        btnClose.Clicked.RemoveAllListeners();
        Close(true);
        GameDirector.TurboRaceManager.ShowPopupTurboRace();
        LiveEvents.LogShown(Feature_FEATURES_TRACK.FEATURE_NAME._turbo_race, Feature_FEATURES_TRACK.VIEW_FROM._auto);
    }
}

namespace Runtime.UI;

/// <summary>Says what restarting the running level costs before it is restarted.</summary>
public sealed partial class WarningLoseALifeRetryLevelModal : LeaveLevelWarningModal
{
    protected override void Confirm()
    {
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

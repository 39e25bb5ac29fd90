namespace Runtime.UI;

/// <summary>Says what leaving the running level costs before the player goes home.</summary>
public sealed partial class WarningLoseALifeGiveUpLevelModal : LeaveLevelWarningModal
{
    protected override void Confirm()
    {
        HasLeftLevel = true;
        LevelTracking.ConcedeLevel(Feature_LEVEL_TRACK.LOSE_REASON._back_home);
        LevelAds.RunAfterInterstitial(
            DataManager.Local.UserSegmentScript.QuitInterLevel,
            Constants.KV_QuitLevel,
            GameDirector.Instance.GoHomeAndSwitchContext);
    }
}

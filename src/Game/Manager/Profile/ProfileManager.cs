namespace Runtime.Manager.Profile;

/// <summary>Keeps the profile's achievements and grants its cosmetics as levels are won.</summary>
public sealed class ProfileManager : BaseManager
{
    private static LocalDataManager Local => DataManager.Local;

    public override void Initialize(CancellationToken token)
    {
        base.Initialize(token);
        Local.InitValueForAchievement();
        Local.SetAchievement(AchievementType.FirstInstall, TimeManager.NowInSeconds);
        Local.CheckPlayerUnlockProfile();
        GameDirector.EventDispatcher.LevelEnded += OnEndLevel;
        DataManager.Transitioned.TriggerModifyProfile();
    }

    /// <summary>The player gave up, retried or quit. A loss that is continued does not count.</summary>
    public void OnRealLoseLevel()
    {
        Local.SetAchievement(AchievementType.FirstTimeWin, Local.RealCurrentLevel);
        Local.SetAchievement(AchievementType.Winstreak, Local.RealCurrentLevel);
    }

    private static void OnEndLevel(LevelEndType endType)
    {
        if (endType != LevelEndType.Won) return;

        // The director has already moved the progress past the level that was won.
        var level = Local.RealCurrentLevel;
        Local.AddAchievement(AchievementType.FirstTimeWin, level);
        Local.SetAchievement(AchievementType.FirstTimeWin, level - 1);
        Local.AddAchievement(AchievementType.Winstreak, level);
        Local.CheckPlayerUnlockProfile();
    }
}

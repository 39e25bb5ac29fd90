/*
 * Keeps the player's achievements, avatars, frames and themes in Player.Profile. Wins and streaks
 * are measured from baseline levels: SetAchievement moves a baseline and AddAchievement compares a
 * win with it, so InitValueForAchievement should run before wins are counted. Items are claimed as
 * levels are won, and only a claimed item can be put to use.
 */
namespace Runtime.Manager.Data;

public sealed partial class LocalDataManager
{
    public PlayerProfileData PlayerProfileData => Player.Profile;
    public PlayerProfileData Profile => Player.Profile;

    public void InitValueForAchievement()
    {
        // A baseline of 0 means not yet set. At level 12 the baselines become 11 for wins and 12
        // for the streak, so winning that level, which passes 13, counts as one win and a streak
        // of 1.
        if (Profile.LastPlayLevel == 0) SetAchievement(AchievementType.FirstTimeWin, RealCurrentLevel - 1);
        if (Profile.LastWinstreakLevel == 0) SetAchievement(AchievementType.Winstreak, RealCurrentLevel);
    }

    /// <summary>
    /// MaxLevel is read from the current progress and never looked up in the stored entries; an
    /// achievement without an entry counts as 0.
    /// </summary>
    public long GetAchievement(AchievementType achievementType) =>
        achievementType == AchievementType.MaxLevel ? RealCurrentLevel : FindAchievement(achievementType)?.value ?? 0;

    /// <summary>Moves the baseline level of a counted achievement, or records the first install once.</summary>
    public void SetAchievement(AchievementType achievementType, long value)
    {
        switch (achievementType)
        {
            case AchievementType.Winstreak:
                Profile.LastWinstreakLevel = (int)value;
                break;
            case AchievementType.FirstTimeWin:
                Profile.LastPlayLevel = (int)value;
                break;
            // Must stand before the plain case: an install value already recorded stays as it is,
            // and nothing is saved.
            case AchievementType.FirstInstall when GetAchievement(achievementType) != 0:
                return;
            case AchievementType.FirstInstall:
                StoreAchievement(achievementType, value);
                break;
        }

        Save();
    }

    /// <summary>Counts a win; the value is the progress level after it.</summary>
    public void AddAchievement(AchievementType achievementType, long value)
    {
        switch (achievementType)
        {
            // value - 1 is the level just won, and only levels above the baseline count. The
            // baseline isn't moved here; that takes a SetAchievement call.
            case AchievementType.FirstTimeWin when value - 1 > Profile.LastPlayLevel:
                StoreAchievement(achievementType, GetAchievement(achievementType) + 1);
                break;
            case AchievementType.Winstreak:
                // Keeps the best streak: with baseline 20 and value 24 the streak is 4, but a
                // stored 6 stays.
                StoreAchievement(achievementType, Math.Max(GetAchievement(achievementType), value - Profile.LastWinstreakLevel));
                break;
        }

        Save();
    }

    /// <summary>An empty profile gets everything earned so far; any other, the items of the level just won.</summary>
    public void CheckPlayerUnlockProfile()
    {
        var level = RealCurrentLevel;
        // Progress has already moved on, so level - 1 is the level just won. Its avatars come as a
        // list, while frames and themes come singly, with -1 for none.
        if (Profile.Avatars.Count == 0) Profile.Avatars = Config.GetAvatarsUnlockByLevel(level);
        else Config.GetAvatarUnlockByLevel(level - 1).ForEach(ClaimAvatar);

        if (Profile.Frames.Count == 0) Profile.Frames = Config.GetFramesUnlockByLevel(level);
        else if (Config.GetFrameUnlockByLevel(level - 1) is var frame and not -1) ClaimFrame(frame);

        if (Profile.Themes.Count == 0) Profile.Themes = Config.GetThemesUnlockByLevel(level);
        else if (Config.GetThemeUnlockByLevel(level - 1) is var theme and not -1) ClaimTheme(theme);

        Save();
    }

    public void ClaimAvatar(int id) => Claim(Profile.Avatars, id);

    public void ClaimFrame(int id) => Claim(Profile.Frames, id);

    public void ClaimTheme(int id) => Claim(Profile.Themes, id);

    public bool IsClaimAvatar(int id) => Profile.Avatars.Contains(id);

    public bool IsClaimFrame(int id) => Profile.Frames.Contains(id);

    public bool IsClaimTheme(int id) => Profile.Themes.Contains(id);

    public int GetPlayerAvatarId() => Profile.UsingAvatar;

    public int GetPlayerFrameId() => Profile.UsingFrame;

    public int GetPlayerThemeId() => Profile.UsingTheme;

    public void ChangePlayerAvatarId(int id)
    {
        // An id the player doesn't own is ignored without any sign to the caller; the frame and
        // theme methods do the same.
        if (!IsClaimAvatar(id)) return;

        Profile.UsingAvatar = id;
        Save();
    }

    public void ChangePlayerFrameId(int id)
    {
        if (!IsClaimFrame(id)) return;

        Profile.UsingFrame = id;
        Save();
    }

    public void ChangePlayerThemeId(int id)
    {
        if (!IsClaimTheme(id)) return;

        Profile.UsingTheme = id;
        Save();
    }

    private void Claim(List<int> owned, int id)
    {
        // Keeps ids unique, so claiming again is harmless and costs no save.
        if (owned.Contains(id)) return;

        owned.Add(id);
        Save();
    }

    private PlayerProfileData.PlayerAchievementData? FindAchievement(AchievementType type) =>
        Profile.Achievements.Find(entry => entry.achievement == type);

    private void StoreAchievement(AchievementType type, long value)
    {
        // Changes the entry in place, so a type gets no second one. Saving is left to the caller.
        if (FindAchievement(type) is { } entry) entry.value = value;
        else Profile.Achievements.Add(new() { achievement = type, value = value });
    }
}

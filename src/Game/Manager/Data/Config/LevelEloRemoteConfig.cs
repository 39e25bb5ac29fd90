namespace Runtime.Manager.Data;

/// <summary>The remote tuning of the Elo system and of level and bomb times.</summary>
public sealed class LevelEloRemoteConfig
{
    /// <summary>Progress levels up to this one never use Elo.</summary>
    public int FTUE = 99999;

    // The Elo is stable after findELOLevel gains in a row of at most findELOStableOffset, or after maxFindElo wins.
    public int findELOLevel = 3;
    public int findELOStableOffset = 25;
    public int maxFindElo = 20;

    // Penalty weights.
    public float retry = 1;
    public float revive = 1;
    public int superRevive = 2;
    public float freezeBooster = 1;
    public float hammerBooster = 3;
    public float magnetBooster = 6;

    // Gains and losses.
    public float K = 35;
    public float maxUpElo = 100;
    public float maxDownElo = 50;
    public float eloLossStreak = 4;
    public float eloLossMultiplier = 10;
    public float gapMultiplier;
    public float gapMultiplierMax = 4;

    /// <summary>How many recently played levels the search avoids.</summary>
    public int maxLevelSave = 100;

    // Factors on the standard times, and their floors in seconds.
    public float kLevelTime = 1.3f;
    public float kBombTime = 1.2f;
    public int BombMinTime = 15;
    public int MinTime = 45;
}

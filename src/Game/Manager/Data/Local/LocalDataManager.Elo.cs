/*
 * Rates the player from how each level goes. Starting a level counts the attempt and, from the
 * second start on, charges a retry; boosters and revives add to the same Segment.Penalty.
 * CalculatePlayerEloLose only stores a pending loss, and the win settles the rating with either
 * that loss or a gain. UpdatePlayerElo applies the change and clears the attempt state, so the
 * next level starts afresh.
 */
namespace Runtime.Manager.Data;

// The player's rating: wins raise it, less so with help, and a long struggle with an easier level lowers it.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// At this penalty the gain factor would reach 0, but LeastGainShare holds it at 0.1, so a win
    /// on an equal or harder level still pays a little.
    /// </summary>
    private const float PenaltyThatCancelsGain = 5;
    private const float LeastGainShare = 0.1f;
    /// <summary>
    /// Relief stops growing at MostLossRelief, so a penalty of 5 already gives the full half off
    /// and more help changes nothing.
    /// </summary>
    private const float PenaltyThatCancelsLoss = 10;
    private const float MostLossRelief = 0.5f;
    private const int CheatCount = 9999;

    public LevelEloRemoteConfig EloRemote => Config.LevelEloRemoteConfig;
    public float PlayerElo => Segment.PlayerElo;
    public float PlayingLevelElo => Config.GetLevelElo(GetDataCurrentLevel());
    public float EloPenalty => Segment.Penalty;
    /// <summary>
    /// Either a run of small gains or a fixed number of counted wins ends the search, so a rating
    /// that keeps jumping can't prolong it forever.
    /// </summary>
    public bool IsEloStable => Segment.EloStableCount >= EloRemote.findELOLevel || Segment.FindEloCount >= EloRemote.maxFindElo;

    public void OnGetEloPenalty(EloPenaltyType type) => Segment.Penalty += type switch
    {
        EloPenaltyType.Retry => EloRemote.retry,
        EloPenaltyType.Revive => EloRemote.revive,
        EloPenaltyType.Freeze => EloRemote.freezeBooster,
        EloPenaltyType.Hammer => EloRemote.hammerBooster,
        EloPenaltyType.Magnet => EloRemote.magnetBooster,

        // The plain revive has been charged already.
        EloPenaltyType.SuperRevive => EloRemote.superRevive - EloRemote.revive,
        _ => 0,
    };

    /// <summary>Raises the pending loss, which is only taken when the level is finally won.</summary>
    public void CalculatePlayerEloLose()
    {
        var tuning = EloRemote;
        var levelElo = PlayingLevelElo;
        // An equal or harder level costs nothing, and neither do the first failures: with
        // eloLossStreak 3, the loss starts once EloRetry is 3.
        if (levelElo == ConfigDataManager.UnratedElo || levelElo >= PlayerElo || tuning.eloLossStreak > Segment.EloRetry) return;

        // With eloLossStreak 3 and EloRetry 5 this is 5 - 3 + 1 = 3, so each further retry weighs
        // more.
        var streak = Segment.EloRetry - tuning.eloLossStreak + 1;
        var gap = Math.Min((PlayerElo - levelElo) * tuning.gapMultiplier, tuning.gapMultiplierMax);
        var aid = 1 - Math.Min(Segment.Penalty / PenaltyThatCancelsLoss, MostLossRelief);
        var loss = Math.Min(MathF.Round(aid * (gap * (streak * tuning.eloLossMultiplier))), tuning.maxDownElo);
        // Keeps the largest loss seen, since a later call with a higher penalty may work out a
        // smaller one.
        Segment.EloLoss = Math.Max(Segment.EloLoss, loss);
    }

    public void OnStartLevelEloSystem()
    {
        // EloRetry is -1 after a settled level, so the first start brings it to 0 free of charge
        // and the second, at 1, pays.
        if (++Segment.EloRetry >= 1) OnGetEloPenalty(EloPenaltyType.Retry);
        Save();
    }

    /// <summary>Call after the progress level has moved past the level that was won.</summary>
    public void OnPlayerWinLevelEloSystem()
    {
        var wonLevel = RealCurrentLevel - 1;
        // PlayingLevelId must still name the level just won, so call this before the next Elo
        // level is chosen.
        var levelId = IsEloLevel(wonLevel) ? Segment.PlayingLevelId : GetDefaultLevelIdByPlayerLevel(wonLevel);
        if (levelId >= 1)
        {
            SetLastPlayLevel(levelId);
            CalculatePlayerEloWin(levelId);
        }

        Save();
    }

    public void SetPlayerElo(int elo)
    {
        Segment.PlayerElo = elo;
        Save();
    }

    public void StablePlayerElo()
    {
        // Reaches any findELOLevel up to 9999, and UpdatePlayerElo leaves the count alone once the
        // rating is stable.
        Segment.EloStableCount = CheatCount;
        Save();
    }

    private void SetLastPlayLevel(int levelId)
    {
        var played = Segment.LastPlayLevels;
        // The oldest id goes first; the Count check keeps RemoveAt off an empty list when
        // maxLevelSave is 0.
        if (played.Count > 0 && played.Count >= EloRemote.maxLevelSave) played.RemoveAt(0);
        if (!played.Contains(levelId)) played.Add(levelId);
    }

    private void CalculatePlayerEloWin(int levelId)
    {
        var tuning = EloRemote;
        if (RealCurrentLevel > tuning.FTUE && !NewMechanicUnlockDefinition.IsUnlockFeatureLevel(levelId)) Segment.FindEloCount++;

        var levelElo = Config.GetLevelElo(levelId);
        if (levelElo == ConfigDataManager.UnratedElo) return;

        if (levelElo < PlayerElo)
        {
            if (Segment.EloLoss > 0) UpdatePlayerElo(-Segment.EloLoss);
            return;
        }

        // A penalty of 2 leaves 1 - 2 / 5 = 0.6 of the gain. An equally rated level is worth K
        // before this factor, and one a full pool offset higher is worth twice K.
        var aid = Math.Max(1 - Segment.Penalty / PenaltyThatCancelsGain, LeastGainShare);
        var gain = Math.Min(aid * (tuning.K * ((levelElo - PlayerElo) / Constant.ELO_POOL_OFFSET + 1)), tuning.maxUpElo);
        if (gain >= 0) UpdatePlayerElo(gain);
    }

    private void UpdatePlayerElo(float change)
    {
        if (!IsEloStable)
        {
            // A loss or a gain above findELOStableOffset sends the count back to 0, so only an
            // unbroken run of small gains counts as stable.
            Segment.EloStableCount = change >= 0 && change <= EloRemote.findELOStableOffset ? Segment.EloStableCount + 1 : 0;
        }

        Segment.PlayerElo += change;
        ResetEloAttempts();
    }

    private void ResetEloAttempts()
    {
        Segment.EloLoss = 0;
        Segment.Penalty = 0;
        Segment.EloRetry = -1;
    }
}

/*
 * Turns the progress level into the number of a level file. Levels up to FTUE and levels that
 * unlock a feature use their own number, looping once the layouts run out; the others play the id
 * stored in Segment.PlayingLevelId. SetNextPredictLevelByEloSystem chooses that id from the
 * rating, the running cycle and the rating pools, so the rating and the progress level must be up
 * to date before it runs. If the search finds nothing, a random earlier level is used.
 */
namespace Runtime.Manager.Data;

// Which level file a progress level plays.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// Both ends belong to the loop: with a last layout of 300 and a loop start of 101, it is 200
    /// levels long.
    /// </summary>
    private const int LoopLength = Constant.MAX_LAYOUT_LEVEL - Constant.LOOP_START_LEVEL + 1;
    private const int FirstLoopedLevel = Constant.MAX_LAYOUT_LEVEL + 1;
    private const int SearchingHardLevelPeriod = 4;
    private const int LongestSearchLogText = 100;
    private const string NoLevelFound = "Can not find any suitable level";

    /// <summary>The difficulty shown for the level to play. On Elo levels it is the cycle's, not the file's.</summary>
    public LevelDifficultyType CurrentLevelDifficultType
    {
        get
        {
            if (!IsEloLevel()) return Config.CurrentLevelDifficultyType;
            // Without a running cycle, or with progress outside its list, the enum's default value
            // is returned.
            if (IsEloStable) return RunningCycle?.levelDifficultyTypes.ElementAtOrDefault(Segment.CycleProgress) ?? default;
            // While the rating is being searched, counts 0, 4, 8 and so on show Hard, and the
            // three between them Normal.
            return Segment.FindEloCount % SearchingHardLevelPeriod == 0 ? LevelDifficultyType.Hard : LevelDifficultyType.Normal;
        }
    }

    /// <summary>The number of the level file to play now.</summary>
    public int GetDataCurrentLevel() =>
        IsEloLevel() ? GetPlayingLevelByEloSystem() : GetDefaultLevelIdByPlayerLevel(RealCurrentLevel);

    public bool IsEloLevel() => IsEloLevel(RealCurrentLevel);

    /// <summary>
    /// With a last layout of 300 and a loop start of 101, level 301 plays 101, 500 plays 300 and
    /// 501 plays 101 again. The remote correction is applied last, to looped numbers too.
    /// </summary>
    public int GetDefaultLevelIdByPlayerLevel(int realCurrentLevel) => FirebaseManager.Instance.GetRemoteCorrectedLevel(
        realCurrentLevel < FirstLoopedLevel
            ? realCurrentLevel
            : (realCurrentLevel - FirstLoopedLevel) % LoopLength + Constant.LOOP_START_LEVEL);

    /// <summary>
    /// Counts the loop being played: with the same numbers, level 300 gives 0, 301 gives 1 and 501
    /// gives 2.
    /// </summary>
    public int GetLooppedLevelTimes() =>
        RealCurrentLevel < FirstLoopedLevel ? 0 : (RealCurrentLevel - FirstLoopedLevel) / LoopLength + 1;

    public int GetPlayingLevelByEloSystem()
    {
        // A stored id without a file would stop every start.
        var stored = Segment.PlayingLevelId;
        // Ids within the layouts pass without a file check, while higher ones need an existing
        // file. The replacement is stored, so later reads agree on the same level.
        if (stored < 1 || (stored > Constant.MAX_LAYOUT_LEVEL && !ConfigDataManager.HasLevelFile(stored)))
        {
            SetPlayingLevelId(GetDefaultLevelIdByPlayerLevel(RealCurrentLevel));
        }

        return Segment.PlayingLevelId;
    }

    /// <summary>Chooses the file for the coming Elo level.</summary>
    public void SetNextPredictLevelByEloSystem()
    {
        if (!IsEloLevel()) return;

        var log = new FindEloLog();
        var followsCycle = IsEloStable && Segment.CycleIndex != -1;
        // The offset comes from the cycle step, is 0 for a stable rating without a cycle, and is
        // one pool upwards while the rating is still being searched. A cycle step out of range
        // gives null, which skips the search.
        var offset = followsCycle ? GetCycleEloOffset() : IsEloStable ? 0 : Constant.ELO_POOL_OFFSET;
        var targetElo = PlayerElo + offset;
        // The search starts in the direction of the offset, so an easier cycle step looks for
        // easier levels first.
        var levelId = targetElo is { } elo ? FindNextLevelEloSystem(elo, offset >= 0 ? 1 : -1, log) : -1;
        if (levelId < 1)
        {
            // Draws from the levels past FTUE that lie behind the player. With FTUE 10 at level
            // 11, the Max turns the bounds into 11 and 12, so the upper one stays above the lower.
            var first = EloRemote.FTUE + 1;
            levelId = GetDefaultLevelIdByPlayerLevel(Rng.Range(first, Math.Max(RealCurrentLevel - 1, first + 1)));
            Log.Error(NoLevelFound);
        }

        // The level and rating reported come from the search log, so a random fallback level does
        // not appear in them.
        Tracker.LogEvent(new Feature_LEVEL_CYCLE
        {
            playerElo = PlayerElo,
            isInCycle = IsEloStable,
            cycle = followsCycle ? Segment.CycleIndex : -1,
            cycleProgress = followsCycle ? Segment.CycleProgress : -1,
            targetElo = targetElo ?? 0,
            finalLevelId = log.finalLevelId,
            finalElo = log.finalElo,
            isRequireMechanic = log.isRequireMechanic.ToString(),
            pools = IfShort(log.Pools),
            emptyPoolReason = IfShort(log.EmptyReason),
            foundLevels = IfShort(log.FoundLevels),
        });
        SetPlayingLevelId(levelId);

        // A longer text is dropped whole, never cut.
        static string? IfShort(string text) => text.Length <= LongestSearchLogText ? text : null;
    }

    public void SetCheatPlayingLevelId(int id)
    {
        // Clears penalties and pending loss first, so they don't count against the new level; the
        // save in SetPlayingLevelId then stores both changes.
        ResetEloAttempts();
        SetPlayingLevelId(id);
    }

    /// <summary>Developer tool: plays a level from the pool of this rating.</summary>
    public void SetPlayingLevelElo(float elo)
    {
        if (FindLevelInPool(elo) is { } id) SetCheatPlayingLevelId(id);
    }

    /// <summary>Developer tool: chooses again from the pool of the level to play.</summary>
    public void RemovePlayingLevel()
    {
        if (FindLevelInPool(Config.GetLevelElo(Segment.PlayingLevelId)) is { } id) SetPlayingLevelId(id);
    }

    private bool IsEloLevel(int progressLevel) =>
        progressLevel > EloRemote.FTUE && !NewMechanicUnlockDefinition.IsUnlockFeatureLevel(progressLevel);

    private void SetPlayingLevelId(int levelId)
    {
        Segment.PlayingLevelId = levelId;
        Save();
    }

    private int? GetCycleEloOffset() =>
        RunningCycle is { } cycle && Segment.CycleProgress >= 0 && Segment.CycleProgress < cycle.cycles.Length
            ? cycle.cycles[Segment.CycleProgress]
            : null;

    private int? FindLevelInPool(float elo)
    {
        if (FindNextLevelEloSystem(elo, direction: 0, new FindEloLog()) is > 0 and var id) return id;

        Log.Error(NoLevelFound);
        return null;
    }

    /// <param name="direction">1 searches upwards, -1 downwards, and 0 looks at one pool only.</param>
    private int FindNextLevelEloSystem(float elo, int direction, FindEloLog log)
    {
        // Tries pools limited to the needed mechanic first and searches again without that limit
        // if they give nothing. Both passes write to the same log, so its pools can list a rating
        // twice.
        if (Config.IsLevelNeedMechanic(RealCurrentLevel, out var mechanic))
        {
            var id = SearchPools(elo, direction, log, probe => Config.GetLevelIdsByElo(probe, mechanic));
            log.isRequireMechanic = id > 0 ? FindMechanic.SuccessFindMechanic : FindMechanic.FaildFindMechanic;
            if (id > 0) return id;
        }

        return SearchPools(elo, direction, log, Config.GetLevelIdsByElo);
    }

    // Walks from pool to pool, turns round at the first end, and gives up at the second.
    private int SearchPools(float elo, int direction, FindEloLog log, Func<float, List<int>> getPool)
    {
        var step = 0;
        var hasTurned = false;
        List<int> levels;
        do
        {
            var wanted = elo + Constant.ELO_POOL_OFFSET * step;
            // The clamped value picks the pool, while the unclamped one shows below whether the
            // walk has passed an end.
            var probe = Config.ClampToEloPoolSize(wanted);
            levels = getPool(probe);
            log.pools.Add(probe);
            // Levels are removed from the list itself, so getPool must hand out a list that may be
            // changed.
            log.emptyPoolReason.Add(RemoveUnsuitableLevels(levels));
            // After a turn, step restarts at 0 and moves on at once, so the starting pool isn't
            // searched twice. With pools 100 apart, a search up from 1000 tries 1100 and on to the
            // end, then goes on from 900 downwards.
            if (direction != 0 && !Config.IsHaveValueLevelEloPool(wanted))
            {
                if (hasTurned) return -1;
                (direction, step, hasTurned) = (-direction, 0, true);
            }

            step += direction;
        }
        while (levels.Count == 0 && direction != 0);

        if (levels.Count == 0) return -1;

        log.foundLevels = [.. levels];
        // Among the suitable levels the one with the fewest blocks wins; on a tie, the first in
        // the list.
        log.finalLevelId = levels.MinBy(Config.CountBlockInLevel);
        log.finalElo = Config.GetLevelElo(log.finalLevelId);
        return log.finalLevelId;
    }

    private EmptyPool RemoveUnsuitableLevels(List<int> levels)
    {
        if (levels.Count == 0) return EmptyPool.EmptyPool;

        var locked = NewMechanicUnlockDefinition.GetLockedMechanics();
        // Locked mechanics go before played levels, and the result names the step that emptied the
        // pool, which the search log reports.
        levels.RemoveAll(level => locked.Exists(mechanic => Config.IsLevelHaveMechanic(level, mechanic)));
        if (levels.Count == 0) return EmptyPool.RemoveAllMechanic;

        levels.RemoveAll(Segment.LastPlayLevels.Contains);
        return levels.Count == 0 ? EmptyPool.RemoveAllPlayedLevels : EmptyPool.None;
    }
}

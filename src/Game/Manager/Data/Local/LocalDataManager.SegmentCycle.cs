/*
 * Moves a settled player through a repeating list of steps grouped into phases, using the
 * position, index and coin value held in Segment. ApplyUserSegmentIndex turns the stored index
 * into a cycle and a script and hands them to the two handlers, which ignore them until
 * IsUserSegmentReadyCycle holds. After that, each call of NextUserSegmentCycleProgress lets
 * StepCycle move the position on. SaveUserSegmentIndex has to run before ApplyUserSegmentIndex for
 * a new segmentation to take effect.
 */
namespace Runtime.Manager.Data;

// The cycle of easier and harder levels that a segment runs once the player's Elo has settled.
public sealed partial class LocalDataManager
{
    /// <summary>
    /// StartStuckLevel takes one off for each new level, not for each try.
    /// </summary>
    private const int HeavyStuckCooldownLevels = 5;

    /// <summary>
    /// Index 0 is a valid cycle, so a negative index is what stands for none.
    /// </summary>
    public bool IsInAnUserSegmentCycle => Segment.CycleIndex >= 0;

    /// <summary>The stuck aspect of the stored index, or null before the first segmentation.</summary>
    public string? UserSegmentStuckAspect => string.IsNullOrEmpty(UserSegmentIndex)
        ? null
        : Config.ConvertUserSegmentIndexToAspect(UserSegmentIndex).GetValueOrDefault(UserSegmentMapperData.StuckPosition);

    /// <summary>
    /// Looked up again at each use, and null both without a cycle and when the configuration yields
    /// none, so callers must handle null.
    /// </summary>
    private UserSegmentCycleData? RunningCycle =>
        IsInAnUserSegmentCycle ? Config.GetUserSegmentCycleData(Segment.CycleIndex) : null;

    public bool IsUserSegmentReadyCycle() => RealCurrentLevel > EloRemote.FTUE && IsEloStable;

    /// <returns>The index of the current phase, or -1.</returns>
    public int GetUserSegmentCyclePhase(out int phaseStart, out int phaseEnd)
    {
        // Without a cycle the list is empty, and the result is -1. With lengths 3 and 2, the
        // phases span steps 0 to 2 and 3 to 4, so progress 3 gives phase 1 with bounds 3 and 4,
        // while progress 5 lies past both and gives -1.
        var lengths = RunningCycle?.cyclesLength ?? [];
        for (int phase = 0, start = 0; phase < lengths.Length; start += lengths[phase++])
        {
            (phaseStart, phaseEnd) = (start, start + lengths[phase] - 1);
            if (Segment.CycleProgress <= phaseEnd) return phase;
        }

        (phaseStart, phaseEnd) = (0, 0);
        return -1;
    }

    /// <summary>Steps the cycle after a won level, and chooses the next level.</summary>
    public void NextUserSegmentCycleProgress()
    {
        // StepCycle can change the position and value without saving, and relies on the Save at
        // the end of this method.
        if (IsUserSegmentReadyCycle()) StepCycle();
        SetNextPredictLevelByEloSystem();
        Save();
    }

    public void ResetUserSegmentCycle()
    {
        // The index is kept, so the same cycle starts over from its first step.
        Segment.CycleProgress = 0;
        Save();
    }

    /// <summary>Adds the coin value of some help to the current phase.</summary>
    public void UpdateCycleValue(long value)
    {
        Segment.CycleValue += value;
        Save();
    }

    public void SaveUserSegmentIndex(Dictionary<int, string?> values)
    {
        var heavyStuck = UserSegmentMapperDefile.StuckStatusAspect.HeavyStuck.ToValueText();
        var isHeavyStuck = values.GetValueOrDefault(UserSegmentMapperData.StuckPosition) == heavyStuck;
        // This must come before UserIndex is overwritten, because UserSegmentStuckAspect reads the
        // old index. The cooldown starts on a change into heavy stuck from another known aspect;
        // staying heavily stuck does not renew it, and a first segmentation has nothing to compare
        // with.
        if (isHeavyStuck && UserSegmentStuckAspect is { } stored && stored != heavyStuck)
        {
            Segment.StuckCooldown = HeavyStuckCooldownLevels;
        }

        Segment.UserIndex = Config.ConvertUserSegmentAspectToIndex(values);
        Save();
    }

    /// <summary>Takes over the cycle and script that the stored index maps to.</summary>
    public void ApplyUserSegmentIndex()
    {
        if (UserSegmentIndex is not { Length: > 0 } index) return;
        // Only a missing row stops here. The cycle or the script may be null, and its handler then
        // leaves the running one in place.
        if (Config.GetUserSegmentConfig(index) is not (var cycle, var script, { } row)) return;

        HandlerUserSegmentCycle(cycle);
        HandlerUserSegmentScript(script);

        var player = Config.ConvertUserSegmentIndexToDefine(index);
        Tracker.LogEvent(new Feature_USER_PERSONA
        {
            action_name = Feature_USER_PERSONA.ACTION_NAME.update_profile,
            aspect_monet = player.monetAspect.ToString(),
            aspect_engagement_type = player.sessionEngagementAspect.ToString(),
            aspect_session_trending = player.sessionTrendingAspect.ToString(),
            aspect_break_status = player.breakStatusAspect.ToString(),
            aspect_event_engagement_type = player.eventEngagementAspect.ToString(),
            aspect_currency_status = player.resourceStatusAspect.ToString(),
            aspect_stuck_status = player.stuckStatusAspect.ToString(),
            segment_id = row.id,
            segement_name = new UserSegmentMapperDefile(row).ToString(),
        });
    }

    public void HandlerUserSegmentCycle(UserSegmentCycleData? cycleData)
    {
        // A cycle that is already running is left alone, so applying the same index again does not
        // throw the player back to step 0.
        if (!IsUserSegmentReadyCycle() || cycleData is null || cycleData.id == Segment.CycleIndex) return;

        Segment.CycleIndex = cycleData.id;
        ResetUserSegmentCycle();
    }

    public void HandlerUserSegmentScript(UserSegmentScriptData? scriptData)
    {
        if (!IsUserSegmentReadyCycle() || scriptData is null) return;

        Segment.ScriptId = scriptData.id;
        Save();
    }

    /// <summary>
    /// With phase lengths 3 and 2 and a first target of 100, a player at step 1 with value 120
    /// jumps to step 3 and starts there with value 0. With value 100 the target is not yet
    /// exceeded, and the player goes to step 2.
    /// </summary>
    private void StepCycle()
    {
        var phase = GetUserSegmentCyclePhase(out _, out var phaseEnd);
        if (phase < 0 || RunningCycle is not { } cycle)
        {
            // Reached without a usable cycle, or when the stored progress lies beyond the phases,
            // for example after the configured lengths have shrunk.
            ResetUserSegmentCycle();
            return;
        }

        // A remote cycle may lack the phase's target; the phase then runs to its end.
        if (phase < cycle.cycleTargets.Length && Segment.CycleValue > cycle.cycleTargets[phase])
        {
            MoveTo(phaseEnd + 1);
            Log.Info("Cycle end soon because of complete target");
        }
        else if (!NewMechanicUnlockDefinition.IsUnlockFeatureLevel(RealCurrentLevel - 1))
        {
            // A level that unlocked a feature does not use up a step, so the position stays for
            // the next level.
            MoveTo(Segment.CycleProgress + 1);
        }

        // Here phaseEnd still belongs to the phase before the move, so phaseEnd + 1 means that the
        // next phase was entered, and 0 covers the wrap to the start. Coins spent in one phase
        // thus do not count towards the next target.
        if (Segment.CycleProgress == 0 || Segment.CycleProgress == phaseEnd + 1) Segment.CycleValue = 0;

        // Wraps at the end of the list: with 5 steps, a move to step 5 lands on step 0.
        void MoveTo(int step) => Segment.CycleProgress = step < cycle.cycles.Length ? step : 0;
    }
}

namespace Huegate.Kit;

/// <summary>An endless small movement, in real time.</summary>
public sealed class IdleMotion : UiComponent
{
    /// <summary>
    /// How often a motion changes. A slow motion in steps this small looks as smooth as one changed every frame, and
    /// the frames between its steps draw nothing. All motions step on the same frames. Each step of the screen's
    /// motions costs the software rasteriser their pixels again, so they step as seldom as their steps stay small.
    /// </summary>
    public const int StepsPerSecond = 10;

    /// <summary>A drift moves a pixel in a tenth of a second or more.</summary>
    public const int DriftStepsPerSecond = 10;

    /// <summary>A punch is over in a fifth of a second, too quick for the slow steps; these fall on theirs too.</summary>
    public const int PunchStepsPerSecond = 3 * StepsPerSecond;

    static IdleMotion() => Statics.OnReset(() => Rests = null);

    private float _phase;
    private float _offset;
    private long? _firstStep;
    private float _firstPhase;

    /// <summary>Whether a motion stands still for now, as the app decides: one beneath a window's dimmed backdrop, say.</summary>
    public static Func<IdleMotion, bool>? Rests { get; set; }

    public IdleKind Kind { get; set; }
    public float Amount { get; set; }

    public float Period
    {
        get;
        set => (field, _firstStep) = (value, null);
    } = 1;

    /// <summary>How long a punch swells and settles back; it stands still for the rest of its period.</summary>
    public float PunchSeconds { get; set; }

    /// <summary>Where in its period the motion begins, from 0 to 1.</summary>
    public float Phase
    {
        set => (_phase, _firstStep) = (value - MathF.Floor(value), null);
    }

    /// <summary>Moves on by some frames of this one's length, as if it had started with others shown earlier.</summary>
    public void CatchUp(int frames)
    {
        for (var i = 0; i < frames; i++) _phase = (_phase + Time.UnscaledDeltaTime / Period) % 1;
        _firstStep = null;
    }

    protected override void OnUpdate()
    {
        if (Rests?.Invoke(this) == true) return;

        _phase = (_phase + Time.UnscaledDeltaTime / Period) % 1;
        if (Kind == IdleKind.Punch)
        {
            Punch();
            return;
        }

        var perSecond = Kind == IdleKind.Drift ? DriftStepsPerSecond : StepsPerSecond;
        if (!Time.IsStep(perSecond)) return;

        var phase = PhaseOfStep(Time.StepOf(perSecond), perSecond);
        var wave = MathF.Sin(phase * MathF.Tau) * Amount;
        switch (Kind)
        {
            case IdleKind.Pulse:
                Transform.LocalScale = new Vector3(1 + wave);
                break;
            case IdleKind.Rock or IdleKind.Spin:
                Transform.LocalEulerAngles = new Vector3(0, 0, Kind == IdleKind.Rock ? wave : -phase * Amount);
                break;
            default:
                Rect.AnchoredPosition += (Kind == IdleKind.Bob ? Vector2.UnitY : Vector2.UnitX) * (wave - _offset);
                _offset = wave;
                break;
        }
    }

    // Between punches it waits on the slow clock, which wakes the game less often, and takes the quick one from two
    // slow steps before a punch begins.
    private void Punch()
    {
        var phase = PhaseOfStep(Time.StepOf(PunchStepsPerSecond), PunchStepsPerSecond);
        var (into, left) = (phase * Period, (1 - phase) * Period);
        var isPunching = into < PunchSeconds || left < 2f / StepsPerSecond;
        if (!Time.IsStep(isPunching ? PunchStepsPerSecond : StepsPerSecond)) return;

        var swell = into < PunchSeconds ? TransformTweens.Punch(into / PunchSeconds, swings: 2) * Amount : 0;
        Transform.LocalScale = new Vector3(1 + swell);
    }

    // Each step moves on by exactly a step from the first, on the real clock's steps: a period's poses then come back
    // bit for bit, so that a picture drawn of one can stand for it when it comes again.
    private float PhaseOfStep(long step, int perSecond)
    {
        if (_firstStep is not { } first) (_firstStep, _firstPhase, first) = (step, _phase, step);

        var stepsAPeriod = (double)Period * perSecond;
        var taken = (double)(step - first);
        var whole = Math.Round(stepsAPeriod);
        if (Math.Abs(stepsAPeriod - whole) < 1e-6 && whole >= 1) taken %= whole;
        return (float)((_firstPhase + (taken / stepsAPeriod)) % 1);
    }
}

/// <summary>What an idle motion changes.</summary>
public enum IdleKind
{
    Pulse,
    Rock,
    Spin,
    Bob,
    Drift,

    /// <summary>Swells and settles back quickly once a period, and stands still in between.</summary>
    Punch,
}

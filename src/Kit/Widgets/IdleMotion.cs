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

    private float _phase;
    private float _offset;

    public IdleKind Kind { get; set; }
    public float Amount { get; set; }
    public float Period { get; set; } = 1;

    /// <summary>Moves on by some frames of this one's length, as if it had started with others shown earlier.</summary>
    public void CatchUp(int frames)
    {
        for (var i = 0; i < frames; i++) _phase = (_phase + Time.UnscaledDeltaTime / Period) % 1;
    }

    protected override void OnUpdate()
    {
        _phase = (_phase + Time.UnscaledDeltaTime / Period) % 1;
        if (!Time.IsStep(Kind == IdleKind.Drift ? DriftStepsPerSecond : StepsPerSecond)) return;

        var wave = MathF.Sin(_phase * MathF.Tau) * Amount;
        switch (Kind)
        {
            case IdleKind.Pulse:
                Transform.LocalScale = new Vector3(1 + wave);
                break;
            case IdleKind.Rock or IdleKind.Spin:
                Transform.LocalEulerAngles = new Vector3(0, 0, Kind == IdleKind.Rock ? wave : -_phase * Amount);
                break;
            default:
                Rect.AnchoredPosition += (Kind == IdleKind.Bob ? Vector2.UnitY : Vector2.UnitX) * (wave - _offset);
                _offset = wave;
                break;
        }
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
}

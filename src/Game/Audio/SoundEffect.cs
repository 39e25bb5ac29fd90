/*
 * Plays one effect through its SoundEffectContainer, either once per call or again and again from
 * a routine. The Play overloads meet in one method, which copies the repeat mode into the
 * container and then plays at once or starts Repeat. Init must run first, since it links the
 * container to this effect and its controller.
 */
using System.Collections;

namespace Runtime.Audio;

public enum RepeatType { Once, Continuously, Loop, RepeatAfterPlayed }

public enum PlayType { PlayType, PlayOnPositionType, PlayOnSceneObjectType }

/// <summary>One named effect: its clips and how it repeats.</summary>
public sealed class SoundEffect : Component
{
    private Routine? _repeatRoutine;

    public RepeatType RepeatType { get; set; }
    public float MinRepeatTime { get; set; } = 2f;
    public float MaxRepeatTime { get; set; } = 5f;
    public Curve RepeatWeight { get; set; } = Curve.EaseInOut;
    public int MaxInstances { get; set; } = 3;
    public SoundEffectContainer SoundEffectContainer { get; set; } = new();
    public SoundEffectController? Controller { get; private set; }

    public void Init(BaseAudioController controller)
    {
        // With another kind of controller this is null, and attached sounds are then not
        // registered for following.
        Controller = controller as SoundEffectController;
        SoundEffectContainer.SoundEffect = this;
        SoundEffectContainer.Init(controller);
    }

    public SoundResult? Play() => Play(default, null, PlayType.PlayType);

    public SoundResult? Play(Vector3 position) => Play(position, null, PlayType.PlayOnPositionType);

    public SoundResult? Play(Transform target) => Play(default, target, PlayType.PlayOnSceneObjectType);

    public SoundResult? Play(Vector3 position, Transform? target, PlayType type)
    {
        // While a repeat is running, further calls are dropped, even with a new position or
        // target.
        if (_repeatRoutine is { IsDone: false }) return null;
        SoundEffectContainer.IsLoop = RepeatType == RepeatType.Loop;
        SoundEffectContainer.PickAutomaticallyNext = RepeatType == RepeatType.RepeatAfterPlayed;
        // A maximum of 0 or less plays once, which also keeps Repeat from dividing by zero.
        if (RepeatType != RepeatType.Continuously || MaxRepeatTime <= 0f) return PlayOnce(position, target, type);
        _repeatRoutine = StartRoutine(Repeat(position, target, type));
        // The caller gets no result here, because the first sound comes only after the first
        // delay.
        return null;
    }

    /// <summary>Ends the repeating. Sounds that are playing run to their end.</summary>
    public void Stop()
    {
        StopRoutine(_repeatRoutine);
        SoundEffectContainer.Stop();
    }

    public void Mute() => SoundEffectContainer.Mute();

    public void Unmute() => SoundEffectContainer.Unmute();

    public void Pause() => SoundEffectContainer.Pause();

    public void Continue() => SoundEffectContainer.Continue();

    /// <summary>
    /// Asking for an object without giving a target yields null and plays nothing.
    /// </summary>
    private SoundResult? PlayOnce(Vector3 position, Transform? target, PlayType type) => type switch
    {
        PlayType.PlayType => SoundEffectContainer.Play(),
        PlayType.PlayOnPositionType => SoundEffectContainer.Play(position),
        PlayType.PlayOnSceneObjectType when target is not null => SoundEffectContainer.Play(target),
        _ => null,
    };

    private IEnumerator Repeat(Vector3 position, Transform? target, PlayType type)
    {
        while (true)
        {
            var draw = Rng.Range(MinRepeatTime, MaxRepeatTime + 1f);
            // The draw becomes a share of the maximum, which the curve reshapes: with a maximum of
            // 5, a draw of 3 reads the curve at 0.6, and a value of 0.5 there waits 2.5 seconds.
            yield return Delay.Seconds(RepeatWeight.Evaluate(draw / MaxRepeatTime) * MaxRepeatTime);
            // Sounds with a position or target get this transform as their parent, so its children
            // stand for instances. At the limit the turn is skipped, and the loop draws a new
            // delay.
            if (Transform.ChildCount < MaxInstances) PlayOnce(position, target, type);
        }
    }
}

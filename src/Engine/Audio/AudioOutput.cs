namespace Huegate.Engine.Audio;

/// <summary>What should be heard now; each frame hands it to the host in its <see cref="FrameOutput"/>.</summary>
public static class AudioOutput
{
    public static IReadOnlyList<Voice> Voices => Playing;

    internal static void Add(Voice voice)
    {
        Playing.Add(voice);
        EngineState.Current.StartedVoices.Add(voice);
    }

    private static List<Voice> Playing => EngineState.Current.Voices;

    internal static void Tick()
    {
        Playing.RemoveAll(static voice => voice.IsOver);
        foreach (var voice in Playing) voice.Advance(Time.UnscaledDeltaTime);
    }
}

/// <summary>One playing of a clip.</summary>
public sealed class Voice(AudioSource source, AudioClip clip)
{
    public AudioClip Clip { get; } = clip;

    /// <summary>After muting, the mixer group and the app's pause.</summary>
    public float Volume => source.Mute || App.IsPaused ? 0f : source.Volume * (source.MixerGroup?.Volume ?? 1f);

    public float Pitch => source.Pitch;
    public bool Loop => source.Loop;
    public bool IsPaused { get; internal set; }
    public bool IsOver { get; internal set; }
    public float Position { get; private set; }

    internal void Advance(float seconds)
    {
        if (IsPaused) return;
        if (Position >= Clip.Length && !Loop) IsOver = true;
        Position += seconds * MathF.Abs(Pitch);
        if (Loop) Position %= Clip.Length;
    }
}

namespace Huegate.Engine.Audio;

/// <summary>A volume shared by the sources that are routed through it.</summary>
public sealed class AudioMixerGroup(string name)
{
    public string Name { get; } = name;
    public float Volume { get; set; } = 1f;
}

/// <summary>Plays one clip at a time. Disabling it stops the sound.</summary>
public sealed class AudioSource : Component
{
    [NotCopied] private Voice? _voice;

    public AudioClip? Clip { get; set; }
    public AudioMixerGroup? MixerGroup { get; set; }
    public float Volume { get; set => field = Maths.Clamp01(value); } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    public bool Mute { get; set; }

    public bool IsPlaying => _voice is { IsOver: false, IsPaused: false };

    /// <summary>Seconds into the clip.</summary>
    public float Position => _voice?.Position ?? 0f;

    public void Play()
    {
        Stop();
        if (Clip is not null && IsActiveAndEnabled) AudioOutput.Add(_voice = new Voice(this, Clip));
    }

    public void Stop()
    {
        _voice?.IsOver = true;
        _voice = null;
    }

    public void Pause() => _voice?.IsPaused = true;

    public void Resume() => _voice?.IsPaused = false;

    protected override void OnDisable() => Stop();
}

namespace Runtime.Audio;

/// <summary>A clip of a container.</summary>
public abstract class AudioEntry
{
    public AudioClip? AudioFile { get; init; }

    /// <summary>The clip's name unless one is given.</summary>
    public string AudioName
    {
        get => string.IsNullOrEmpty(field) ? AudioFile?.Name ?? "" : field;
        init;
    }
}

public sealed class MusicEntry : AudioEntry;

public sealed class SoundEntry : AudioEntry;

/// <summary>How a container sets up its sources and picks its clips.</summary>
public sealed record AudioContainerGlobalSettingsData
{
    /// <summary>Without it no source is found, and the container is silent.</summary>
    public bool OverrideTemplate { get; init; }

    public string AudioSourceTemplate { get; init; } = "AudioSource";
    public bool OverrideMixerGroup { get; init; }
    public AudioMixerGroup? MixerGroup { get; init; }
    public bool OverrideVolume { get; init; }
    public float MinVolume { get; init; } = 1f;
    public float MaxVolume { get; init; } = 1f;
    public bool OverridePitch { get; init; }
    public float MinPitch { get; init; } = 1f;
    public float MaxPitch { get; init; } = 1f;
    public SelectNextType SelectNextType { get; init; } = SelectNextType.RandomButPickOnce;
}

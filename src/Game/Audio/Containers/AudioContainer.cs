/*
 * Prepares pooled sources for audio entries and controls the ones that are running. Init must come
 * first, because the listener is reached through the controller. A subclass picks an entry, calls
 * PrepareAudioInstance and keeps the outcome in RunningAudioSources, which the volume and stop
 * methods here act on.
 */
namespace Runtime.Audio;

/// <summary>Holds clips and plays them on sources borrowed from the pool.</summary>
public abstract class AudioContainer
{
    public AudioContainerGlobalSettingsData Settings { get; init; } = new();
    public bool IsNotRunningAnyAudioSource => RunningAudioSources.Count == 0;
    public string? FirstRunningAudioSourceName => RunningAudioSources.FirstOrDefault()?.AudioName;

    protected BaseAudioController? Controller { get; private set; }
    protected EntrySelector Selector { get; set; } = new(0);
    /// <summary>
    /// This class only reads the list and changes its items; adding and removing are up to the
    /// subclasses.
    /// </summary>
    protected List<AudioResult> RunningAudioSources { get; } = [];
    protected Transform? Listener => Controller?.AudioListener?.Transform;

    public virtual void Init(BaseAudioController controller) => Controller = controller;

    public virtual void Stop() => MarkAllStopping();

    public virtual void Mute() => RunningAudioSources.ForEach(result => result.AudioSource.Volume = 0f);

    /// <summary>
    /// PreparedVolume is needed because Mute overwrites the source's volume with 0.
    /// </summary>
    public void Unmute() => RunningAudioSources.ForEach(result => result.AudioSource.Volume = result.PreparedVolume);

    /// <summary>
    /// Pausing only silences: the clips run on, so after Continue a sound is heard further along,
    /// not where it was paused.
    /// </summary>
    public void Pause() => Mute();

    public void Continue() => Unmute();

    /// <summary>Fails on a name that is used twice.</summary>
    protected static Dictionary<string, T> ByName<T>(List<T> entries) where T : AudioEntry =>
        entries.Where(entry => entry.AudioName.Length > 0).ToDictionary(entry => entry.AudioName);

    /// <summary>
    /// Only sets a flag on each result; the sources are neither stopped nor taken off the list
    /// here.
    /// </summary>
    protected void MarkAllStopping() => RunningAudioSources.ForEach(result => result.FadeOutAudioSource = true);

    /// <summary>A source that is ready to play the entry, or none when the entry has no clip or the pool no such template.</summary>
    protected AudioSource? PrepareAudioInstance(AudioEntry entry, Transform? parent, bool loop)
    {
        if (entry.AudioFile is null) return null;
        var instance = AudioPoolManager.Instance.GetObject(Settings.OverrideTemplate ? Settings.AudioSourceTemplate : "", isActive: true);
        if (instance?.GetComponent<AudioSource>() is not { } source) return null;

        (source.Clip, source.Loop) = (entry.AudioFile, loop);
        // A setting that is not overridden stays as the pooled source has it.
        if (Settings.OverrideMixerGroup) source.MixerGroup = Settings.MixerGroup;
        if (Settings.OverrideVolume) source.Volume = Rng.Range(Settings.MinVolume, Settings.MaxVolume);
        if (Settings.OverridePitch) source.Pitch = Rng.Range(Settings.MinPitch, Settings.MaxPitch);
        if (parent is not null) source.Transform.SetParent(parent, keepWorldPlacement: false);
        // Zero is relative to the parent, so a sound given a target sits right on it and moves
        // with it.
        source.Transform.LocalPosition = Vector3.Zero;
        return source;
    }
}

/*
 * Plays looping music on borrowed sources and tracks them in RunningAudioSources. A track is found
 * through the selector or by name, then ReadyToPlayAudioSource marks the running ones as stopping,
 * borrows a source and starts it. Fades are tweens that carry this container as their id, so
 * EndFades can kill them together. Init has to come before playing, because it builds the selector
 * and the name lookups.
 */
namespace Runtime.Audio;

/// <summary>Looping tracks: plain ones, and dynamic ones that are chosen by name and can fade.</summary>
public sealed class MusicContainer : AudioContainer
{
    private Dictionary<string, MusicEntry> _musicEntriesDictionary = [];
    private Dictionary<string, MusicEntry> _dynamicMusicEntriesDictionary = [];
    /// <summary>
    /// Until SetSoundStatus passes true, new tracks start at volume 0.
    /// </summary>
    private bool _isSoundOn;

    public float DynamicMusicTargetVolume { get; init; }
    public float FadeInDuration { get; init; }
    public float FadeOutDuration { get; init; }
    public List<MusicEntry> MusicEntries { get; init; } = [];
    public List<MusicEntry> DynamicMusicEntries { get; init; } = [];

    public override void Init(BaseAudioController controller)
    {
        base.Init(controller);
        Selector = new EntrySelector(MusicEntries.Count);
        _musicEntriesDictionary = ByName(MusicEntries);
        _dynamicMusicEntriesDictionary = ByName(DynamicMusicEntries);
    }

    public void SetSoundStatus(bool isSoundOn) => _isSoundOn = isSoundOn;

    /// <summary>What is playing goes on.</summary>
    public void Play()
    {
        // An index of -1, from an empty list or the mode None, starts nothing and leaves the
        // running tracks unmarked.
        if (Selector.Select(Settings.SelectNextType) is >= 0 and var index) ReadyToPlayAudioSource(MusicEntries[index], isDynamic: false);
    }

    public void Play(string name)
    {
        if (_musicEntriesDictionary.TryGetValue(name, out var entry)) ReadyToPlayAudioSource(entry, isDynamic: false);
        else Log.Error("The audio entry does not exist for the key '" + name);
    }

    public void PlayDynamic(string name)
    {
        if (_dynamicMusicEntriesDictionary.TryGetValue(name, out var entry)) ReadyToPlayAudioSource(entry, isDynamic: true);
        else Log.Error("The dynamic audio entry does not exist for the key '" + name);
    }

    public override void Stop()
    {
        base.Stop();
        // Fades end before the sources go back, or a tween would keep changing the volume for the
        // next borrower.
        EndFades();
        foreach (var result in RunningAudioSources) AudioPoolManager.Instance.ReturnObject(result.AudioSource.SceneObject);
        RunningAudioSources.Clear();
    }

    public override void Mute()
    {
        // A fade still running would write its own volume over the muted one.
        EndFades();
        base.Mute();
    }

    public void FadeInDynamicMusic() => Fade(from: 0f, DynamicMusicTargetVolume, FadeInDuration);

    public void FadeOutDynamicMusic() => Fade(from: null, 0f, FadeOutDuration);

    private void ReadyToPlayAudioSource(MusicEntry entry, bool isDynamic)
    {
        MarkAllStopping();
        if (PrepareAudioInstance(entry, Listener, loop: true) is not { } source) return;
        if (isDynamic) source.MixerGroup = (Controller as MusicController)?.Settings.MixerGroupForDynamic;
        // The result copies the source's volume into PreparedVolume when it is built, so this
        // comes before the volume is set to 0. In the other order, unmuting would restore silence.
        RunningAudioSources.Add(new MusicResult(source, entry));
        if (!_isSoundOn) source.Volume = 0f;
        source.Play();
    }

    private void Fade(float? from, float to, float duration)
    {
        EndFades();
        // Tracks are matched by name, so a plain track that shares its name with a dynamic one
        // fades too.
        foreach (var result in RunningAudioSources.Where(result => _dynamicMusicEntriesDictionary.ContainsKey(result.AudioName)))
        {
            var source = result.AudioSource;
            // Without a from value the fade starts at the current volume. A duration of 0 or less
            // jumps straight to the target.
            source.Volume = duration > 0f ? from ?? source.Volume : to;
            Tween.To(source, () => source.Volume, volume => source.Volume = volume, to, duration).SetEase(Ease.Linear).SetId(this);
        }
    }

    private void EndFades() => Tween.Kill(this);
}

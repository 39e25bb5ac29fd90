/*
 * Drives one MusicContainer and keeps the name of the dynamic track last requested or saved.
 * PlayDynamic uses that name to ignore a repeated request, and Unmute uses it to bring the track
 * back when another, or none, comes first among the running ones. Init prepares the container
 * before the optional first track.
 */
namespace Runtime.Audio;

/// <summary>The music controller's own settings.</summary>
public sealed record MusicControllerSpecificSettingsData(AudioMixerGroup? MixerGroupForDynamic = null);

/// <summary>Plays background music, and remembers which dynamic track belongs on whenever music is on.</summary>
public sealed class MusicController : BaseAudioController
{
    private string? _savedCurrentDynamicMusicName;

    public MusicControllerSpecificSettingsData Settings { get; set; } = new();
    public bool StartAtEnable { get; set; } = true;
    public MusicContainer MusicContainer { get; set; } = new();

    public override void Init()
    {
        base.Init();
        MusicContainer.Init(this);
        if (StartAtEnable) MusicContainer.Play();
    }

    public override void SetSoundStatus(bool isSoundOn)
    {
        // The container learns the new state first, so a track started during the base call gets a
        // fitting volume.
        MusicContainer.SetSoundStatus(isSoundOn);
        base.SetSoundStatus(isSoundOn);
    }

    public override void Mute() => MusicContainer.Mute();

    public override void Unmute()
    {
        MusicContainer.Unmute();
        // The restart is forced because the name equals the saved one, and PlayDynamic would
        // otherwise return at once.
        if (_savedCurrentDynamicMusicName is { Length: > 0 } saved && MusicContainer.FirstRunningAudioSourceName != saved)
            PlayDynamic(saved, forceRestart: true);
    }

    public override void Pause() => MusicContainer.Pause();

    public override void Continue() => MusicContainer.Continue();

    public void Play() => MusicContainer.Play();

    public void Play(string name) => MusicContainer.Play(name);

    public void Stop() => MusicContainer.Stop();

    public void PlayDynamic(string name, bool forceRestart)
    {
        if (name == _savedCurrentDynamicMusicName && !forceRestart) return;
        _savedCurrentDynamicMusicName = name;
        // Stopping first empties the running list, so the fade-in below touches only the new
        // track.
        MusicContainer.Stop();
        MusicContainer.PlayDynamic(name);
        MusicContainer.FadeInDynamicMusic();
    }

    public void FadeInDynamicMusic() => MusicContainer.FadeInDynamicMusic();

    public void FadeOutDynamicMusic() => MusicContainer.FadeOutDynamicMusic();

    /// <summary>
    /// Starts nothing by itself: the track begins at a later Unmute, while an unforced PlayDynamic
    /// with this name is ignored.
    /// </summary>
    public void SetSavedCurrentDynamicMusicName(string name) => _savedCurrentDynamicMusicName = name;
}

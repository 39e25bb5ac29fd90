namespace Runtime.Audio;

/// <summary>The game's one way to make a sound. It keeps the player's two switches, both off until it is initialised.</summary>
public sealed partial class AudioController : MonoSingleton<AudioController>
{
    private MusicController _musicController = null!;
    private SoundEffectController _soundEffectController = null!;
    private bool _isMusicOn;
    private bool _isSoundEffectOn;

    private MusicController? Music => _isMusicOn ? _musicController : null;
    private SoundEffectController? Effects => _isSoundEffectOn ? _soundEffectController : null;

    public void Initialize()
    {
        _musicController.Init();
        _soundEffectController.Init();
        SetMusicStatus(DataManager.Local.IsMusicEnabled);
        SetSoundEffectStatus(DataManager.Local.IsSFXEnabled);
    }

    public void SetMusicStatus(bool isMusicOn) => _musicController.SetSoundStatus(_isMusicOn = isMusicOn);

    public void SetSoundEffectStatus(bool isSoundEffectOn) => _soundEffectController.SetSoundStatus(_isSoundEffectOn = isSoundEffectOn);

    public void PlayMusic() => Music?.Play();

    public void PlayMusic(string name)
    {
        Music?.Stop();
        Music?.Play(name);
    }

    /// <summary>While music is off the track is only remembered, to start when music comes on.</summary>
    public void PlayDynamicMusic(string name, bool forceRestart = false)
    {
        if (_isMusicOn) _musicController.PlayDynamic(name, forceRestart);
        else _musicController.SetSavedCurrentDynamicMusicName(name);
    }

    public void FadeInDynamicMusic() => Music?.FadeInDynamicMusic();

    public void FadeOutDynamicMusic() => Music?.FadeOutDynamicMusic();

    /// <summary>Loads the effect on first use. The overloads with a place play only effects that are loaded already.</summary>
    public void PlaySoundEffect(string name) => RunPlaySoundEffectAsycn(name).Forget();

    public Task RunPlaySoundEffectAsycn(string name) => Effects?.PlayAsync(name, DestroyToken) ?? Task.CompletedTask;

    public void PlaySoundEffect(string name, Vector3 position) => Effects?.Play(name, position);

    public void PlaySoundEffect(string name, Transform target) => Effects?.Play(name, target);

    public void PlaySoundEffect(string name, SceneObject target) => PlaySoundEffect(name, target.Transform);

    public void Stop()
    {
        StopMusic();
        _soundEffectController.Stop();
    }

    public void StopMusic() => _musicController.Stop();

    public void SetPaused(bool isPaused)
    {
        if (isPaused) Pause();
        else Continue();
    }

    public void Pause()
    {
        Music?.Pause();
        Effects?.Pause();
    }

    public void Continue()
    {
        Music?.Continue();
        Effects?.Continue();
    }
}

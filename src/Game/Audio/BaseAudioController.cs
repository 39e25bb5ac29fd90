/*
 * Finds the listener and keeps the on/off switch, while subclasses decide what muting and pausing
 * do to their sounds.
 */
namespace Runtime.Audio;

/// <summary>What the music and the sound-effect controller share.</summary>
public abstract class BaseAudioController : Component
{
    public AudioListener? AudioListener { get; private set; }

    protected bool IsSoundOn { get; private set; }

    public virtual void Init()
    {
        var listeners = Scene.FindAll<AudioListener>();
        // An enabled listener wins; failing that, the first disabled one serves. With none the
        // property stays null and only an error is logged.
        AudioListener = listeners.Find(listener => listener.Enabled) ?? listeners.FirstOrDefault();
        if (AudioListener is null) Log.Error("No active audio listener has not been given!");
    }

    public virtual void SetSoundStatus(bool isSoundOn)
    {
        // Set before the call below, so that an override of Mute or Unmute reads the new state.
        IsSoundOn = isSoundOn;
        if (isSoundOn) Unmute();
        else Mute();
    }

    public abstract void Mute();

    public abstract void Unmute();

    public abstract void Pause();

    public abstract void Continue();
}

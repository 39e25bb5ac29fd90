namespace Runtime.Audio;

/// <summary>A clip that is playing on a borrowed source.</summary>
public abstract class AudioResult(AudioSource source, AudioEntry entry)
{
    public AudioSource AudioSource { get; } = source;
    public string AudioName => entry.AudioName;

    /// <summary>The volume it was set up with, which unmuting restores.</summary>
    public float PreparedVolume { get; } = source.Volume;

    /// <summary>A stop was asked for.</summary>
    public bool FadeOutAudioSource { get; set; }
}

public sealed class MusicResult(AudioSource source, MusicEntry entry) : AudioResult(source, entry);

public sealed class SoundResult(AudioSource source, SoundEntry entry, SoundEffectController? controller) : AudioResult(source, entry)
{
    public Transform? AttachedOnTransform { get; private set; }

    public void Attach(Transform target)
    {
        AttachedOnTransform = target;
        controller?.RegisterAttachedSound(this);
    }

    public void Detach()
    {
        AttachedOnTransform = null;
        controller?.UnregisterAttachedSound(this);
    }

    /// <summary>A sound whose target is gone plays on where it was.</summary>
    public void UpdatePosition()
    {
        if (AttachedOnTransform.IsAlive())
        {
            AudioSource.Transform.Position = AttachedOnTransform.Position;
            return;
        }

        Detach();
        FadeOutAudioSource = true;
    }
}

/*
 * Turns the lifecycle calls and contacts of a component into trigger types, and plays the entries
 * set up for them. Trigger filters EventEntries and hands its own transform to PlayAudio, which
 * chooses one call on the AudioController from the entry's type and flags. The list is read anew
 * at each event, so a changed list counts from the next event on.
 */
namespace Runtime.Audio;

public enum AudioType { Music, SFX }

/// <summary>Plays sounds when things happen to its object.</summary>
public sealed class EventBasedAudioTriggerer : Component, IContactListener
{
    public List<EventEntry> EventEntries { get; set; } = [];

    /// <summary>
    /// The first flag chooses between trigger and collision, the second between enter and exit:
    /// true and false give TriggerExit.
    /// </summary>
    public void OnContact(Collider3D other, bool isTrigger, bool hasBegun) => Trigger(isTrigger
        ? hasBegun ? EventEntry.TriggerType.TriggerEnter : EventEntry.TriggerType.TriggerExit
        : hasBegun ? EventEntry.TriggerType.CollisionEnter : EventEntry.TriggerType.CollisionExit);

    protected override void OnCreate() => Trigger(EventEntry.TriggerType.Create);

    protected override void OnStart() => Trigger(EventEntry.TriggerType.Start);

    protected override void OnEnable() => Trigger(EventEntry.TriggerType.Enable);

    protected override void OnDisable() => Trigger(EventEntry.TriggerType.Disable);

    protected override void OnDestroy() => Trigger(EventEntry.TriggerType.Destroy);

    protected override void OnAppQuit() => Trigger(EventEntry.TriggerType.Quit);

    private void Trigger(EventEntry.TriggerType trigger)
    {
        // Entries that share a trigger all play, in list order.
        foreach (var entry in EventEntries.Where(entry => entry.Trigger == trigger)) entry.PlayAudio(Transform);
    }
}

/// <summary>A sound and the event that plays it.</summary>
public sealed record EventEntry
{
    public enum TriggerType { Create, Start, Enable, Disable, Destroy, TriggerEnter, TriggerExit, CollisionEnter, CollisionExit, Quit }

    /// <summary>
    /// An entry that names no trigger plays when the object is destroyed.
    /// </summary>
    public TriggerType Trigger { get; init; } = TriggerType.Destroy;
    public AudioType AudioType { get; init; } = AudioType.SFX;
    public string AudioName { get; init; } = "";
    public bool IsDynamic { get; init; }
    public bool AttackOnThisTransform { get; init; }
    public Transform? AttackToTransform { get; init; }
    public bool PlayOnPosition { get; init; }
    /// <summary>
    /// Used only for an effect with PlayOnPosition set, and only when neither transform case
    /// applies.
    /// </summary>
    public Vector3 PlayPosition { get; init; }

    public void PlayAudio(Transform own)
    {
        var audio = AudioController.Instance;
        // The first matching case wins, so the order is the priority: own transform, other
        // transform, position, then no place at all.
        switch (AudioType)
        {
            case AudioType.SFX when AttackOnThisTransform: audio.PlaySoundEffect(AudioName, own); break;
            // A target that is gone falls through to the position or the plain case, so the effect
            // is still requested.
            case AudioType.SFX when AttackToTransform.IsAlive(): audio.PlaySoundEffect(AudioName, AttackToTransform); break;
            case AudioType.SFX when PlayOnPosition: audio.PlaySoundEffect(AudioName, PlayPosition); break;
            case AudioType.SFX: audio.PlaySoundEffect(AudioName); break;
            // Tested before the name's length, so a dynamic entry never reaches the call that lets
            // the container choose a track.
            case AudioType.Music when IsDynamic: audio.PlayDynamicMusic(AudioName); break;
            case AudioType.Music when AudioName.Length == 0: audio.PlayMusic(); break;
            case AudioType.Music: audio.PlayMusic(AudioName); break;
        }
    }
}

/*
 * Finds effects by name and passes play, mute, pause and stop calls to them. Effects enter the
 * dictionary through Register or are loaded by PlayAsync, and both initialise them with this
 * controller. Attached sounds report back through RegisterAttachedSound, which starts one shared
 * routine that moves them until none is left.
 */
using System.Collections;

namespace Runtime.Audio;

/// <summary>Keeps the sound effects by name, and moves attached sounds after their targets.</summary>
public sealed class SoundEffectController : BaseAudioController
{
    private readonly List<SoundResult> _attachedSoundResults = [];
    private readonly Dictionary<string, SoundEffect> _soundEffectsDictionary = [];
    private Routine? _followRoutine;

    public bool DisableFollowUpdate { get; set; }
    public float MinObjectFollowUpdate { get; set; } = 0.2f;
    public float MaxObjectFollowUpdate { get; set; } = 0.3f;

    public override void Mute() => ForEachEffect(effect => effect.Mute());

    public override void Unmute() => ForEachEffect(effect => effect.Unmute());

    public override void Pause() => ForEachEffect(effect => effect.Pause());

    public override void Continue() => ForEachEffect(effect => effect.Continue());

    public void Stop() => ForEachEffect(effect => effect.Stop());

    /// <summary>Loads the effect on first use.</summary>
    public async Task PlayAsync(string name, CancellationToken cancellationToken)
    {
        // With sound off nothing is loaded either, so the effect loads at a later call.
        if (!IsSoundOn) return;
        if (!_soundEffectsDictionary.TryGetValue(name, out var effect))
        {
            var loaded = await PoolManager.Instance.Get(name, cancellationToken);
            loaded.Transform.SetParent(Transform);
            // Stored under the requested name, so the next call with that name skips the load.
            effect = _soundEffectsDictionary[name] = loaded.RequireComponent<SoundEffect>();
            // Init comes before the first Play, because it builds the container's selector and
            // links it to this controller.
            effect.Init(this);
        }

        effect.Play();
    }

    public void Play(string name) => Playable(name)?.Play();

    public void Play(string name, Vector3 position) => Playable(name)?.Play(position);

    public void Play(string name, Transform target) => Playable(name)?.Play(target);

    public void Register(SoundEffect soundEffect)
    {
        // Add throws on a name that is already present, so a duplicate fails before its Init.
        _soundEffectsDictionary.Add(soundEffect.Name, soundEffect);
        soundEffect.Init(this);
    }

    public void Unregister(SoundEffect soundEffect) => _soundEffectsDictionary.Remove(soundEffect.Name);

    public void RegisterAttachedSound(SoundResult soundResult)
    {
        // A sound attached a second time keeps its single place, which matters because
        // unregistering removes just one occurrence.
        if (!_attachedSoundResults.Contains(soundResult)) _attachedSoundResults.Add(soundResult);
        // The routine ends once the list is empty, so a later attachment has to start a new one.
        if (_followRoutine is null or { IsDone: true } && !DisableFollowUpdate) _followRoutine = StartRoutine(Follow());
    }

    public void UnregisterAttachedSound(SoundResult soundResult) => _attachedSoundResults.Remove(soundResult);

    /// <summary>
    /// Following ends with the component. It resumes when a sound is next registered and the
    /// routine counts as done.
    /// </summary>
    protected override void OnDisable() => StopRoutine(_followRoutine);

    private IEnumerator Follow()
    {
        while (_attachedSoundResults.Count > 0)
        {
            // One wait serves the whole list, so by default a sound trails its target by up to
            // about 0.3 seconds.
            yield return Delay.Seconds(Rng.Range(MinObjectFollowUpdate, MaxObjectFollowUpdate));

            // Backwards, because a sound whose target is gone removes itself.
            for (var i = _attachedSoundResults.Count - 1; i >= 0; i--) _attachedSoundResults[i].UpdatePosition();
        }
    }

    /// <summary>
    /// Gives null when sound is off or the name is unknown, and the callers then skip the play.
    /// Only the unknown name is logged.
    /// </summary>
    private SoundEffect? Playable(string name)
    {
        if (!IsSoundOn) return null;
        if (!_soundEffectsDictionary.TryGetValue(name, out var effect)) Log.Error("The audio entry does not exists for the key " + name);
        return effect;
    }

    private void ForEachEffect(Action<SoundEffect> action)
    {
        // The action must not register or unregister effects, since adding to the dictionary
        // during the loop breaks the enumeration.
        foreach (var effect in _soundEffectsDictionary.Values) action(effect);
    }
}

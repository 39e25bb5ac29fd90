namespace Runtime.Audio;

/// <summary>The clips of one effect. A sound always plays to its end, and then gives its source back.</summary>
public sealed class SoundEffectContainer : AudioContainer
{
    public List<SoundEntry> SoundEntries { get; init; } = [];
    public SoundEffect? SoundEffect { get; set; }
    public bool IsLoop { get; set; }
    public bool PickAutomaticallyNext { get; set; }

    public override void Init(BaseAudioController controller)
    {
        base.Init(controller);
        Selector = new EntrySelector(SoundEntries.Count);

        // Nothing plays an effect's clip by name, but a name used twice is still an authoring mistake.
        _ = ByName(SoundEntries);
    }

    public SoundResult? Play() => PlayUnder(Listener);

    public SoundResult? Play(Vector3 position)
    {
        var result = PlayUnder(SoundEffect?.Transform);
        result?.AudioSource.Transform.Position = position;
        return result;
    }

    public SoundResult? Play(Transform target)
    {
        var result = PlayUnder(SoundEffect?.Transform);
        result?.Attach(target);
        return result;
    }

    private SoundResult? PlayUnder(Transform? parent)
    {
        if (SoundEntries.Count == 0) return null;
        var entry = SoundEntries[Math.Max(Selector.Select(Settings.SelectNextType), 0)];
        if (PrepareAudioInstance(entry, parent, IsLoop) is not { Clip: { } clip } source) return null;

        var result = new SoundResult(source, entry, SoundEffect?.Controller);
        if (source.Pitch == 0f)
        {
            // It would never reach its end.
            Release(result);
            return null;
        }

        RunningAudioSources.Add(result);
        source.Play();
        Wait.Call(clip.Length / MathF.Abs(source.Pitch), () => Release(result), source.DestroyToken);
        return result;
    }

    private void Release(SoundResult result)
    {
        result.Detach();
        RunningAudioSources.Remove(result);
        AudioPoolManager.Instance.ReturnObject(result.AudioSource.SceneObject);
    }
}

namespace Huegate.Engine.Tweening;

/// <summary>
/// Plays one named clip at a time. A clip is a recipe for a tween that first sets its own start pose; its marks are
/// callbacks in a sequence. Disabling the player stops the clip.
/// </summary>
public sealed class ClipPlayer : Component
{
    private readonly Dictionary<string, Func<Tween>> _clips = [];
    private Tween? _playing;

    /// <summary>Plays whenever the player is enabled.</summary>
    public string? DefaultClip { get; set; }

    /// <summary>Raised by <see cref="Mark"/> callbacks, with the mark's name.</summary>
    public Signal<string> MarkReached { get; } = new();

    public bool IsPlaying => _playing is { IsActive: true };

    public ClipPlayer Add(string name, Func<Tween> recipe)
    {
        _clips[name] = recipe;
        return this;
    }

    /// <summary>A callback for a clip's sequence that raises <see cref="MarkReached"/>.</summary>
    public Action Mark(string name) => () => MarkReached.Invoke(name);

    /// <summary>Starts the clip of this name or trigger from its beginning.</summary>
    public Tween Play(string name)
    {
        if (!_clips.TryGetValue(name, out var recipe)) throw new ArgumentException($"'{Name}' has no clip '{name}'.", nameof(name));
        Stop();
        return _playing = recipe().SetTarget(this);
    }

    public void Stop() => _playing?.Kill();

    protected override void OnEnable()
    {
        if (DefaultClip is not null) Play(DefaultClip);
    }

    protected override void OnDisable() => Stop();
}

namespace Huegate.Engine;

/// <summary>What a host hands the loop for one frame: the time, the window's state and what the user did, in order.</summary>
/// <remarks>The loop takes the events, so a host may fill the same one again for every frame.</remarks>
public sealed class FrameInput
{
    private readonly List<InputEvent> _events = [];

    /// <summary>The real time since the last frame.</summary>
    public float ElapsedSeconds { get; set; }

    public bool HasFocus { get; set; } = true;

    /// <summary>The host holds the app paused, as a minimised window does.</summary>
    public bool IsPaused { get; set; }

    public IReadOnlyList<InputEvent> Events => _events;

    /// <summary>In screen units; the pointer may lie outside the screen.</summary>
    public void MoveTo(Vector2 position) => _events.Add(new(InputKind.Move, position));

    public void Press() => _events.Add(new(InputKind.Press));

    public void Release() => _events.Add(new(InputKind.Release));

    /// <summary>Notches, positive away from the user.</summary>
    public void Scroll(float notches) => _events.Add(new(InputKind.Scroll, Notches: notches));

    public void PressKey(Key key) => _events.Add(new(InputKind.Key, Key: key));

    public void Type(string text) => _events.Add(new(InputKind.Text, Text: text));

    internal void Clear() => _events.Clear();
}

public enum InputKind { Move, Press, Release, Scroll, Key, Text }

/// <summary>One thing the user did; only the members of its kind are set.</summary>
public readonly record struct InputEvent(
    InputKind Kind, Vector2 Position = default, float Notches = 0, Key Key = default, string Text = "");

/// <summary>What a frame gives its host: what to draw and play, where to save the drawn frame, and whether to go on.</summary>
/// <remarks>It is the engine's own and stays valid until the next frame.</remarks>
public sealed class FrameOutput
{
    private readonly List<Voice> _started = [];
    private readonly List<string> _screenshots = [];

    /// <summary>The camera that sees the world; none while the scene has no enabled camera.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>The active canvases, back to front, drawn over the world.</summary>
    public IReadOnlyList<Canvas> Canvases { get; private set; } = [];

    /// <summary>What should be heard now. A host starts the voices that are new to it and stops those that are over.</summary>
    public IReadOnlyList<Voice> Voices { get; private set; } = [];

    /// <summary>The voices that began since the last frame, in order.</summary>
    public IReadOnlyList<Voice> Started => _started;

    /// <summary>PNG files to write the frame to once it is drawn.</summary>
    public IReadOnlyList<string> Screenshots => _screenshots;

    public bool IsQuitRequested { get; private set; }
    public int TargetFrameRate { get; private set; }

    /// <summary>
    /// Seconds of the real clock for which nothing the game scheduled comes due; a host whose frame drew nothing may
    /// sleep that long, or until the user does something. Work polled every frame may come a little late.
    /// </summary>
    public double QuietSeconds { get; private set; }

    /// <summary>Whether a stepped motion took a step in this frame: see <see cref="Time.IsStep"/>.</summary>
    public bool HasStepped { get; private set; }

    /// <inheritdoc cref="App.IsLoading"/>
    public bool IsLoading { get; private set; }

    /// <inheritdoc cref="App.HasLoaded"/>
    public bool HasLoaded { get; private set; }

    internal void Collect(EngineState state)
    {
        (Camera, Canvases, Voices) = (state.MainCamera, state.Canvases, state.Voices);
        (IsQuitRequested, TargetFrameRate, IsLoading, HasLoaded) = (state.IsQuitRequested, state.TargetFrameRate, state.IsLoading, state.HasLoaded);
        QuietSeconds = Schedule.QuietSeconds(state);
        HasStepped = state.Time.HasStepped;
        Move(state.StartedVoices, _started);
        Move(state.Screenshots, _screenshots);
    }

    private static void Move<T>(List<T> from, List<T> to)
    {
        to.Clear();
        to.AddRange(from);
        from.Clear();
    }
}

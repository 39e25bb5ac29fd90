namespace Huegate.Engine.Input;

/// <summary>
/// The keys that do not type, and two chords: <see cref="Paste"/> is whichever the system uses, <see cref="Screenshot"/> is
/// Left Shift + S.
/// </summary>
public enum Key { Backspace, Delete, Left, Right, Home, End, Enter, Escape, Paste, Screenshot }

/// <summary>This frame's key presses and typed text.</summary>
public static class Keyboard
{
    private static KeyboardState State => EngineState.Current.Keys;

    /// <summary>In order, repeats included.</summary>
    public static IReadOnlyList<Key> Pressed => State.Pressed;

    public static string TypedText => State.TypedText;

    public static bool WentDown(Key key) => State.Pressed.Contains(key);

    internal static void Press(Key key) => State.Pending.Add(key);

    internal static void Type(string text) => State.PendingText += text;

    internal static void BeginFrame()
    {
        var state = State;
        state.Pressed.Clear();
        state.Pressed.AddRange(state.Pending);
        state.Pending.Clear();
        (state.TypedText, state.PendingText) = (state.PendingText, "");
    }
}

internal sealed class KeyboardState
{
    internal readonly List<Key> Pending = [];
    internal readonly List<Key> Pressed = [];
    internal string PendingText = "";
    internal string TypedText = "";
}

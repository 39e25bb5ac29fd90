namespace Huegate.Engine.Input;

/// <summary>
/// The keys that do not type, and two chords: <see cref="Paste"/> is whichever the system uses, <see cref="Screenshot"/> is
/// Left Shift + S.
/// </summary>
public enum Key { Backspace, Delete, Left, Right, Home, End, Enter, Escape, Paste, Screenshot }

/// <summary>This frame's key presses and typed text.</summary>
public static class Keyboard
{
    private static readonly List<Key> s_pending = [];
    private static readonly List<Key> s_pressed = [];
    private static string s_pendingText = "";

    /// <summary>In order, repeats included.</summary>
    public static IReadOnlyList<Key> Pressed => s_pressed;

    public static string TypedText { get; private set; } = "";

    public static bool WentDown(Key key) => s_pressed.Contains(key);

    public static void Press(Key key) => s_pending.Add(key);

    public static void Type(string text) => s_pendingText += text;

    internal static void BeginFrame()
    {
        s_pressed.Clear();
        s_pressed.AddRange(s_pending);
        s_pending.Clear();
        (TypedText, s_pendingText) = (s_pendingText, "");
    }
}

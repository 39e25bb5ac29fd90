/*
 * Poll fills one FrameInput, which is reused for every frame, with the window's state, the
 * pointer, the buttons, the wheel and the keys, and then works out WasIdle from the events
 * gathered. Where X11Buttons accepts the subscription, button events come through OnButton instead
 * of being polled. Both ways go through MovePointer, which turns window pixels into the app's
 * screen coordinates.
 */
using Raylib_cs;

namespace Huegate.Desktop;

/// <summary>Gathers the window's state, mouse and keys into each frame's input.</summary>
internal sealed class DesktopInput
{
    private static readonly Dictionary<KeyboardKey, Key> s_keys = new()
    {
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Escape] = Key.Escape,
    };

    private static readonly KeyboardKey[] s_commandKeys = OperatingSystem.IsMacOS()
        ? [KeyboardKey.LeftSuper, KeyboardKey.RightSuper]
        : [KeyboardKey.LeftControl, KeyboardKey.RightControl];

    // Button events from the window system may arrive between polls; they wait here for the next frame.
    private readonly FrameInput _input = new();
    private readonly bool _getsButtonEvents;
    /// <summary>
    /// Where the last Move event examined by IsIdle left the pointer, kept from one poll to the
    /// next.
    /// </summary>
    private Vector2 _pointer;

    public DesktopInput() => _getsButtonEvents = X11Buttons.TrySubscribe(OnButton);

    /// <summary>Whether the last poll found the user doing nothing: no button, key or wheel, and the pointer where it was.</summary>
    public bool WasIdle { get; private set; }

    public FrameInput Poll(float elapsedSeconds, bool isMinimised)
    {
        (_input.ElapsedSeconds, _input.HasFocus, _input.IsPaused) = (elapsedSeconds, Raylib.IsWindowFocused(), isMinimised);
        // Moved first, so that a polled press or release comes after the pointer's new position.
        MovePointer(Raylib.GetMousePosition());
        // Skipped when OnButton gets the events, or each click would count twice.
        if (!_getsButtonEvents && Raylib.IsMouseButtonPressed(MouseButton.Left)) _input.Press();
        if (!_getsButtonEvents && Raylib.IsMouseButtonReleased(MouseButton.Left)) _input.Release();
        if (Raylib.GetMouseWheelMove() is var notches and not 0) _input.Scroll(notches);
        PollKeys();
        WasIdle = IsIdle();
        return _input;
    }

    private bool IsIdle()
    {
        var isIdle = true;
        for (var i = 0; i < _input.Events.Count; i++)
        {
            var happened = _input.Events[i];
            // A Move to the same place still counts as idle. The loop runs to its end even after
            // activity, because _pointer has to follow the last Move.
            isIdle &= happened.Kind == InputKind.Move && happened.Position == _pointer;
            if (happened.Kind == InputKind.Move) _pointer = happened.Position;
        }

        return isIdle;
    }

    private void PollKeys()
    {
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            // The value is a whole code point, which may take two chars, as an emoji does.
            _input.Type(char.ConvertFromUtf32(typed));
        }

        // A key let go since the last poll still counts, so a quick Control+V is not lost when
        // Control is already up.
        var isCommandDown = Array.Exists(s_commandKeys, key => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key));
        var isShiftDown = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyReleased(KeyboardKey.LeftShift);
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            // A modifier pressed and released between two polls is neither down nor released by
            // now; it shows only in this queue.
            isCommandDown |= s_commandKeys.Contains(pressed);
            isShiftDown |= pressed == KeyboardKey.LeftShift;
            if (isShiftDown && pressed == KeyboardKey.S) _input.PressKey(Key.Screenshot);
            if (isCommandDown && pressed == KeyboardKey.V) _input.PressKey(Key.Paste);
            if (s_keys.TryGetValue(pressed, out var key)) _input.PressKey(key);
        }

        foreach (var (native, key) in s_keys)
        {
            // The queue above gives a held key once; its repeats come from here, so holding
            // Backspace goes on deleting. Paste and Screenshot are not in s_keys and do not
            // repeat.
            if (Raylib.IsKeyPressedRepeat(native)) _input.PressKey(key);
        }
    }

    private void OnButton(Vector2 pixel, bool isDown)
    {
        // The press belongs where the event happened, which may not be where the last poll saw the
        // pointer.
        MovePointer(pixel);
        if (isDown) _input.Press();
        else _input.Release();
    }

    private void MovePointer(Vector2 pixel)
    {
        var viewport = GameWindow.Viewport;
        var share = (pixel - viewport.Position) / viewport.Size;
        // Pixels count down from the top, the screen up from the bottom. In an 800 by 600 viewport
        // at the origin, pixel (200, 150) has the share (0.25, 0.25) and lands at 0.25 of the
        // width and 0.75 of the height. Nothing is clamped: outside the viewport, shares fall
        // below 0 or above 1.
        _input.MoveTo(new Vector2(share.X, 1 - share.Y) * Screen.Size);
    }
}

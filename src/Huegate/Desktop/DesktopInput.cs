using Raylib_cs;

namespace Huegate.Desktop;

/// <summary>Hands the window's mouse and keys to the engine.</summary>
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

    private readonly bool _getsButtonEvents = X11Buttons.TrySubscribe(OnButton);

    public void Poll()
    {
        MovePointer(Raylib.GetMousePosition());
        if (!_getsButtonEvents && Raylib.IsMouseButtonPressed(MouseButton.Left)) PointerInput.Press();
        if (!_getsButtonEvents && Raylib.IsMouseButtonReleased(MouseButton.Left)) PointerInput.Release();
        PointerInput.Scroll(Raylib.GetMouseWheelMove());
        PollKeys();
    }

    private static void PollKeys()
    {
        for (var typed = Raylib.GetCharPressed(); typed != 0; typed = Raylib.GetCharPressed())
        {
            Keyboard.Type(char.ConvertFromUtf32(typed));
        }

        var isCommandDown = Array.Exists(s_commandKeys, key => Raylib.IsKeyDown(key) || Raylib.IsKeyReleased(key));
        var isShiftDown = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyReleased(KeyboardKey.LeftShift);
        for (KeyboardKey pressed; (pressed = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            isCommandDown |= s_commandKeys.Contains(pressed);
            isShiftDown |= pressed == KeyboardKey.LeftShift;
            if (isShiftDown && pressed == KeyboardKey.S) Keyboard.Press(Key.Screenshot);
            if (isCommandDown && pressed == KeyboardKey.V) Keyboard.Press(Key.Paste);
            if (s_keys.TryGetValue(pressed, out var key)) Keyboard.Press(key);
        }

        foreach (var (native, key) in s_keys)
        {
            if (Raylib.IsKeyPressedRepeat(native)) Keyboard.Press(key);
        }
    }

    private static void OnButton(Vector2 pixel, bool isDown)
    {
        MovePointer(pixel);
        if (isDown) PointerInput.Press();
        else PointerInput.Release();
    }

    private static void MovePointer(Vector2 pixel)
    {
        var viewport = GameWindow.Viewport;
        var share = (pixel - viewport.Position) / viewport.Size;
        PointerInput.MoveTo(new Vector2(share.X, 1 - share.Y) * Screen.Size);
    }
}

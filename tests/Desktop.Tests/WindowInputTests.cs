using System.Diagnostics;
using Raylib_cs;

namespace Huegate.Desktop.Tests;

/// <summary>What the player does while the loop sleeps at rest reaches the game once, whole and in order.</summary>
public sealed class WindowInputTests : IDisposable
{
    private const int Width = 270;
    private const int Height = 480;
    private const double QuietSeconds = 0.05;

    private readonly HiddenWindow _hidden = new("Input tests", new Vector2Int(Width, Height));

    public void Dispose() => _hidden.Dispose();

    [WindowFact]
    public void A_tap_a_scroll_and_a_key_that_come_at_rest_are_each_taken_once()
    {
        var window = _hidden.Window;
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var input = new DesktopInput();
        var corner = Raylib.GetWindowPosition();
        var (x, y) = ((int)corner.X + (Width / 2), (int)corner.Y + (Height / 4));
        // A tap whose press and release fall into one frame, a notch of the wheel, a key, and a drag out of the window,
        // each followed by some frames of rest that see nothing come.
        var below = (int)corner.Y + Height + 40;
        using var player = Process.Start(new ProcessStartInfo(
            "xdotool",
            [
                "mousemove", $"{x}", $"{y}", "sleep", "0.4", "click", "1", "sleep", "0.4", "mousedown", "4", "sleep", "0.4", "mouseup", "4", "sleep", "0.4",
                "key", "Escape", "sleep", "0.4", "mousedown", "1", "sleep", "0.2", "mousemove", $"{x}", $"{below}",
                "sleep", "0.2", "mouseup", "1", "sleep", "0.4",
            ])
        {
            Environment = { ["DISPLAY"] = _hidden.Display },
        })!;

        var taken = new List<InputEvent>();
        var frame = input.Poll(0, isMinimised: false);
        for (var (seen, after, frames) = (frame.Events.Count, 0, 0); after < 10; frames++)
        {
            // Frames that sleep on through a quiet time, and frames that sleep to the next frame's time.
            var quiet = frames % 3 == 0 ? 0 : QuietSeconds;
            window.Present(hasDrawn: false, frameRate: 60, quietSeconds: quiet, isIdle: input.WasIdle);
            input.Poll(1f / 60, isMinimised: false);
            for (; seen < frame.Events.Count; seen++) taken.Add(frame.Events[seen]);
            if (player.HasExited) after++;
        }

        Assert.Equal(0, player.ExitCode);
        InputKind[] expected = [InputKind.Press, InputKind.Release, InputKind.Scroll, InputKind.Key, InputKind.Press, InputKind.Release];
        var done = taken.Where(happened => happened.Kind != InputKind.Move).ToList();
        Assert.Equal(expected, done.Select(happened => happened.Kind));
        Assert.Equal(1, done[2].Notches);
        Assert.Equal(Key.Escape, done[3].Key);
        // Where the pointer was when the button first went down, and when it last came up.
        var tap = new Vector2(0.5f, 0.75f) * Screen.Size;
        var pressedAt = PointerBefore(taken, taken.FindIndex(happened => happened.Kind == InputKind.Press));
        var releasedAt = PointerBefore(taken, taken.FindLastIndex(happened => happened.Kind == InputKind.Release));
        Assert.True(Vector2.Distance(tap, pressedAt) < 2, $"The tap came at {pressedAt}, not {tap}.");
        Assert.True(releasedAt.Y < 0, $"The drag left the window at {releasedAt}.");
    }

    private static Vector2 PointerBefore(List<InputEvent> taken, int index) =>
        taken.Take(index).Last(happened => happened.Kind == InputKind.Move).Position;
}

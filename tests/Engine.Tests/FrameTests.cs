/*
 * Drives whole frames through a headless app: a test sets _app.Input, calls Step, and then reads
 * the static PointerInput, App and Time or the output in _app.Frame. Input and requests made
 * between steps show up only once the next Step has run.
 */
namespace Huegate.Engine.Tests;

public sealed class FrameTests : IDisposable
{
    private readonly HeadlessApp _app = HeadlessApp.Empty();

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_click_within_one_input_is_seen_over_two_frames_and_focus_and_pause_follow_the_input()
    {
        // Press and release both arrive before the first Step, yet only the press is reported
        // there. The release waits for the second Step, so code that polls once a frame sees both.
        _app.Input.MoveTo(new Vector2(100, 200));
        _app.Input.Press();
        _app.Input.Release();
        _app.Input.HasFocus = false;
        _app.Step();
        Assert.Equal((true, false, new Vector2(100, 200), false), (PointerInput.WentDown, PointerInput.WentUp, PointerInput.Position, App.HasFocus));

        // The held-back release must still come through in a paused frame, although its time step
        // is 0.
        _app.Input.IsPaused = true;
        _app.Step();
        Assert.Equal((false, true, true, 0f), (PointerInput.WentDown, PointerInput.WentUp, App.IsPaused, Time.DeltaTime));

        (_app.Input.HasFocus, _app.Input.IsPaused) = (true, false);
        _app.Step();
        Assert.Equal((true, false), (App.HasFocus, App.IsPaused));
        Assert.Empty(_app.Input.Events);
    }

    [Fact]
    public void A_screenshot_asked_for_between_frames_is_in_the_next_frames_output_only()
    {
        var path = Path.Combine(_app.DataFolder, "shot.png");
        Screen.Capture(path);
        // Capture only leaves a request; the picture is written during Step.
        Assert.Empty(_app.Frame.Screenshots);

        _app.Step();
        Assert.Equal([path], _app.Frame.Screenshots);
        Assert.True(File.Exists(path));

        _app.Step();
        Assert.Empty(_app.Frame.Screenshots);
    }

    [Fact]
    public void The_output_shows_the_enabled_camera_and_canvases_and_asks_to_quit_once_the_app_does()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        var canvas = Canvas.Create("Canvas");
        _app.Step();
        Assert.Equal((camera, false), (_app.Frame.Camera, _app.Frame.IsQuitRequested));
        Assert.Equal([canvas], _app.Frame.Canvases);

        camera.Enabled = false;
        App.Quit();
        _app.Step();
        Assert.Equal((null, true), (_app.Frame.Camera, _app.Frame.IsQuitRequested));
    }
}

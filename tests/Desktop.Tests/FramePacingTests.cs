using System.Diagnostics;
using Huegate.Engine;
using Huegate.Engine.Timing;

namespace Huegate.Desktop.Tests;

public sealed class FramePacingTests
{
    private const int FrameRate = 60;

    [Fact]
    public void At_rest_the_loop_wakes_for_each_step_and_is_back_at_the_frame_rate_soon_after_a_change_of_every_frame_begins()
    {
        using var app = HeadlessApp.Empty();
        var stepper = new SceneObject().AddComponent<Stepper>();
        // Begins on a step of the stepper's clock, so that its first change comes in a frame that also steps.
        var mover = new SceneObject().AddComponent<Mover>();
        var start = Time.Realtime;
        mover.From = start + 1.5;
        var pacing = new FramePacing(() => (long)(Time.Realtime * Stopwatch.Frequency));
        var frames = new List<(double Realtime, bool Moved)>();
        while (Time.Realtime - start < 3)
        {
            var hasDrawn = stepper.HasChanged || mover.HasChanged;
            var quiet = app.Frame.QuietSeconds;
            var isQuiet = pacing.SleepsQuietly(hasDrawn, app.Frame.HasStepped, quiet, FrameRate);
            app.Step(1, isQuiet ? (float)Math.Min(quiet + 0.0005, FramePacing.LongestSleep.TotalSeconds) : 1f / FrameRate);
            frames.Add((Time.Realtime, mover.HasChanged));
        }

        // Thirty steps a second, none missed, in fewer frames than two a step, where the frame after each would draw nothing.
        var atRest = frames.Where(frame => frame.Realtime >= start + 0.5 && frame.Realtime < mover.From).ToList();
        Assert.InRange(stepper.StepsBetween(start + 0.5, mover.From), 29, 31);
        Assert.InRange(atRest.Count, 30, 45);

        // A change of every frame that began at rest keeps to the steps for a short while at most.
        var moving = frames.Where(frame => frame.Realtime >= mover.From + FramePacing.LongestSleep.TotalSeconds + 1.0 / 30).ToList();
        Assert.NotEmpty(moving);
        for (var i = 1; i < moving.Count; i++) Assert.Equal(1.0 / FrameRate, moving[i].Realtime - moving[i - 1].Realtime, 0.001);
        Assert.All(moving, frame => Assert.True(frame.Moved));
    }

    [Fact]
    public void A_step_that_took_input_or_came_while_other_things_changed_is_followed_by_a_frame_of_the_usual_length()
    {
        var pacing = new FramePacing(() => 0);
        // At rest a step sleeps through to the next: the frame before it drew nothing, as a look between steps would.
        Assert.True(pacing.SleepsQuietly(hasDrawn: false, isStep: false, 0.03, FrameRate));
        Assert.True(pacing.SleepsQuietly(hasDrawn: true, isStep: true, 0.03, FrameRate));
        // Input, or a change between steps, ends the rest until a frame draws nothing again.
        Assert.False(pacing.SleepsQuietly(hasDrawn: true, isStep: false, 0.03, FrameRate));
        Assert.False(pacing.SleepsQuietly(hasDrawn: true, isStep: true, 0.03, FrameRate));
        // Nor does the loop sleep past a wait that ends within a frame.
        Assert.True(pacing.SleepsQuietly(hasDrawn: false, isStep: false, 0.03, FrameRate));
        Assert.False(pacing.SleepsQuietly(hasDrawn: true, isStep: true, 0.01, FrameRate));
    }

    [Fact]
    public void A_frame_that_drew_nothing_counts_as_a_look_between_steps()
    {
        var now = 0.0;
        var pacing = new FramePacing(() => (long)(now * Stopwatch.Frequency));
        var look = FramePacing.LongestSleep.TotalSeconds;
        Assert.True(pacing.SleepsQuietly(hasDrawn: false, isStep: false, 0.03, FrameRate));
        now = look * 0.5;
        Assert.True(pacing.SleepsQuietly(hasDrawn: true, isStep: true, 0.03, FrameRate));
        // A step of the motion that changed nothing.
        now = look * 0.9;
        Assert.True(pacing.SleepsQuietly(hasDrawn: false, isStep: true, 0.03, FrameRate));
        now = look * 1.5;
        Assert.True(pacing.SleepsQuietly(hasDrawn: true, isStep: true, 0.03, FrameRate));
        // A look's time after the last frame that drew nothing, the frame after the step is taken.
        now = look * 2;
        Assert.False(pacing.SleepsQuietly(hasDrawn: true, isStep: true, 0.03, FrameRate));
    }

    private sealed class Stepper : Component
    {
        private readonly List<double> _steps = [];

        public bool HasChanged { get; private set; }

        public int StepsBetween(double from, double to) => _steps.Count(step => step >= from && step < to);

        protected override void OnUpdate()
        {
            HasChanged = Time.IsStep(30);
            if (HasChanged) _steps.Add(Time.Realtime);
        }
    }

    private sealed class Mover : Component
    {
        public double From { get; set; }

        public bool HasChanged { get; private set; }

        protected override void OnUpdate() => HasChanged = Time.Realtime >= From;
    }
}

/*
 * Checks the engine's timing: waits, pauses, step clocks, routines, tweens and the quiet time that
 * tells a host how long it may sleep. Each test drives a headless app by frames or seconds, at
 * sixty frames a second unless it passes a length, so expected results can be exact frame numbers.
 * Async local functions are started with Forget and run up to their first real wait before the app
 * steps. They report through captured lists and flags, which the test reads between steps.
 */
using System.Collections;

namespace Huegate.Engine.Tests;

public sealed class TimingTests
{
    [Fact]
    public void A_task_runs_to_its_first_real_wait_and_a_zero_delay_is_the_next_frame()
    {
        using var app = HeadlessApp.Empty();
        var frames = new List<int>();
        Run().Forget();
        app.Run(2);
        // The finished task costs no frame, so the first entry is frame 0. The zero delay ends in
        // frame 1, and one second is 60 frames more: 61.
        Assert.Equal([0, 1, 61], frames);

        async Task Run()
        {
            await Task.CompletedTask;
            frames.Add(Time.FrameCount);
            await Wait.Seconds(0);
            frames.Add(Time.FrameCount);
            await Wait.Seconds(1);
            frames.Add(Time.FrameCount);
        }
    }

    [Fact]
    public void A_slow_clock_steps_on_frames_where_a_faster_one_it_divides_steps_and_as_often_as_it_ticks()
    {
        using var app = HeadlessApp.Empty();
        var (fast, slow) = (new List<int>(), new List<int>());
        var start = Time.Realtime;
        // Frames of uneven length, as a busy machine gives them.
        float[] lengths = [1 / 60f, 1 / 45f, 1 / 90f, 1 / 30f, 1 / 60f, 1 / 144f];
        for (var i = 0; i < 600; i++)
        {
            app.Step(1, lengths[i % lengths.Length]);
            if (Time.IsStep(20)) fast.Add(Time.FrameCount);
            if (Time.IsStep(10)) slow.Add(Time.FrameCount);
        }

        // Ten divides twenty, so each tick of the slow clock is also one of the fast clock and
        // must fall in the same frame.
        Assert.Empty(slow.Except(fast));
        // Counts the ticks passed since the start. IsStep can report only one per frame, and the
        // counts agree because the longest frame, 1/30 s, is shorter than the 1/20 s between the
        // fast clock's ticks.
        int Ticks(int perSecond) => (int)(MathF.Floor(Time.Realtime * perSecond) - MathF.Floor(start * perSecond));
        Assert.Equal((Ticks(20), Ticks(10)), (fast.Count, slow.Count));
    }

    [Fact]
    public void A_clock_counts_each_of_its_steps_once_also_those_that_one_long_frame_spans()
    {
        // A stepped motion keeps to the real clock through a stall.
        using var app = HeadlessApp.Empty();
        app.Step(1);
        var (start, steps) = (Time.Realtime, 0);
        // At thirty steps a second, 0.09 s covers 2.7 steps, so such a frame begins two or three;
        // the one of 1/144 s often begins none.
        float[] lengths = [1 / 60f, 0.09f, 1 / 144f, 0.05f, 1 / 30f];
        for (var i = 0; i < 200; i++)
        {
            app.Step(1, lengths[i % lengths.Length]);
            steps += Time.StepsBegun(30);
        }

        Assert.Equal((int)(Math.Floor(Time.Realtime * 30) - Math.Floor(start * 30)), steps);
    }

    [Fact]
    public void A_pause_resumes_as_a_wait_of_seconds_would_ends_when_cancelled_and_makes_no_garbage()
    {
        using var app = HeadlessApp.Empty();
        using var source = new CancellationTokenSource();
        // Room for eight entries, so that adding to the lists never allocates during the
        // measurement below.
        var (paused, waited) = (new List<int>(8), new List<int>(8));
        var ended = false;
        Pause().Forget();
        Seconds().Forget();
        app.Run(3.5);
        Assert.Equal([0, 1, 61, 121], waited);
        // The pause loop goes on after the other has stopped at four entries, hence the extra 181.
        Assert.Equal([.. waited, 181], paused);

        // By now, at frame 210, only the pause loop is left. The second measured here includes its
        // resume at frame 241, so both waiting and resuming must allocate nothing.
        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        source.Cancel();
        app.Step(2);
        Assert.True(ended);
        // Five entries before the measurement and one during it; the cancelled pause adds none.
        Assert.Equal(6, paused.Count);

        async Task Pause()
        {
            try
            {
                while (true)
                {
                    paused.Add(Time.FrameCount);
                    await Wait.Pause(paused.Count == 1 ? 0 : 1, source.Token);
                }
            }
            catch (OperationCanceledException)
            {
                ended = true;
            }
        }

        async Task Seconds()
        {
            while (waited.Count < 4)
            {
                waited.Add(Time.FrameCount);
                await Wait.Seconds(waited.Count == 1 ? 0 : 1);
            }
        }
    }

    [Fact]
    public void Each_waiter_resumes_before_the_next_is_tested_so_a_flag_works_as_a_queue()
    {
        using var app = HeadlessApp.Empty();
        var (isBusy, served) = (false, "");
        foreach (var name in "abc") Take(name).Forget();
        // The first waiter sets the flag as it resumes, before the second is tested. If all were
        // tested first, "abc" would be served at once.
        app.Step(3);
        Assert.Equal("a", served);
        isBusy = false;
        app.Step(3);
        Assert.Equal("ab", served);

        async Task Take(char name)
        {
            await Wait.Until(() => !isBusy);
            (isBusy, served) = (true, served + name);
        }
    }

    [Fact]
    public void An_unobserved_error_is_logged_and_a_cancellation_is_not()
    {
        using var app = HeadlessApp.Empty(new() { ExpectedErrors = ["boom"] });
        using var source = new CancellationTokenSource();
        // Cancelled below and forgotten, so it must leave no trace; the one error counted is the
        // exception from the condition.
        Wait.Seconds(5, source.Token).Forget();
        Wait.Until(() => throw new InvalidOperationException("boom")).Forget();
        source.Cancel();
        app.Step(2);
        Assert.Single(app.Errors);
    }

    [Fact]
    public void Deactivating_ends_routines_but_not_tweens_and_pausing_stops_only_game_time()
    {
        using var app = HeadlessApp.Empty();
        var (owner, ticks) = (new SceneObject().AddComponent<ClipPlayer>(), 0);
        // The routine runs to its first yield at once, so two frames bring the count to 3, where
        // deactivation holds it.
        owner.StartRoutine(Count());
        owner.Transform.TweenMove(Vector3.One, 1f);
        app.Step(2);
        owner.SceneObject.SetActive(false);

        App.SetPaused(this, true);
        // The wait must be unscaled, as game time stands still and a scaled one would not end. Two
        // real seconds would have finished the one-second move if the pause did not hold it.
        app.Await(Wait.Seconds(2, unscaled: true));
        Assert.NotEqual(Vector3.One, owner.Transform.Position);
        App.SetPaused(this, false);
        app.Run(1);
        Assert.Equal((3, Vector3.One), (ticks, owner.Transform.Position));

        IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_sequence_reads_start_values_late_and_fires_each_callback_once_a_loop()
    {
        using var app = HeadlessApp.Empty();
        var node = new SceneObject().Transform;
        var marks = new List<float>();
        var sequence = Tween.Sequence()
            .Append(node.TweenLocalMoveX(10, 0.5f))
            .AppendCallback(() => marks.Add(node.Position.X))
            .Append(node.TweenLocalMoveX(20, 1f).SetEase(Ease.Linear))
            .Join(node.TweenScale(3f, 0.2f))
            .SetLoops(2);

        // One second is 0.5 s into the second move, which is linear from 10 to 20: 15. Had its
        // start been read when the sequence was built, it would have begun at 0.
        app.Run(1);
        Assert.Equal(15, node.Position.X, 0.01);
        // At 1.6 s the second loop of 1.5 s is 0.1 s old: the position is back below 10 and the
        // scale is 1 again, as the joined tween has not begun.
        app.Run(0.6);
        Assert.Equal((true, 1f), (node.Position.X < 10, node.LocalScale.X));
        app.Await(sequence.AsTask());
        Assert.Equal([10f, 10f], marks);
        Assert.Equal((20f, 3f), (node.Position.X, node.LocalScale.X));
    }

    [Fact]
    public void Killing_a_tween_leaves_it_where_it_is_and_releases_whoever_awaits_it()
    {
        using var app = HeadlessApp.Empty();
        var (node, isCompleted) = (new SceneObject().Transform, false);
        var task = node.TweenScale(2f, 1f).SetId("grow").OnComplete(() => isCompleted = true).AsTask();
        app.Run(0.5);
        Tween.Kill("grow");
        app.Run(1);
        // Halfway through its time the default ease has covered 0.75 of the way from 1 to 2. The
        // second run after the kill adds nothing.
        Assert.Equal(1.75, node.LocalScale.X, 0.01);
        // A kill ends the task as a success, without an exception, but does not call OnComplete.
        Assert.Equal((true, false), (task.IsCompletedSuccessfully, isCompleted));
    }
    [Fact]
    public void The_quiet_time_lasts_until_the_first_scheduled_thing_and_a_frame_before_a_timed_wait_ends()
    {
        const double Frame = 1.0 / 60;
        // What is due, in seconds from when it was scheduled; a frame later, the quiet time ends a frame before it.
        var cases = new (string Name, Action Schedule, double DueIn)[]
        {
            ("nothing", () => { }, double.PositiveInfinity),
            ("a wait of seconds", () => Wait.Seconds(0.5).Forget(), 0.5),
            ("a wait of seconds at half speed", () =>
            {
                // Due times are in real seconds: half a game second at half speed takes 1.
                Time.Scale = 0.5f;
                Wait.Seconds(0.5).Forget();
            }, 1),
            ("a wait of real seconds", () => Wait.Seconds(0.25, unscaled: true).Forget(), 0.25),
            // It starts no motion, so the quiet time lasts to its end, a frame longer than a wait's.
            ("a loop's pause", () => Looping().Forget(), 0.25 + Frame),
            ("a wait of frames", () => Wait.Frames(3).Forget(), 0),
            ("a condition, which is polled", () => Wait.Until(() => false).Forget(), double.PositiveInfinity),
            ("a delayed call", () => Wait.Call(0.3, () => { }), 0.3),
            ("a tween", () => new SceneObject().Transform.TweenScale(2f, 1f), 0),
            ("a routine's delay", () => new SceneObject().AddComponent<ClipPlayer>().StartRoutine(Delayed()), 0.4),
            ("a routine's next frame", () => new SceneObject().AddComponent<ClipPlayer>().StartRoutine(Polling()), 0),
            ("a game wait while paused", () =>
            {
                // Game time stands still, so the wait can't fall due and the quiet time has no
                // end.
                App.SetPaused(this, true);
                Wait.Seconds(0.5).Forget();
            }, double.PositiveInfinity),
        };
        foreach (var (name, schedule, dueIn) in cases)
        {
            // One frame passes after scheduling and the quiet time ends one before the due time,
            // so a wait of 0.5 s leaves about 0.467. Zero and infinity stay as they are.
            var quiet = dueIn > 0 ? dueIn - (2 * Frame) : dueIn;
            // Each case has its own app, so a time scale or pause set by one doesn't reach the
            // next.
            using var app = HeadlessApp.Empty();
            app.Step();
            schedule();
            app.Step();
            var seen = app.Frame.QuietSeconds;
            // The plain comparison is needed for infinity, since infinity minus infinity is not a
            // number and would fail the tolerance.
            Assert.True(seen == quiet || Math.Abs(seen - quiet) < 0.002, $"{name}: quiet for {seen} s, not {quiet} s.");
        }

        static IEnumerator Delayed()
        {
            yield return Delay.Seconds(0.4);
        }

        static IEnumerator Polling()
        {
            while (true) yield return null;
        }

        static async Task Looping()
        {
            while (true) await Wait.Pause(0.25, unscaled: true);
        }
    }

    [Fact]
    public void A_host_that_sleeps_out_the_quiet_time_meets_every_step_and_ends_a_wait_in_a_frame_of_the_usual_length()
    {
        using var app = HeadlessApp.Empty();
        var stepper = new SceneObject().AddComponent<Stepper>();
        var start = Time.Realtime;
        var ended = (Realtime: 0.0, Frame: 0f);
        Ended().Forget();
        var frames = 0;
        for (; Time.Realtime - start < 2; frames++)
        {
            // A frame that drew nothing sleeps until the quiet time is over, as the desktop host does, and wakes no sooner.
            var quiet = app.Frame.QuietSeconds;
            // The extra half millisecond carries the clock just past the end of the quiet time.
            // The limit also turns an infinite quiet time into a finite frame.
            app.Step(1, quiet > 1 / 60.0 ? (float)Math.Min(quiet + 0.0005, Time.LongestFrame) : 1 / 60f);
        }

        // Twenty steps a second, as at sixty frames a second, in fewer frames.
        Assert.InRange(stepper.Steps, 39, 41);
        // A steady sixty frames a second would take 120 frames for these two seconds.
        Assert.InRange(frames, 40, 60);
        Assert.Equal(0.74, ended.Realtime - start, 0.01);
        // The frame that ends the wait is a usual one, not a long sleep, because the quiet time
        // stops a frame before the wait is due.
        Assert.Equal(1 / 60f, ended.Frame, 0.002f);

        async Task Ended()
        {
            await Wait.Seconds(0.74, unscaled: true);
            ended = (Time.Realtime, Time.UnscaledDeltaTime);
        }
    }

    /// <summary>
    /// Counts at most one step per frame, so a host that slept across two steps would leave the
    /// count short.
    /// </summary>
    private sealed class Stepper : Component
    {
        public int Steps { get; private set; }

        protected override void OnUpdate()
        {
            if (Time.IsStep(20)) Steps++;
        }
    }
}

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

        Assert.Empty(slow.Except(fast));
        int Ticks(int perSecond) => (int)(MathF.Floor(Time.Realtime * perSecond) - MathF.Floor(start * perSecond));
        Assert.Equal((Ticks(20), Ticks(10)), (fast.Count, slow.Count));
    }

    [Fact]
    public void A_pause_resumes_as_a_wait_of_seconds_would_ends_when_cancelled_and_makes_no_garbage()
    {
        using var app = HeadlessApp.Empty();
        using var source = new CancellationTokenSource();
        var (paused, waited) = (new List<int>(8), new List<int>(8));
        var ended = false;
        Pause().Forget();
        Seconds().Forget();
        app.Run(3.5);
        Assert.Equal([0, 1, 61, 121], waited);
        Assert.Equal([.. waited, 181], paused);

        var before = GC.GetAllocatedBytesForCurrentThread();
        app.Run(1);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        source.Cancel();
        app.Step(2);
        Assert.True(ended);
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
        owner.StartRoutine(Count());
        owner.Transform.TweenMove(Vector3.One, 1f);
        app.Step(2);
        owner.SceneObject.SetActive(false);

        App.SetPaused(this, true);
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

        app.Run(1);
        Assert.Equal(15, node.Position.X, 0.01);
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
        Assert.Equal(1.75, node.LocalScale.X, 0.01);
        Assert.Equal((true, false), (task.IsCompletedSuccessfully, isCompleted));
    }
}

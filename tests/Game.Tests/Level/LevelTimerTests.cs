/*
 * Checks the level clock: how much time a level gets, when the clock runs or stands, and how its
 * text and hand are drawn. Most tests enter a 50-second board, start the timer, run a measured
 * stretch of game time and compare the shown seconds. The display drops fractions, so the
 * stretches are chosen to end inside a second and leave room for the time that clicks take. The
 * drawing tests instead sample a look or an angle over several frames and count the distinct
 * values.
 */
namespace Runtime.Tests;

public sealed class LevelTimerTests
{
    /// <summary>
    /// Loops take 5% each, added up, and the remote share multiplies the result: 120 with two loops
    /// is 120 × 0.9 = 108, and 120 with one loop and 0.2 is 120 × 0.95 × 1.2 = 136.8. The last case
    /// is limited: half of 40 would be 20, but 30 is given.
    /// </summary>
    [Theory]
    [InlineData(120, 0, 0f, 120f)]
    [InlineData(120, 2, 0f, 108f)]
    [InlineData(120, 1, 0.2f, 136.8f)]
    [InlineData(40, 0, -0.5f, 30f)]
    public void Loops_and_the_remote_share_adjust_the_time(int authored, int loops, float remote, float expected) =>
        Assert.Equal(expected, GameScreen.GetAdjustedPlayTime(authored, loops, remote), 0.001f);

    [Theory]
    [InlineData("Settings")]
    [InlineData("Replay")]
    [InlineData("Hammer")]
    public void The_timer_waits_for_the_first_touch_and_stands_under_a_window(string opener)
    {
        // With no boosters in stock, the hammer button opens a window instead of picking up the
        // tool.
        using var game = LevelPlay.Enter(boosters: 0);
        game.Run(3);
        Assert.Equal(LevelPlay.Seconds, game.ShownSeconds());

        game.StartTimer();
        game.Run(2.3);
        game.Click(opener);
        game.Run(5);
        // 50 − 2.3 leaves 47.7, shown as 47. The 5 seconds under the window must not count.
        Assert.Equal(47, game.ShownSeconds());

        game.Click("Close");
        game.Run(2);
        // Two more running seconds give about 45.7, shown as 45.
        Assert.Equal(45, game.ShownSeconds());
    }

    [Theory]
    [InlineData("Replay", Constant.MODAL_WARNING_LOSE_A_LIFE_RETRY_LEVEL)]
    [InlineData("Hammer", Constant.MODAL_BOOSTER_HAMMER)]
    public void A_window_opened_with_the_settings_holds_the_timer_after_the_settings_close(string opener, string window)
    {
        using var game = LevelPlay.Enter(boosters: 0);
        game.StartTimer();
        // Both points are taken before the first click, because the window it opens could cover
        // the other button.
        var (first, settings) = (game.PointOf(opener), game.PointOf("Settings"));
        game.ClickAt(first);
        game.ClickAt(settings);
        game.Run(1);
        var shown = game.ShownSeconds();
        Assert.True(IsShowing(window) && IsShowing(Constant.MODAL_SETTINGS));

        // The first Close shuts the settings and leaves the other window open, so the clock must
        // still stand. The second Close below lets it run again.
        game.Click("Close");
        game.Run(3);
        Assert.Equal((true, false, shown), (IsShowing(window), IsShowing(Constant.MODAL_SETTINGS), game.ShownSeconds()));

        game.Click("Close");
        game.Run(2);
        Assert.True(game.ShownSeconds() < shown);
    }

    /// <summary>
    /// A second freezer starts its own ten seconds when used and does not add to what is left of
    /// the first: used about 6 seconds in, it ends at 6 + 10 = 16, not at 20.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 16)]
    public void Each_freezer_holds_the_timer_for_its_own_ten_seconds(int freezers, int frozenSeconds)
    {
        using var game = LevelPlay.Enter(boosters: 2);
        game.StartTimer();
        for (var i = 0; i < freezers; i++)
        {
            game.Click("Freezer");
            game.Run(5.8);
        }

        // Each round above is counted as 6 seconds, clicks included, so this stops about half a
        // second before the thaw: 10 − 6 − 0.5 = 3.5, and 16 − 12 − 0.5 = 3.5.
        game.Run(frozenSeconds - 6 * freezers - 0.5);
        Assert.True(game.Shows("Frozen Time"));
        Assert.Equal(49, game.ShownSeconds());

        game.Run(2.5);
        Assert.False(game.Shows("Frozen Time"));
        Assert.Equal((47, 2 - freezers), (game.ShownSeconds(), game.Saved[ResourceType.FreezerBooster]));
        // Two overlapping freezers still end with a single sound.
        Assert.Single(game.Sounds, AudioConstants.BOOSTER_FREEEZER_END);
    }

    // Beneath a window the level stands, and its flashing last seconds with it, so that the paused screen draws nothing.
    [Fact]
    public void The_last_seconds_flash_only_while_the_timer_runs()
    {
        using var game = LevelPlay.Enter(boosters: 0);
        var flash = FlashingAtFiveSeconds(game);
        var looks = new List<(Color, Vector3)>();
        void Look(int times)
        {
            looks.Clear();
            for (var i = 0; i < times; i++)
            {
                game.Run(0.15);
                looks.Add(LookOf(flash));
            }
        }

        game.Click("Settings");
        game.Run(0.5);
        Look(6);
        // Six samples under the window are all alike, so neither colour nor size moves while the
        // clock stands.
        Assert.Single(looks.Distinct());

        game.Click("Close");
        game.Run(0.5);
        Look(3);
        // Once the clock runs, three samples 0.15 seconds apart must all differ.
        Assert.Equal(3, looks.Distinct().Count());
    }

    // A tween gave the flashing text a new colour, and so a new picture to paint, in every frame of the last seconds.
    [Fact]
    public void The_last_seconds_flash_in_a_few_looks_that_come_round()
    {
        using var game = LevelPlay.Enter(boosters: 0);
        var flash = FlashingAtFiveSeconds(game);
        var looks = new List<(Color, Vector3)>();
        for (var frames = (int)(2 / HeadlessApp.FrameSeconds); frames > 0; frames--)
        {
            game.Step();
            looks.Add(LookOf(flash));
        }

        // Every frame of two seconds is sampled: fewer than 3 looks would hardly flash, and more
        // than 6 would mean that looks are not being reused.
        Assert.InRange(looks.Distinct().Count(), 3, 6);
    }

    // The running level's time text at five seconds left, where it flashes.
    private static Label FlashingAtFiveSeconds(HeadlessGame game)
    {
        game.StartTimer();
        game.RunUntil(() => game.Sees("00:05"), LevelPlay.Seconds);
        // Single fails unless exactly one active label shows the time, so the test cannot watch
        // the wrong text.
        return Scene.FindAll<Label>().Single(label => label.Text == "00:05" && label.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Tuples compare by value, so Distinct treats two frames as one look only if both colour and
    /// scale match.
    /// </summary>
    private static (Color, Vector3) LookOf(Label flash) => (flash.Color, flash.Transform.LocalScale);

    // Posed every frame, the hand drew the clock again in every frame of a level; in the idle steps it draws a tenth as often.
    [Fact]
    public void The_clock_hand_turns_in_the_idle_steps_and_goes_on_from_where_it_stood_under_a_window()
    {
        using var game = LevelPlay.Enter(boosters: 0);
        var hand = Scene.Find("timer_hand")!.Transform;
        var angles = new List<float>();
        void Watch(double seconds)
        {
            angles.Clear();
            for (var frames = (int)(seconds / HeadlessApp.FrameSeconds); frames > 0; frames--)
            {
                game.Step();
                angles.Add(hand.LocalEulerAngles.Z);
            }
        }

        // The hand turns towards smaller angles, so the turn is from − to, brought into 0 to 360:
        // from 10 to 350 is −340, which becomes 20.
        static float Turned(float from, float to) => (((from - to) % 360) + 360) % 360;

        Watch(1);
        Assert.Single(angles.Distinct());

        game.StartTimer();
        Watch(2);
        var poses = angles.Distinct().Count();
        // One pose more or less is allowed, as the two seconds need not begin on a step.
        Assert.InRange(poses, 2 * IdleMotion.StepsPerSecond - 1, 2 * IdleMotion.StepsPerSecond + 1);
        // Two seconds turn the hand by about half a circle.
        Assert.InRange(Turned(angles[0], angles[^1]), 170, 190);

        var stood = angles[^1];
        game.Click("Settings");
        game.Run(0.5);
        Watch(1.5);
        Assert.Single(angles.Distinct());

        game.Click("Close");
        game.Run(0.25);
        // A quarter second on is two or three steps of 9 degrees; counted on through the pause, it would jump by the pause's turn.
        Assert.InRange(Turned(stood, hand.LocalEulerAngles.Z), 9, 45);
    }

    [Fact]
    public void A_restart_through_the_refill_window_starts_with_the_full_time()
    {
        // Entering takes the only life, so the retry has to go through the refill window, which
        // the 450 coins pay for.
        using var game = LevelPlay.Enter(lives: 1, coins: 450);
        game.StartTimer();
        game.Click("Replay");
        game.Click("Retry");
        game.Click("Refill");
        game.WaitForTransition();
        Assert.Equal(LevelPlay.Seconds, game.ShownSeconds());
        Assert.Equal(["_start", "_end _lose _replay", "_start"], game.LevelRecords());
    }

    // Unlimited lives and no pass to lose: no warning, and so no pause on the way to the new attempt.
    [Fact]
    public void A_replay_in_the_last_moment_starts_afresh_with_the_full_time()
    {
        using var game = LevelPlay.Enter();
        game.GiveUnlimitedLives();
        game.StartTimer();
        game.RunUntil(() => game.Sees("00:00"), LevelPlay.Seconds);
        // 00:00 already shows with a fraction of a second left, so this brings the replay close to
        // the moment of losing.
        game.Run(0.7);
        var actions = new List<GameActionType>();
        // Subscribing only now keeps the actions of the earlier play out of the list.
        GameDirector.EventDispatcher.GameActionProceeded += actions.Add;
        game.Click("Replay");
        game.WaitForTransition();
        game.Run(3);
        Assert.Equal(GameActionType.ReplayLevel, actions[0]);
        Assert.DoesNotContain(GameActionType.PauseLevel, actions);
        Assert.False(ScreenNavigator.Instance.IsOpeningAModal || game.Shows("Warning Time"));
        Assert.Equal(LevelPlay.Seconds, game.ShownSeconds());
        Assert.Equal(["_start", "_end _lose _replay", "_start"], game.LevelRecords());
    }

    [Fact]
    public void A_replay_behind_an_interstitial_stops_the_clock_of_the_attempt_that_is_left()
    {
        using var game = LevelPlay.Enter();
        var ads = ScriptedAds.Install();
        ads.HoldsInterstitials = true;
        // Sets the retry interstitial to this level, so that the replay shows one.
        DataManager.Local.UserSegmentScript.retry_inter_lv = LevelPlay.Level;
        game.GiveUnlimitedLives();
        game.StartTimer();
        game.RunUntil(() => game.Sees("00:01"), LevelPlay.Seconds);
        game.Click("Replay");
        // Less than two seconds were left, so after four a clock that still ran would have opened
        // the lose window over the advertisement.
        game.Run(4);
        Assert.Equal((Constants.KV_RetryLevel, false), (ads.Shown.Single(), ScreenNavigator.Instance.IsOpeningAModal));

        ads.CloseInterstitial();
        game.WaitForTransition();
        game.Run(3);
        Assert.False(ScreenNavigator.Instance.IsOpeningAModal);
        Assert.Equal(LevelPlay.Seconds, game.ShownSeconds());
        Assert.Equal(["_start", "_end _lose _replay", "_start"], game.LevelRecords());
    }

    private static bool IsShowing(string window) => ScreenNavigator.Instance.IsShowingModal(window);
}

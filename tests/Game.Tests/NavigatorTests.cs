/*
 * Checks how ScreenNavigator opens, covers and closes windows, and how buttons, toasts and the
 * input blocker behave around them. Register puts a Probe window into the AssetLibrary under a
 * key, and Open also loads it and hands it back. Probes write each hook they receive into _heard,
 * which tests, callbacks and clicks share as one ordered log. A template has to be registered
 * before its key is opened, except where the missing asset is itself the test.
 */
using KelmScreenNavigator.Runtime.Core.Shared;
using Runtime.Common.UI;
using Runtime.Manager;
using Runtime.Manager.Toasts;
using Runtime.UI;

namespace Runtime.Tests;

public sealed class NavigatorTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own
    /// running game and an empty log, and Dispose ends that game.
    /// </summary>
    private readonly HeadlessGame _game = HeadlessGame.Start();
    private readonly List<string> _heard = [];

    private static ScreenNavigator Navigator => ScreenNavigator.Instance;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Requests_of_one_frame_take_turns_and_the_hooks_run_in_order()
    {
        Register("first");
        Register("second");
        ScreenNavigator.Open("first");
        ScreenNavigator.Open("second");
        // A repeated request for a window already waiting is dropped: the log has a single "second
        // Initialize", and one close is enough to uncover the first.
        ScreenNavigator.Open("second");
        _game.Click("Close second");
        _game.Run(1);

        Assert.Equal(
            [
                "first Initialize", "first DidPushEnter", "second Initialize", "first DidPushExit", "second DidPushEnter",
                "first DidPopEnter", "second Cleanup",
            ],
            _heard);
    }

    [Fact]
    public void Closing_a_window_twice_leaves_the_one_beneath_open()
    {
        Open("lower");
        var upper = Open("upper");
        upper.Close(true);
        // The second call must find nothing left to close. If it simply removed the top window, it
        // would take "lower" away.
        upper.Close(true);
        _game.Run(1);

        Assert.Equal((true, false), (Navigator.IsShowingModal("lower"), Navigator.IsShowingModal("upper")));
    }

    [Fact]
    public void A_covered_window_closes_once_uncovered_and_its_waiter_resumes_after_its_callback()
    {
        var lower = Open("lower", data: new ModalData(() => _heard.Add("callback")));
        Open("upper");
        // The method runs up to its first await at once, so the waiter is in place before the
        // window is asked to close.
        var waiter = WaitAsync();
        // The window is covered, so the request is only remembered; it takes effect when "upper"
        // goes.
        lower.Close(true);
        _game.Run(1);
        Assert.True(Navigator.IsShowingModal("lower"));

        _game.Click("Close upper");
        _game.Await(waiter);
        // Only the last two entries matter, since the windows' own hooks fill the log before them.
        Assert.Equal(["callback", "waiter"], _heard[^2..]);

        async Task WaitAsync()
        {
            await lower.WaitAsync();
            _heard.Add("waiter");
        }
    }

    /// <summary>
    /// In the last row there is no cover to catch the click, so it passes by: the window stays open
    /// and Play is clickable all the same. An insisting window keeps its cover, which blocks Play.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_click_on_the_backdrop_closes_a_window_unless_it_insists_or_has_no_cover(
        bool staysOpen, bool isClear, bool remains)
    {
        Open("window", probe => (probe.StaysOpenOnBackdropClick, probe.HidesBackdropCover) = (staysOpen, isClear));
        _game.ClickAt(new Vector2(20, 700));
        _game.Run(1);

        Assert.Equal(remains, Navigator.IsOpeningAModal);
        Assert.Equal(!staysOpen, _game.CanClick("Play"));
    }

    // Each of these is the player's only way on, or asks for a choice that a stray click must not make.
    [Theory]
    [InlineData(Constant.MODAL_RESULT_WIN)]
    [InlineData(Constant.MODAL_RESULT_LOSE)]
    [InlineData(Constant.MODAL_RESULT_LOSE_BOMB_EXPLODE)]
    [InlineData(Constant.MODAL_RESULT_LOSE_GATE_CLOSE)]
    [InlineData(Constant.MODAL_WARNING_RETRY_LEVEL)]
    [InlineData(Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LEVEL)]
    [InlineData(Constant.MODAL_WARNING_LOSE_A_LIFE_RETRY_LEVEL)]
    [InlineData(Constant.MODAL_WARNING_LOSE_A_LIFE_GIVE_UP_LOSE_LEVEL)]
    [InlineData(Constant.MODAL_REFILL_LIVES_REPLAY_GAME_AFTER_LOST)]
    [InlineData(Constant.MODAL_BOOSTER_FREEZER_TUTORIAL)]
    [InlineData(Constant.MODAL_BOOSTER_HAMMER_TUTORIAL)]
    [InlineData(Constant.MODAL_BOOSTER_MAGNET_TUTORIAL)]
    [InlineData(Constant.MODAL_CHEST_REWARD)]
    [InlineData(Constant.MODAL_WELCOME_BACK)]
    [InlineData(Constant.MODAL_RENAME)]
    [InlineData(Constant.MODAL_DELUXE_PASS)]
    [InlineData(Constant.MODAL_TURBO_RACE)]
    [InlineData(Constant.MODAL_TURBO_RACE_INTRO)]
    [InlineData(Constant.MODAL_TURBO_RACE_UNLIMITED_LIVES)]
    public void Windows_that_hold_the_way_on_stay_open_on_a_backdrop_click(string key) =>
        Assert.True(AssetLibrary.Load<Modal>(key).StaysOpenOnBackdropClick);

    [Fact]
    public void Escape_is_not_the_back_key()
    {
        Open("window");
        _game.Press(Key.Escape);
        _game.Run(1);
        Assert.True(Navigator.IsOpeningAModal);
    }

    /// <summary>
    /// Each row breaks at a different stage: finding the asset, finding the window component on it,
    /// or one of the hooks. The last hook, Cleanup, is reached only through closing, which
    /// PopAllModals brings about.
    /// </summary>
    [Theory]
    [InlineData("no such asset", "There is no asset")]
    [InlineData("no window", "component is not attached to the specified resource \"broken\".")]
    [InlineData("Initialize", "Initialize failed")]
    [InlineData("DidPushEnter", "DidPushEnter failed")]
    [InlineData("Cleanup", "Cleanup failed")]
    public void A_window_that_fails_is_reported_and_leaves_the_others_working(string fault, string error)
    {
        _game.ExpectError(error);
        // Registers an object without a window component. For "no such asset" nothing is
        // registered at all, and in the other rows the fault is the name of the hook that throws.
        if (fault == "no window") AssetLibrary.RegisterTemplate("broken", () => UiObject.Create("Empty").SceneObject);
        else if (fault != "no such asset") Register("broken", probe => probe.FailsIn = fault);
        ScreenNavigator.Open("broken");
        Navigator.PopAllModals();
        // A healthy window must still open and close after the failure, or the navigator has been
        // left stuck.
        Open("sound");
        _game.Click("Close sound");
        _game.Run(1);

        // The failure has to be reported once, not again by each later step.
        Assert.Single(_game.Errors);
        Assert.False(_game.Shows("broken"));
        Assert.True(_game.CanClick("Play"));
    }

    /// <summary>
    /// A second tap 0.05 seconds after the first is swallowed, while one after 0.2 seconds counts.
    /// Time scale 0 changes nothing, so the pause is measured in real time.
    /// </summary>
    [Theory]
    [InlineData(0.05, 1, false, 1)]
    [InlineData(0.2, 1, false, 2)]
    [InlineData(0.2, 0, false, 2)]
    [InlineData(0.05, 1, true, 0)]
    public void The_games_button_paces_taps_in_real_time_and_drops_one_when_hidden(
        double gap, float timeScale, bool hides, int clicks)
    {
        // Sits on a canvas above the menu and fills it, so a click near the corner hits this
        // button and nothing below.
        var button = UiObject.Create<PerfectButton>("Paced", Canvas.Create("Over", 10).Transform);
        button.Rect.FillParent();
        button.Clicked.AddListener(() => _heard.Add("click"));
        Time.Scale = timeScale;
        _game.ClickAt(Vector2.One);
        _game.Run(gap);
        // A click is passed on only after a short delay: after 0.05 seconds nothing has been
        // heard, after 0.2 seconds the first has arrived.
        Assert.Equal(gap > 0.1 ? 1 : 0, _heard.Count);

        // Hidden while its tap is still pending, the button must drop that tap, which leaves the
        // total at 0.
        if (hides) button.SceneObject.SetActive(false);
        _game.ClickAt(Vector2.One);
        _game.Run(1);
        Assert.Equal(clicks, _heard.Count);
    }

    [Fact]
    public void Toasts_let_clicks_through_fade_by_themselves_and_come_back_opaque()
    {
        // The second round matters most: a toast that kept the transparency of its fade would not
        // be seen again.
        foreach (var text in (string[])["One", "Two"])
        {
            ToastManager.Instance.Show(text);
            _game.WaitToSee(text, seconds: 0.5);
            Assert.True(_game.CanClick("Play"));
            _game.Run(3);
            Assert.False(_game.Sees(text));
        }

        // Inactive ones are counted too, so a single result shows that both texts used the same
        // toast.
        Assert.Single(ToastManager.Instance.GetComponentsInChildren<Toast>(includeInactive: true));
    }

    [Fact]
    public void Input_stays_blocked_until_the_last_blocker_lets_go_and_a_stray_unblock_is_forgotten()
    {
        var blocker = ScreenInteractionBlocker.Instance;
        // Must not count below zero. If it did, the two blocks would bring the count to 1 and the
        // next unblock to 0, opening the input too early.
        blocker.Unblock();
        blocker.Block();
        blocker.Block();
        blocker.Unblock();
        Assert.False(_game.CanClick("Play"));

        blocker.Unblock();
        Assert.True(_game.CanClick("Play"));
    }

    /// <summary>
    /// Waits for the load to finish. The window is picked up by onLoaded, which has to run before
    /// that, or the result would be null.
    /// </summary>
    private Probe Open(string key, Action<Probe>? setUp = null, ModalData? data = null)
    {
        Register(key, setUp);
        Probe? opened = null;
        _game.Await(Navigator.LoadModal(new WindowOptions(key, onLoaded: window => opened = (Probe)window), data));
        return opened!;
    }

    /// <summary>
    /// The template is a factory that runs when the window is loaded, so setUp has changed the
    /// probe before its first hook is called.
    /// </summary>
    private void Register(string key, Action<Probe>? setUp = null) => AssetLibrary.RegisterTemplate(key, () =>
    {
        var probe = UiObject.Create<Probe>(key);
        probe.Heard = _heard;
        setUp?.Invoke(probe);
        // Carries the key in its name, so a test can close one particular window when several are
        // stacked.
        var close = UiObject.Create<Button>($"Close {key}", probe.Transform);
        close.Rect.Size = new Vector2(100);
        close.Clicked.AddListener(() => probe.Close(true));
        return probe.SceneObject;
    });

    /// <summary>
    /// A window that does nothing but record its hooks under its identifier, or throw in the one
    /// named by FailsIn.
    /// </summary>
    private sealed class Probe : AwaitableModal<ModalData>
    {
        public List<string> Heard { get; set; } = [];
        public string? FailsIn { get; set; }

        /// <summary>
        /// Not an async method, so a failure in Note is thrown straight at the caller instead of
        /// arriving in the returned task. Cleanup behaves the same way.
        /// </summary>
        public override Task Initialize(ModalData? modalData)
        {
            Note();
            return base.Initialize(modalData);
        }

        public override void DidPushEnter() => Note();

        public override void DidPushExit() => Note();

        public override void DidPopEnter() => Note();

        public override Task Cleanup()
        {
            Note();
            return base.Cleanup();
        }

        /// <summary>
        /// The compiler fills in the calling method's name, so a call from DidPushEnter arrives as
        /// "DidPushEnter". Renaming a hook therefore changes the log and the names FailsIn can
        /// match.
        /// </summary>
        private void Note([System.Runtime.CompilerServices.CallerMemberName] string hook = "")
        {
            // Checked before logging, so a hook that fails leaves no entry.
            if (hook == FailsIn) throw new InvalidOperationException($"{hook} failed");
            Heard.Add($"{Identifier} {hook}");
        }
    }
}

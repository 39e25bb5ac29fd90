/*
 * Builds the screen's object tree and fills the fields that the rest of the class works with.
 * BuildTemplate sets the flash values, then puts together the frost, the timers, the level plates,
 * the corner buttons, the bottom area and the coin flight. Parts that stand in for each other
 * share a place, and the spare one mostly starts hidden, to be swapped in by the level's events or
 * a booster. The screen itself is handed over hidden.
 */
namespace Runtime.UI;

public sealed partial class GameScreen
{
    /// <summary>
    /// The whole top area hangs from this value: the level plates stand at -150 + 62 = -88 and the
    /// timers at -150 - 30 = -180, so a change moves them all together.
    /// </summary>
    private const float TopRowY = -150;
    private const float CornerX = 104;
    private const float TimerWidth = 430;
    private const float TimerHeight = 140;
    private const float BottomRowHeight = 220;
    private const float BottomMargin = 80;

    internal static SceneObject BuildTemplate()
    {
        var screen = Ui.Create<GameScreen>().Fill();
        // Read by the countdown: the flash starts with 10 s left, and one swing to red at 1.15
        // times the size and back takes about 2 x 0.4 = 0.8 s.
        screen._timeWarningDuration = 10f;
        screen._timeWarningFlashAnimationDuration = 0.4f;
        screen._timeWarningFlashAnimationScale = 1.15f;
        screen._timeWarningFlashAnimationColor = Theme.Red;
        return screen.Add(out screen.ownerCanvasGroup).With(
            screen.BuildFrost(),
            screen.BuildTimer(),
            screen.BuildFrozenTimer(),
            LevelPlate(Tone.Purple, out screen._levelText).Keep(out screen._normalLevelPanel),
            LevelPlate(Tone.Red, out screen._hardLevelText)
                .With(Ui.Icon("flame", 96).At(Align.Left, -4, 14).Rocking())
                .Keep(out screen._hardLevelPanel)
                .Hidden(),
            Ui.Tile(Tone.Grey, 124, Ui.Icon("retry", 74).Tinted(Color.White, 0.6f))
                .At(Align.TopLeft, CornerX, TopRowY)
                .Keep(out screen._nonInteractableReplayVisualObject),
            screen._replayButton = Ui.IconButton("retry").Named("Replay").At(Align.TopLeft, CornerX, TopRowY),
            screen._settingsButton = Ui.IconButton("gear").Named("Settings").At(Align.TopRight, -CornerX, TopRowY),
            screen.BuildBottom(),
            screen.BuildCoinFlight()).Hidden().SceneObject;
    }

    /// <summary>
    /// Both plates have one size and place, because SetUpLevelLabel shows one or the other. The
    /// label comes out separately, as the caller keeps it apart from the plate.
    /// </summary>
    private static Box LevelPlate(Tone tone, out Label level) => Ui.Create<Box>("Level").Size(330, 88)
        .On(Surfaces.Bead(tone))
        .With(level = Ui.Text().OneLine().Fill(new Insets(44, 44, 8, 16)))
        .At(Align.Top, 0, TopRowY + 62);

    /// <summary>
    /// Shared by the running and the frozen timer, so the clock does not jump when a freeze swaps
    /// them.
    /// </summary>
    private static Box TimerPlate() => Ui.Create<Box>("Timer").Size(TimerWidth, TimerHeight).At(Align.Top, 0, TopRowY - 30);

    private static Label TimeLabel() => Ui.Title().Fill(new Insets(140, 30, 32, 10));

    private Image BuildFrost()
    {
        var frost = Ui.Backdrop("frost").CoveringScreenAnimated().Add(out UiGroup group).Add(out ClipPlayer player);
        // Set as the default clip because the player is not kept in a field: ShowFrozen only
        // switches the frost's object on and off.
        player.Add("Appear", () => group.FadeFromNothing(0.4f)).DefaultClip = "Appear";
        return frost.Keep(out _freezerBackgroundObject).Hidden();
    }

    private Box BuildTimer()
    {
        var hand = Ui.Icon("timer_hand", 92).Spinning(TimerTurnSeconds);
        // Relies on Spinning to put an IdleMotion on the hand. The timer code needs it to stop the
        // hand in a pause and to set its phase.
        _timerHand = hand.SceneObject.GetComponent<IdleMotion>()!;
        return TimerPlate().On(Surfaces.Rounded, 1.3f, Theme.Dim).Keep(out _timePanelObject).With(
            Ui.Stack(Ui.Icon("timer_face", 92), hand).At(Align.Left, 82, -10),
            _timeText = TimeLabel().Named("Time"),
            _warningTimeText = TimeLabel().Named("Warning Time").Hidden());
    }

    private Box BuildFrozenTimer() => TimerPlate().Keep(out _freezedTimePanelObject).Hidden().With(
        Ui.Picture(Sprite.Load("timer_ice")).Size(TimerWidth + 20, TimerHeight + 60).At(Align.Center, 0, -14),
        Ui.Icon("freezer", 96).At(Align.Left, 82, -4).Spinning(16),
        _freezedTimeText = TimeLabel().Named("Frozen Time"),
        Ui.ProgressBar(out _freezeLeftBar, Tone.Cyan, 30).Width(TimerWidth - 150).At(Align.Bottom, 0, -4));

    private StackLayout BuildBottom()
    {
        // One button for each BoosterType value, so a new value gets a button too. They stand in
        // the enum's order until SetUpBoosterButtons sorts them.
        _boosterButtons = [.. Enum.GetValues<BoosterType>().Select(GameScreenBoosterButton.Build)];
        // The buttons, the tutorial hint and both overlays lie over one another in the same row,
        // so what shows there depends on which of them are active or scaled down.
        var row = Ui.Stack(
            Ui.Row(Node.Each(_boosterButtons)).Gap(Theme.LargeGap + Theme.SmallGap).Fill().Keep(out _boostersHolderObject),
            Ui.Inset(Ui.Text("Drag each block out through\nthe gate of its colour!"))
                .Width(820).At(Align.Center).Keep(out _tutorialHint),
            _hammerBoosterUsage = BoosterUsageOverlay.Build(BoosterInfo.Hammer, "Tap a block\nto smash it!"),
            _magnetBoosterUsage = BoosterUsageOverlay.Build(BoosterInfo.Magnet, "Tap a block\nto pull in its colour!"));
        // The column is aligned to the bottom, so the spacer below the row sets its height on the
        // screen. SetUpAdsBanner keeps exactly one of the four active; two at once would push the
        // boosters up too far.
        return Ui.Column(
            row.Height(BottomRowHeight),
            Ui.Spacer(BottomMargin).Keep(out _inactiveOffsetBottomAdsBannerSlotObject),
            BannerSpacer(out _activeOffsetBottomAdsBannerSlotObject),
            BannerSpacer(out _activeOffsetBottomAdsBannerSlotObjectForTabletPhone),
            BannerSpacer(out _activeOffsetBottomAdsBannerSlotObjectForTablet)).Gap(0).Aligned(Align.Bottom).Fill();

        static Box BannerSpacer(out SceneObject spacer) =>
            Ui.Spacer(Theme.BannerHeight + Theme.SmallGap).Keep(out spacer).Hidden();
    }

    private Box BuildCoinFlight()
    {
        // Three corner widths in from the right edge, 312 units, is where coins earned on this
        // screen fly to.
        var target = Ui.Spacer(1).At(Align.TopRight, -CornerX * 3, LevelLayouts.CounterDrop);
        _coinEffectTargetTransform = target.Transform;
        return Ui.Stack(target, _currencyCollectEffect = CurrencyCollectEffect.Build()).Fill();
    }
}

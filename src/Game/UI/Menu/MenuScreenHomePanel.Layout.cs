namespace Runtime.UI;

public sealed partial class MenuScreenHomePanel
{
    private const float SideButtonInset = 124;
    private const float PlayButtonLevel = 190;

    // Heights above the bottom of the page, from the level just passed upwards.
    private static readonly float[] StationLevels = [400, 620, 856, 1052, 1248];

    internal static MenuScreenHomePanel Build(BattlePassButton passButton, TurboRaceButton raceButton) =>
        Ui.Element<MenuScreenHomePanel>(home => Ui.Stack(
            Ui.Backdrop("home_landscape").CoveringScreen(Align.Top),
            Cloud(300, 210, -330, seconds: 23),
            Cloud(210, -250, -250, seconds: 31),
            Cloud(250, 390, -600, seconds: 27),
            home.BuildLevelPath(),
            home._startNormalLevelButton = PlayButton(Tone.Green),
            home._startHardLevelButton = PlayButton(Tone.Red)
                .With(Ui.Tag(Tone.Purple, Ui.Icon("flame", 46), Ui.Caption("HARD")).At(Align.Top, 0, 2))
                .Hidden(),
            (home.battlePassButton = passButton).At(Align.TopLeft, SideButtonInset, -350),
            raceButton.At(Align.TopLeft, SideButtonInset, -610),
            home._facebookButton = Ui.TileButton(Tone.Cyan, 170, 170, Ui.Icon("friends", 140))
                .Named("Join us")
                .With(MenuActions.SocialRewardTag(out home._facebookJoinedCoinResourceText)
                    .At(Align.Bottom, 0, -8)
                    .Keep(out home.socialJoinGroupReward))
                .At(Align.TopRight, -SideButtonInset, -330)).Fill());

    private static Image Cloud(float width, float x, float y, float seconds) =>
        Ui.Icon("cloud", width).Tinted(Color.White, 0.92f).At(Align.Top, x, y).Drifting(50, seconds);

    // In step with the current station's rays: where a hard level's tag and flame bring the two areas together, they
    // still come round as one.
    private static PerfectButton PlayButton(Tone tone) =>
        Ui.Button("Play", tone, ButtonSize.Large).At(Align.Bottom, 0, PlayButtonLevel).Pulsing(0.02f, Ui.SunburstRaySeconds);

    private Box BuildLevelPath()
    {
        var stations = StationLevels.Select(y => MenuScreenHomeLevelButtonElement.Build().At(Align.Bottom, 0, y)).ToArray();
        _levelButtonElementsHolder = new MenuScreenHomeLevelButtonElementsHolder(stations);
        var (bottom, top) = (StationLevels[0], StationLevels[^1]);
        var rope = Ui.Picture(Surfaces.Bead(Tone.Cream)).Set(it => it.BorderScale = 0.6f).Size(78, top - bottom);
        var path = Ui.Stack(rope.At(Align.Bottom, 0, (bottom + top) / 2)).Named("LevelPath").With(Node.Each(stations));

        // The rays of the level to play shine behind the station below it too.
        stations[0].Transform.SiblingIndex++;
        this.Add(out PageArrival arrival);
        arrival.Centrepiece = path.Rect;
        return path;
    }
}

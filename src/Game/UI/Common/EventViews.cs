namespace Runtime.UI;

/// <summary>The pieces of layout that the battle pass and the race share.</summary>
internal static class EventViews
{
    public const float BannerHeight = 520;

    /// <summary>Behind content without a panel, which would be hard to read over a merely dimmed screen.</summary>
    public static Color Veil => Theme.Ink.WithAlpha(0.95f);

    /// <summary>A full-screen window whose content is placed freely, above the slot of the advertisement banner.</summary>
    public static SceneObject Page<T>(Func<T, Box> build) where T : Modal<ModalData>, new()
    {
        var window = Ui.Create<T>().Fill();
        var panel = build(window).Named("Panel").GrowTall();
        var bannerSlot = Ui.BannerSlot().Hidden();
        ((IPanelWindow)window).Attach(panel.SceneObject, bannerSlot.SceneObject);
        window.StaysOpenOnBackdropClick = true;
        return window.With(Ui.Backdrop().CoveringScreen().Solid(), Ui.Column(panel, bannerSlot).Gap(0).Fill()).SceneObject;
    }

    /// <summary>The picture at the top of a page, under its title.</summary>
    public static Image Banner(string art, string title, Tone tone, params ReadOnlySpan<Node> children) =>
        Ui.Picture(Sprite.Load(art)).Named("Banner").Solid().Dock(Align.Top, BannerHeight)
            .With(children)
            .With(Ui.Ribbon(title, tone).At(Align.Top, 0, -112));

    public static PerfectButton InfoButton() =>
        Ui.IconButton<PerfectButton>("info", Tone.Blue, 112).Named("Info").At(Align.TopLeft, 96, -100);

    /// <summary>An event's tile on the home screen. The padlock stands in the blanks that begin its locked text.</summary>
    public static Box HomeTile(out Button button, Tone tone, Node content, out Label time, out SceneObject padlock, Node extra) =>
        Ui.Create<Box>("Tile").Size(200, 230).With(
            button = Ui.Tappable<PerfectButton>(Ui.Create<Box>("Button").Size(200, 230).With(
                Ui.Tile(tone, 176).At(Align.Top, 0, -90),
                content,
                Ui.Picture(Surfaces.Capsule).Tinted(Theme.Ink).Size(200, 56).At(Align.Bottom, 0, 30),
                time = Ui.Caption().Size(176, 46).At(Align.Bottom, 0, 31),
                Ui.Icon("padlock", 52).At(Align.BottomLeft, 22, 34).Keep(out padlock),
                extra)));

    /// <summary>One line of a list of what a player gets, for a well.</summary>
    public static StackLayout Perk(string icon, string text) =>
        Ui.ListRow(Ui.Icon(icon, 104), Ui.Body(text).Aligned(Align.Left).Grow());

    /// <summary>Makes a button that covers the screen hold an event's rules, each a direct child so that it can pop in.</summary>
    public static Transform[] Rules(Button cover, string title, Tone tone, params (string Icon, string Text)[] steps)
    {
        const float stepHeight = 310;
        var top = (steps.Length - 1) * stepHeight / 2 - 20;
        cover.SceneObject.AddComponent<Image>().Color = Veil;
        cover.With(Ui.Ribbon(title, tone).At(Align.Center, 0, top + 290));
        foreach (var (index, (icon, text)) in steps.Index())
        {
            var isLeft = index % 2 == 0;
            Node picture = Ui.Stack(Ui.Sunburst(300), Ui.Icon(icon, 200));
            Node words = Ui.Text(text).Rich().Grow();
            var card = Ui.Row(isLeft ? picture : words, isLeft ? words : picture).Padded(new Insets(46, 46, 20, 40));
            card.On(Surfaces.Slab(Tone.Blue), 0.7f).Size(860, 280).At(Align.Center, isLeft ? -40 : 40, top - index * stepHeight);
            if (index > 0) card.With(Ui.Icon("arrow_down", 84).Tinted(Theme.Gold).At(Align.Top, isLeft ? 40 : -40, 16));
            cover.With(card);
        }

        cover.With(Ui.Heading("Tap to continue").At(Align.Center, 0, top - steps.Length * stepHeight + 60));
        return [.. cover.Transform.Children];
    }
}

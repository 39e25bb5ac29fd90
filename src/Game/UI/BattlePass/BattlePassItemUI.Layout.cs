/*
 * Builds one row of the pass: a strip with the stage badge in the middle, the free card on the
 * left and the deluxe card on the right. Both looks of a part, locked and open, are built on the
 * same spot. Build then sorts the parts into arrays, and the rest of the class changes a row's
 * state by switching those arrays on and off.
 */
namespace Runtime.UI;

public sealed partial class BattlePassItemUI
{
    /// <summary>
    /// The middle strips take this height too, so they run from the top edge of the row to the
    /// bottom.
    /// </summary>
    internal const float RowHeight = 264;
    /// <summary>
    /// The cards are 400 wide, so their inner edges lie 100 from the centre. The stage tile reaches
    /// 64, which leaves 36 free on either side.
    /// </summary>
    private const float CardOffset = 300;

    internal static BattlePassItemUI Build()
    {
        var row = Ui.Create<BattlePassItemUI>("Stage").Height(RowHeight);
        // Order matters where parts overlap: the gold trail follows the wider dark strip, and the
        // number and the gift follow both tiles.
        row.With(
            Ui.Picture(null).Tinted(Theme.Title, 0.3f).Size(540, RowHeight).At(Align.Right, -270),
            Ui.Shade(Theme.Ink).Size(40, RowHeight),
            Ui.Shade(Theme.Gold).Size(24, RowHeight).Keep(out SceneObject trail),
            Ui.Sunburst(260).Keep(out SceneObject glow),
            Ui.Tile(Tone.Night, 128).Keep(out SceneObject lockedTile),
            Ui.Tile(Tone.Gold, 128).Keep(out SceneObject reachedTile),
            row.stageText = Ui.Heading().Size(100, 90).At(Align.Center, 0, 8),
            row.icon = Ui.Icon("gift", 84).At(Align.Center, 0, 7));

        var free = new Card("Free", Tone.Blue, Tone.Night);
        var deluxe = new Card("Deluxe", Tone.Gold, Tone.Purple);
        // Hung on the locked face, so the padlock comes and goes with it and needs no entry in the
        // arrays.
        deluxe.Locked.With(Ui.Icon("padlock", 76).At(Align.TopRight, -26, -22));
        row.With(free.Root.At(Align.Center, -CardOffset), deluxe.Root.At(Align.Center, CardOffset));

        // These follow the stage alone. The deluxe faces get their own arrays because they also
        // depend on owning the pass.
        row.passGos = [trail, reachedTile, free.Open.SceneObject];
        row.lockGos = [lockedTile, free.Locked.SceneObject];
        row.currentStageGos = [glow];
        (row.deluxePassGos, row.deluxeLockGos) = ([deluxe.Open.SceneObject], [deluxe.Locked.SceneObject]);
        (row.claimGos, row.deluxeClaimGos) = ([free.Tick.SceneObject], [deluxe.Tick.SceneObject]);
        (row.normalRewardUI, row.deluxeRewardUI) = (free.Cell, deluxe.Cell);
        (row.normalClaimBtn, row.deluxeClaimBtn) = (free.Claim, deluxe.Claim);
        (row.normalMoveFx, row.deluxeMoveFx) = (free.MoveFx, deluxe.MoveFx);
        (row.normalPress, row.deluxePress) = (free.Root, deluxe.Root);
        return row;
    }

    /// <summary>The parts of one of a row's two rewards.</summary>
    private sealed class Card
    {
        /// <summary>
        /// The property initializers have run before this body, so the cell, tick, claim button and
        /// effect already exist. The two faces are made from the arguments and must be set before
        /// Root takes them in.
        /// </summary>
        public Card(string name, Tone open, Tone locked)
        {
            (Open, Locked) = (Face(open), Face(locked));
            Root = Ui.Create<PressButton>(name).Size(400, 236).With(Open, Locked, Cell, Tick, Claim, MoveFx);
            Claim.Named($"Claim {name}");
        }

        public PressButton Root { get; }
        public Box Open { get; }
        public Box Locked { get; }
        public ItemRewardUI Cell { get; } = ItemRewardUI.Build(136).At(Align.Center, 0, 10);
        public BattlePassItemTweenMoveFx MoveFx { get; } = BattlePassItemTweenMoveFx.Build();
        /// <summary>
        /// The tick and the claim button sit in the same corner, so showing both at once would make
        /// them overlap.
        /// </summary>
        public Box Tick { get; } =
            Ui.Badge(Ui.Icon("tick", 56), Tone.Green).Size(92).At(Align.BottomRight, -40, 50).Named("Claimed");

        public Button Claim { get; } =
            Ui.Button<PerfectButton>("Claim", size: new ButtonSize(164, 88, 40)).At(Align.BottomRight, -60, 44).Pulsing();

        private static Box Face(Tone tone) => Ui.Create<Box>("Face").On(Surfaces.Slab(tone), 0.6f)
            .With(Ui.Icon("glow", 230).Tinted(Theme.Well, 0.45f).At(Align.Center, 0, 12));
    }
}

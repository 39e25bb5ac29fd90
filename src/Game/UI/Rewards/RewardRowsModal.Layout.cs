/*
 * Builds the stage that the reward windows share and fills the fields that the base class
 * animates. BuildStage must run before Initialize, which uses the prompt, the button and both slot
 * lists.
 */
namespace Runtime.UI;

public abstract partial class RewardRowsModal<T>
{
    private const int SlotsInRow = 4;
    private const float SlotSide = 210;

    /// <summary>The whole screen as one button: the caption, what stands behind the rewards, their rows and the prompt.</summary>
    private protected Button BuildStage(string caption, float rowsY, params ReadOnlySpan<Node> scenery)
    {
        var ribbon = Ui.Ribbon(caption).At(Align.Center, 0, 680).Keep(out txtAnim).Add(out ClipPlayer player);
        player.Add("Appear", () => ribbon.Transform.PopFromNothing(PopDuration)).DefaultClip = "Appear";
        // The scenery is added before the ribbon and rows, so it stays behind them.
        btnNext = Ui.Create<Button>("Tap").Fill().With(LevelLayouts.Curtain()).With(scenery);
        return btnNext.With(
            ribbon,
            BuildRow(out rewardUI1s).Dock(Align.Center, SlotSide, rowsY),
            BuildRow(out rewardUI2s).Dock(Align.Center, SlotSide, rowsY - SlotSide - Theme.Gap),
            txtTap = Ui.Heading().Size(800, 100).At(Align.Center, 0, -720));
    }

    private static StackLayout BuildRow(out List<RewardItemUI> slots)
    {
        // Two rows of four show at most eight rewards, since Initialize pairs slots with rewards.
        slots = [.. Enumerable.Range(0, SlotsInRow).Select(_ => RewardItemUI.Build(SlotSide))];
        return Ui.Row(Node.Each(slots));
    }
}

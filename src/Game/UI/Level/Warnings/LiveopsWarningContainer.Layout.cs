/*
 * Builds the well that lists the possible losses and returns the container component attached to
 * it, whose SetUp later decides which items show.
 */
namespace Runtime.UI;

public sealed partial class LiveopsWarningContainer
{
    internal static LiveopsWarningContainer Build()
    {
        var well = Ui.Well().Clipped().Add(out LiveopsWarningContainer container);
        // With three items the limit cuts none; a fourth one allowed to show would be hidden,
        // since SetUp counts in list order.
        container.maxShow = 3;
        container._items =
        [
            LiveopsWarningItem.Build(LiveopsEventType.Heart, "heart_broken", "Life"),
            LiveopsWarningItem.Build(LiveopsEventType.BattlePass, "pass", "Pass key"),
            LiveopsWarningItem.Build(LiveopsEventType.TurboRace, "flag", "Points"),
        ];
        well.With(
            Ui.Sunburst(720).At(Align.Center, 0, 60),
            Ui.Row(Node.Each(container._items)).Gap(Theme.SmallGap),
            Ui.Body("This attempt will be lost."));
        return container;
    }
}

namespace Runtime.UI;

public sealed partial class LiveopsWarningContainer
{
    internal static LiveopsWarningContainer Build()
    {
        var well = Ui.Well().Add(out LiveopsWarningContainer container);
        container.maxShow = 3;
        container._items =
        [
            LiveopsWarningItem.Build(LiveopsEventType.Heart, "heart_broken", "Life"),
            LiveopsWarningItem.Build(LiveopsEventType.BattlePass, "pass", "Pass key"),
            LiveopsWarningItem.Build(LiveopsEventType.TurboRace, "flag", "Race points"),
        ];
        well.With(Ui.Row(Node.Each(container._items)), Ui.Body("You will lose your progress in this level."));
        return container;
    }
}

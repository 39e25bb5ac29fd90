/*
 * Builds the effect hidden, with one reward cell to start from, a root row that Play raises and a
 * group that it fades.
 */
namespace Runtime.UI;

public sealed partial class BattlePassItemTweenMoveFx
{
    internal static BattlePassItemTweenMoveFx Build()
    {
        var effect = Ui.Create<BattlePassItemTweenMoveFx>("Rising").Hidden();
        effect.items.Add(ItemRewardUI.Build(100));
        return effect.Add(out effect.canvasGroup)
            .With(Ui.Row(effect.items[0]).Gap(0).At(Align.Center, 0, 90).Keep(out effect.root));
    }
}

/*
 * Builds a square slot whose parts scale with its size; from 180 up the amount uses the heading
 * style, so 210 gets it and 120 does not.
 */
namespace Runtime.UI;

public sealed partial class RewardItemUI
{
    private const float LargeSlot = 180;

    internal static RewardItemUI Build(float size)
    {
        var slot = Ui.Create<RewardItemUI>("Reward").Size(size);
        var amount = size >= LargeSlot ? Ui.Heading() : Ui.Caption();
        return slot.With(
            slot.img = Ui.Icon(null, size * 0.88f).At(Align.Center, 0, size * 0.06f),
            slot.txt = amount.Dock(Align.Bottom, size * 0.36f));
    }
}

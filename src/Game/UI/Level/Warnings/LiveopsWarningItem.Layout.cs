/*
 * Builds one loss item, an icon with a red tag above its caption. The minus is a label of its own,
 * so SetUp writes only the number: 1 reads as "-1".
 */
namespace Runtime.UI;

public sealed partial class LiveopsWarningItem
{
    internal static LiveopsWarningItem Build(LiveopsEventType eventType, string icon, string caption) =>
        Ui.Element<LiveopsWarningItem>(item =>
        {
            item._eventType = eventType;
            var loss = Ui.Tag(Tone.Red, Ui.Text("-").OneLine(), item._number = Ui.Text().OneLine()).Gap(0).Height(80);
            var picture = Ui.Icon(icon, 244).With(loss.At(Align.BottomRight, -50, 44));
            return Ui.Column(picture, Ui.Strong(caption).OneLine()).Gap(Theme.SmallGap).Width(248);
        });
}

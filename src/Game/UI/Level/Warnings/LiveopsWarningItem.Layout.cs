namespace Runtime.UI;

public sealed partial class LiveopsWarningItem
{
    internal static LiveopsWarningItem Build(LiveopsEventType eventType, string icon, string caption) =>
        Ui.Element<LiveopsWarningItem>(item =>
        {
            item._eventType = eventType;
            var loss = Ui.Tag(Tone.Red, Ui.Text("-").OneLine(), item._number = Ui.Text().OneLine()).Gap(0).Height(80);
            return Ui.Column(Ui.Icon(icon, 220).With(loss.At(Align.BottomRight, -40, 34)), Ui.Note(caption)).Gap(Theme.SmallGap).Width(236);
        });
}

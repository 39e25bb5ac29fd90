/*
 * Adds builders to Ui that fix the button type to PerfectButton, so a layout can write
 * Ui.Button("Get it!") without a type argument. Each one hands its arguments unchanged to the
 * generic builder of the same name, and that builder does the work. The defaults for tone and size
 * given here are the ones a caller gets when leaving them out.
 */
namespace Runtime.UI;

/// <summary>The kit's button builders, made with the game's own button.</summary>
public static class GameButtons
{
    extension(Ui)
    {
        // The explicit type argument matters in each of these bodies: without it the call could
        // bind to this same member and recurse without end.
        public static PerfectButton Button(string text, Tone tone = Tone.Green, ButtonSize? size = null, string? icon = null) =>
            Ui.Button<PerfectButton>(text, tone, size, icon);

        // Hands out the label too, for callers that change the text later.
        public static PerfectButton Button(
            string text, out Label label, Tone tone = Tone.Green, ButtonSize? size = null, string? icon = null) =>
            Ui.Button<PerfectButton>(text, out label, tone, size, icon);

        public static PerfectButton PriceButton(string text, out Label price, ButtonSize? size = null) =>
            Ui.PriceButton<PerfectButton>(text, out price, size);

        public static PerfectButton VideoButton(string text, ButtonSize? size = null) =>
            Ui.VideoButton<PerfectButton>(text, size);

        public static PerfectButton IconButton(string icon, Tone tone = Tone.Blue, float size = 124) =>
            Ui.IconButton<PerfectButton>(icon, tone, size);

        public static PerfectButton TileButton(Tone tone, float width, float height, params ReadOnlySpan<Node> children) =>
            Ui.TileButton<PerfectButton>(tone, width, height, children);

        public static PerfectButton Tappable(Component content) => Ui.Tappable<PerfectButton>(content);

        public static PerfectButton LinkButton(string text, float width = 400) => Ui.LinkButton<PerfectButton>(text, width);

        public static PerfectButton CloseButton() => Ui.CloseButton<PerfectButton>();

        public static PerfectButton PageCloseButton() => Ui.PageCloseButton<PerfectButton>();
    }
}

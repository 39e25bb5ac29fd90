namespace Runtime.SceneLoading;

/// <summary>The look of a dialog that stands above the window stack, hidden until it is needed.</summary>
internal static class BlockingScreen
{
    public static Image Build(string title, string picture, string message, params ReadOnlySpan<Node> buttons) =>
        Ui.Backdrop().CoveringScreen().Named(title).Solid()
            .With(Ui.Panel(Ui.Column([Ui.Well(Ui.Hero(picture), Ui.Body(message)), .. buttons]).Titled(title, out _)))
            .Hidden();
}

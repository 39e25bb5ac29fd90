/*
 * Builds the object tree of the debug entry point: a canvas with the hidden button, the debug
 * panel and the password window, the last two hidden at first. It fills the manager's private
 * fields on the way, so that OnStart finds the controls it attaches listeners to.
 */
namespace Runtime.Debugging;

public sealed partial class DebugManager
{
    // The strip above the settings button, where no screen or window has a control.
    private const float HiddenButtonWidth = 160;
    private const float HiddenButtonHeight = 36;

    internal static SceneObject BuildTemplate()
    {
        var canvas = Canvas.Create(nameof(DebugManager), CanvasOrder.DebugPanel).Add(out DebugManager manager);
        manager._cheatTouchesCount = 5;
        var prompt = Ui.Column(
            manager._passwordField = Ui.TextField().Set(field => field.IsPassword = true),
            manager._okPasswordButton = Ui.Button<Button>("OK"));
        // Offsets of half the button's size, -80 and -18, put it flush in the top right corner.
        return canvas.With(
            manager._showCheatButton = Ui.Create<Button>("HiddenButton")
                .Size(HiddenButtonWidth, HiddenButtonHeight)
                .At(Align.TopRight, -HiddenButtonWidth / 2, -HiddenButtonHeight / 2),
            manager._debugPanel = DebugPanel.Build().Hidden(),
            Ui.Shade(Theme.Dim).Named("PasswordPanel").Solid().Fill().Keep(out manager._passwordPanel).Hidden().With(
                Ui.Panel(prompt.Titled("Password", out _).With(manager._closePasswordButton = Ui.CloseButton<Button>())))).SceneObject;
    }
}

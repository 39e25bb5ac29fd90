/*
 * Builds the settings dialog in two variants from one method, registered under two template keys.
 * Both variants contain every control, and the fields are filled as the layout is put together.
 * The three flags set here only record which buttons belong to the variant;
 * SettingsModal.Initialize reads them later and switches the buttons on or off.
 */
namespace Runtime.UI;

public sealed partial class SettingsModal
{
    private static readonly ButtonSize HalfRow = ButtonSize.Small with { Width = 410, Height = 124 };

    [Template(Constant.MODAL_SETTINGS)]
    internal static SceneObject BuildTemplate() => Build(isInLevel: true);

    [Template(Constant.MODAL_MENU_SETTINGS)]
    internal static SceneObject BuildMenuTemplate() => Build(isInLevel: false);

    /// <summary>
    /// The argument alone tells the variants apart: true gives Home, false gives Gift Code and
    /// Restore Purchases.
    /// </summary>
    private static SceneObject Build(bool isInLevel) => Ui.Dialog<SettingsModal>("Settings", modal =>
    {
        modal._showHomeButton = isInLevel;
        modal._showGiftcodeButton = modal._showRestorePurchaseButton = !isInLevel;
        // The row with Join us holds three options of half-row width, but only two are ever active
        // together: Home joins it in a level, Gift Code on the menu. Building all three regardless
        // lets Initialize bind each button without testing for null.
        return Ui.Column(
            Ui.Well(Ui.Row(
                modal._musicSettingToggleButton = SettingToggleButton.Build("Music", "music"),
                modal._soundSettingToggleButton = SettingToggleButton.Build("Sound", "sound"),
                modal._vibrationSettingToggleButton = SettingToggleButton.Build("Vibration", "vibration"))),
            Ui.Row(
                modal._languageButton = Option("Language", "globe", Tone.Cyan),
                modal._supportButton = Option("Support", "mail", Tone.Cyan)),
            Ui.Row(
                modal._facebookButton = Option("Join us", "friends", Tone.Purple)
                    .With(MenuActions.SocialRewardTag(out modal._facebookJoinedCoinResourceText)
                        .At(Align.TopRight, -70, 6)
                        .Keep(out modal.socialJoinGroupReward)),
                modal._giftcodeButton = Option("Gift Code", "gift", Tone.Orange),
                modal._homeButton = Option("Home", "home", Tone.Red)),
            modal._restorePurchaseButton = Option("Restore Purchases", "retry", Tone.Green),
            Ui.Inset(
                Ui.Row(
                    modal._copyUserIdButton = Ui.Tappable((modal._userIdText = Ui.Caption()).Size(660, 60).Named("User id")),
                    modal._imageButton = Ui.IconButton("copy", Tone.Cyan, 88)),
                Ui.Row(
                    modal._privacyPolicyButton = Ui.LinkButton("Privacy Policy", 280),
                    modal._termOfServiceButton = Ui.LinkButton("Terms of Service", 310),
                    modal._versionText = Ui.Caption().Tinted(Theme.Cyan))).Gap(0),
            modal._closeButton = Ui.CloseButton());
    });

    private static PerfectButton Option(string text, string icon, Tone tone) => Ui.Button(text, tone, HalfRow, icon).Grow();
}

/*
 * Invites the player to the social page and shows the coins on offer while that reward has not
 * been received. Either button closes the window; Follow first visits the page and logs the tap.
 */
using static Analytics.Feature_UI_TRACK;

namespace Runtime.UI;

/// <summary>Invites the player to the game's social page, for coins the first time.</summary>
public sealed class FollowFacebookModal : Modal<ModalData>
{
    private PerfectButton btnClose = null!;
    private PerfectButton btnFollow = null!;
    private Label txtCoin = null!;

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        btnClose.Clicked.AddListener(() => Close(true));
        btnFollow.Clicked.AddListener(OnClickFacebookButton);
        txtCoin.Text = MenuActions.SocialRewardText;
        // The label's parent is the row built in BuildTemplate, so the coin icon disappears
        // together with the amount. Wrapping the label in another box there would leave the icon
        // showing.
        txtCoin.Transform.Parent!.SceneObject.SetActive(!DataManager.Local.HasReceivedJoinedFacebookReward);
    }

    [Template(Constant.MODAL_FOLLOW_FACEBOOK)]
    internal static SceneObject BuildTemplate() => Ui.Dialog<FollowFacebookModal>("Join Us", modal => Ui.Column(
        Ui.Well(
            Ui.Hero("friends", 340),
            Ui.Body("Follow Huegate for news, tips and gift codes!"),
            Ui.Row(Ui.Icon("coins_2", 160), modal.txtCoin = Ui.Number().Tinted(Theme.Gold))).Clipped(),
        modal.btnFollow = Ui.Button("Follow"),
        modal.btnClose = Ui.CloseButton()));

    private void OnClickFacebookButton()
    {
        MenuActions.VisitSocialPage();
        MenuActions.LogClick(BUTTON_NAME.follow_us, PLACEMENT.join_us);
        Close(true);
    }
}

/*
 * Shows the player's avatar as a button and redraws it whenever the profile is modified, from
 * creation until destruction.
 */
using static Analytics.Feature_UI_TRACK;

namespace Runtime.UI;

/// <summary>The player's avatar on the top bar, which opens the profile.</summary>
public sealed class AvatarButton : PerfectButton
{
    /// <summary>
    /// Looked up on first use and then kept, since Build adds the UIAvatar to the object only after
    /// the button is there.
    /// </summary>
    public UIAvatar Avatar => field ??= SceneObject.GetComponent<UIAvatar>()!;

    public static void OnClick()
    {
        ScreenNavigator.Open(Constant.MODAL_PROFILE);
        MenuActions.LogClick(BUTTON_NAME.profile, PLACEMENT.home);
    }

    public void Refresh() => Avatar.ShowPlayer();

    protected override void OnCreate()
    {
        Clicked.AddListener(OnClick);
        DataManager.Transitioned.OnModifyProfile += Refresh;
    }

    /// <summary>
    /// Without this the event would go on calling Refresh on a destroyed button.
    /// </summary>
    protected override void OnDestroy() => DataManager.Transitioned.OnModifyProfile -= Refresh;

    internal static UIAvatar Build(float size) => UIAvatar.Build(size, Ui.Tappable<AvatarButton>).Named("Profile");
}

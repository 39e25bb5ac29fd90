/*
 * Shows the stored profile and opens the editor on a tap on the avatar. Initialize subscribes to
 * profile changes and draws once; each later change, such as a save in the editor opened on top,
 * runs Refresh again. Cleanup ends the subscription.
 */
using static Analytics.Feature_UI_TRACK;

namespace Runtime.UI;

/// <summary>The player's avatar, name, first day and achievements.</summary>
public sealed partial class ProfileModal : AwaitableModal<ModalData>
{
    private PerfectButton btnClose = null!;
    private UIAvatar avatar = null!;
    private Label txtName = null!;
    private Label txtStartPlay = null!;
    private List<UIAchievement> achievementList = [];

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        btnClose.Clicked.AddListener(() => Close(true));
        avatar.SceneObject.GetComponent<PerfectButton>()!.Clicked.AddListener(OnClickEdit);
        DataManager.Transitioned.OnModifyProfile += Refresh;
        Refresh();
    }

    public override Task Cleanup()
    {
        // Must mirror the subscription in Initialize, or the event would keep calling Refresh on a
        // window that is gone.
        DataManager.Transitioned.OnModifyProfile -= Refresh;
        return base.Cleanup();
    }

    public void Refresh()
    {
        var local = DataManager.Local;
        avatar.ShowPlayer();
        // A player without a name gets the default one, and it is stored, not just displayed, so
        // the read below finds a name.
        if (string.IsNullOrEmpty(local.GetPlayerName())) local.SetPlayerName(local.GetDefaultPlayerName());
        txtName.Text = local.GetPlayerName()!;

        var firstDay = TimeManager.ConverToDateTime(local.GetAchievement(AchievementType.FirstInstall));
        // Only month and year are shown, with the month padded to two digits: month 3 reads 03.
        txtStartPlay.Text = $"{firstDay.Month:00}/{firstDay.Year}";
        RefreshAchievements();
    }

    private static void OnClickEdit()
    {
        MenuActions.LogClick(BUTTON_NAME.edit_profile, PLACEMENT.profile);
        ScreenNavigator.Open(Constant.MODAL_CUSTOMIZE);
    }

    private void RefreshAchievements()
    {
        // Refresh can run many times on one window, so the rows are given back before the list is
        // filled again.
        achievementList.Free();
        foreach (var config in DataManager.Config.GetAchievementsConfig().Where(config => config.isShow))
        {
            var row = achievementList.Obtain()!;
            row.SetData(config);
            row.SceneObject.SetActive(true);
        }
    }
}

/*
 * Both buttons pay the stored rewards before the modal closes.
 */
namespace Runtime.UI;

/// <summary>Pays, once, what was left unclaimed when the last season ended.</summary>
public sealed partial class EndBattlePassModal : AwaitableModal<ModalData>
{
    private Button closeBtn = null!;
    private Button continueBtn = null!;

    public override Task Initialize(ModalData? modalData)
    {
        closeBtn.Clicked.AddListener(ClosePanel);
        continueBtn.Clicked.AddListener(ClosePanel);
        return base.Initialize(modalData);
    }

    private static void ShowClaimRemainReward()
    {
        // With a null or empty list nothing is opened or added, and the modal just closes.
        if (DataManager.Local.OldRewardBattlePass is not { Count: > 0 } rewards) return;

        // The chest modal gets its own copy of the rewards.
        ScreenNavigator.Open(Constant.MODAL_CHEST_REWARD, new ChestModalData(ChestType.RedPremium, [.. rewards]));
        DataManager.Local.AddResources(rewards, ResourceEarnSourceType.BattlePass, true, true);
        // Clearing the store makes a second tap find null and pay nothing.
        DataManager.Local.SetOldRewardBattlePass(null);
    }

    private void ClosePanel()
    {
        ShowClaimRemainReward();
        Close(true);
    }
}

/*
 * Shows one stage of the pass and lets the player claim its two rewards. InitData binds the row to
 * a stage and to its window; the public setters then switch groups of objects on and off and keep
 * no state of their own. A claim collects the reward, records it in the player's data and asks the
 * window to refresh. Holding a card opens the window's shared tooltip.
 */
namespace Runtime.UI;

/// <summary>One stage of the pass, with its free reward on the left and its deluxe reward on the right.</summary>
public sealed partial class BattlePassItemUI : UiComponent
{
    /// <summary>
    /// Each array holds the objects that switch together. Build fills them; an empty array simply
    /// makes Show do nothing.
    /// </summary>
    private SceneObject[] passGos = [];
    private SceneObject[] lockGos = [];
    private SceneObject[] currentStageGos = [];
    private SceneObject[] deluxePassGos = [];
    private SceneObject[] deluxeLockGos = [];
    private SceneObject[] claimGos = [];
    private SceneObject[] deluxeClaimGos = [];
    private ItemRewardUI normalRewardUI = null!;
    private ItemRewardUI deluxeRewardUI = null!;
    private Button normalClaimBtn = null!;
    private Button deluxeClaimBtn = null!;
    private Image icon = null!;
    private Label stageText = null!;
    private BattlePassItemTweenMoveFx normalMoveFx = null!;
    private BattlePassItemTweenMoveFx deluxeMoveFx = null!;
    private PressButton normalPress = null!;
    private PressButton deluxePress = null!;
    private BattlePassModal battlePassModal = null!;
    private int currentItemId;

    /// <summary>
    /// Has to run before a claim or a press, since both use the window stored here and a claim is
    /// recorded under this id.
    /// </summary>
    public void InitData(int id, BattlePassStage stage, BattlePassModal modal)
    {
        SceneObject.Name = $"Stage {id}";
        currentItemId = id;
        battlePassModal = modal;
        normalRewardUI.SetId(id, isDeluxe: false);
        normalRewardUI.SetRewards(stage.rewards, stage.chestNormal);
        deluxeRewardUI.SetId(id, isDeluxe: true);
        deluxeRewardUI.SetRewards(stage.deluxeRewards, stage.chestDeluxe);
        // The effect gets the same rewards as the cell, so what rises matches what was claimed.
        normalMoveFx.SetRewards(stage.rewards);
        deluxeMoveFx.SetRewards(stage.deluxeRewards);
        // Stage 0 shows the gift in place of a number; the other stages show their id.
        icon.SceneObject.SetActive(id == 0);
        stageText.SceneObject.SetActive(id != 0);
        stageText.Text = $"{id}";
    }

    public void SetLock(bool locked)
    {
        // The deluxe side needs both the stage and the pass: a reached stage without the pass
        // opens the free card and leaves the deluxe one locked.
        var isDeluxeOpen = !locked && DataManager.Local.HasDeluxe;
        Show(passGos, !locked);
        Show(lockGos, locked);
        Show(deluxePassGos, isDeluxeOpen);
        Show(deluxeLockGos, !isDeluxeOpen);
    }

    public void SetClaimAvailable(bool isAvailable) => normalClaimBtn.SceneObject.SetActive(isAvailable);

    public void SetDeluxeClaimAvailable(bool isAvailable) => deluxeClaimBtn.SceneObject.SetActive(isAvailable);

    public void SetClaim(bool isClaimed) => Show(claimGos, isClaimed);

    public void SetDeluxeClaim(bool isClaimed) => Show(deluxeClaimGos, isClaimed);

    public void IsCurrentStage(bool isCurrent) => Show(currentStageGos, isCurrent);

    protected override void OnCreate()
    {
        // Attached at creation and not in InitData, so binding the row to another stage does not
        // add the listeners twice.
        normalClaimBtn.Clicked.AddListener(OnClaim);
        deluxeClaimBtn.Clicked.AddListener(OnClaimDeluxe);
        normalPress.OnPressStart.AddListener(ShowNormalTooltip);
        deluxePress.OnPressStart.AddListener(ShowDeluxeTooltip);
        normalPress.OnPressStop.AddListener(CloseTooltip);
        deluxePress.OnPressStop.AddListener(CloseTooltip);
    }

    private static void Show(SceneObject[] objects, bool isShown)
    {
        foreach (var sceneObject in objects) sceneObject.SetActive(isShown);
    }

    private void OnClaim() => Claim(normalRewardUI, normalMoveFx, DataManager.Local.SetBattlePassRewardClaimed);

    private void OnClaimDeluxe() => Claim(deluxeRewardUI, deluxeMoveFx, DataManager.Local.SetBattlePassDeluxeClaimed);

    /// <summary>
    /// Shared by both cards; the delegate decides whether the free or the deluxe claim is recorded.
    /// </summary>
    private void Claim(ItemRewardUI cell, BattlePassItemTweenMoveFx moveFx, Action<int, bool> setClaimed)
    {
        cell.ClaimReward();
        // A stage without rewards on this side is still marked as claimed, just with no effect to
        // play.
        if (cell.Rewards.Length > 0) moveFx.Play();
        setClaimed(currentItemId, true);
        // Comes last, so that the refresh finds the claim already recorded.
        battlePassModal.Refresh(false);
    }

    /// <summary>
    /// The rewards are read from the cell at the press, so the tooltip follows the latest InitData.
    /// </summary>
    private void ShowNormalTooltip() =>
        battlePassModal.Tooltip.ShowTooltipAtItem(normalRewardUI.IconTransform, normalRewardUI.Rewards);

    private void ShowDeluxeTooltip() =>
        battlePassModal.Tooltip.ShowTooltipAtItem(deluxeRewardUI.IconTransform, deluxeRewardUI.Rewards);

    private void CloseTooltip() => battlePassModal.CloseTooltip();
}

/*
 * Shows a reward and pays it out when claimed. SetRewards and ClaimReward both end in Refresh,
 * which picks the item or the chest view by the number of rewards and loads its art
 * asynchronously. The chest is parented to the icon and found there again on later refreshes.
 */
using static Analytics.Feature_FEATURES_TRACK;

namespace Runtime.UI;

/// <summary>A reward cell: one item with its amount, or a chest for several.</summary>
public sealed partial class ItemRewardUI : UiComponent
{
    // A chest has no amount beneath it, so it can be larger than an icon.
    private const float ChestOverhang = 1.3f;

    private Image icon = null!;
    private Label rewardDesc = null!;
    private ChestType chestType;
    private int idx;
    private bool isDeluxeReward;

    public ResourceData[] Rewards { get; private set; } = [];
    /// <summary>
    /// Needs at least one reward; Refresh returns early on an empty array before this is read.
    /// </summary>
    public ResourceData Reward => Rewards[0];
    public RectTransform IconTransform => icon.Rect;

    private static LocalDataManager Local => DataManager.Local;

    private bool HasChest => Rewards.Length > 1;

    // Looked up rather than kept: a row copied from a filled row arrives with that row's chest.
    private GameChestUI? Chest => icon.SceneObject.GetComponentInChildren<GameChestUI>(includeInactive: true);

    /// <summary>Fills one slot of a pooled list for each item.</summary>
    public static void Fill(List<ItemRewardUI> slots, IEnumerable<ResourceData> rewards)
    {
        // Freed first, so a shorter list leaves no cell of the previous one in use.
        slots.Free();
        foreach (var reward in rewards)
        {
            var slot = slots.Obtain();
            slot.SceneObject.SetActive(true);
            slot.SetReward(reward);
        }
    }

    public void SetReward(ResourceData reward) => SetRewards([reward], ChestType.None);

    public void SetRewards(ResourceData[] rewards, ChestType chest)
    {
        // Destroyed at once because Refresh starts straight away, and its lookup would still find
        // a chest whose destruction was deferred.
        if (chest != chestType || rewards.Length < 2) Chest?.SceneObject.DestroyImmediate();
        // Copied, so later changes to the caller's array do not reach the cell.
        Rewards = [.. rewards];
        chestType = chest;
        Refresh(DestroyToken).Forget();
    }

    /// <summary>
    /// Does not refresh the cell. Call it before SetRewards, since an existing chest reads these
    /// values immediately to decide whether it is open.
    /// </summary>
    public void SetId(int id, bool isDeluxe) => (idx, isDeluxeReward) = (id, isDeluxe);

    /// <summary>
    /// Callers must decide first whether the reward may be claimed, and record the claim by the
    /// time Refresh runs for the chest to appear open.
    /// </summary>
    public void ClaimReward()
    {
        Local.AddResources(Rewards, ResourceEarnSourceType.BattlePass, true, false);
        if (HasChest) ScreenNavigator.Open(Constant.MODAL_CHEST_REWARD, new ChestModalData(chestType, [.. Rewards]));
        else AudioController.Instance.PlaySoundEffect(AudioConstants.BOOSTER_APPEAR);

        EventTracking.LogClaim(FEATURE_NAME._batlle_pass, "battle_pass_reward", idx);
        Refresh(DestroyToken).Forget();
    }

    private async Task Refresh(CancellationToken token)
    {
        if (Rewards.Length == 0) return;

        // Only the image is disabled, not its object, because the chest is a child of that object
        // and would vanish with it.
        icon.Enabled = !HasChest;
        rewardDesc.SceneObject.SetActive(!HasChest);
        await (HasChest ? ShowChestAsync(token) : ShowItemAsync(token));
        // Comes after the await so that the loaded sprite is already in place.
        icon.GetDeltaSizeWithSprite();
    }

    private async Task ShowItemAsync(CancellationToken token)
    {
        rewardDesc.Text = Reward.GetDescription();
        icon.Sprite = await AssetDataManager.LoadResourceIconAsync(Reward.resourceType, token);
    }

    private async Task ShowChestAsync(CancellationToken token)
    {
        var chest = Chest ?? await InstantiateChestPrefabAsync(chestType, icon.Transform, token);
        chest.SetBlockRaycast(false);
        chest.Transform.LocalPosition = Vector3.Zero;
        // Scales the chest to 1.3 times the icon's width: for an icon of 110 and a chest 286 wide,
        // 143 / 286 = 0.5.
        chest.Transform.LocalScale = new Vector3(icon.Rect.Size.X * ChestOverhang / chest.RectTransform.Size.X);
        chest.IsOpen = isDeluxeReward ? Local.IsBattlePassDeluxeClaimed(idx) : Local.IsBattlePassRewardClaimed(idx);
    }

    private static async Task<GameChestUI> InstantiateChestPrefabAsync(
        ChestType type, Transform parent, CancellationToken token) =>
        (await AssetLibrary.InstantiateAsync(GameChestUI.KeyOf(type), parent, token)).RequireComponent<GameChestUI>();
}

using static Analytics.Feature_FEATURES_TRACK;

namespace Runtime.UI;

/// <summary>A reward cell: one item with its amount, or a chest for several.</summary>
public sealed partial class ItemRewardUI : UiComponent
{
    private const float ChestScale = 0.5f;
    private static readonly Vector2 ChestOffset = new(15, -85);

    private Image icon = null!;
    private Label rewardDesc = null!;
    private ChestType chestType;
    private int idx;
    private bool isDeluxeReward;
    private bool _isLoadingChest;

    public ResourceData[] Rewards { get; private set; } = [];
    public ResourceData Reward => Rewards[0];
    public RectTransform IconTransform => icon.Rect;

    private bool HasChest => Rewards.Length > 1;

    // Looked up rather than kept: a row copied from a filled row arrives with that row's chest.
    private GameChestUI? Chest => icon.SceneObject.GetComponentInChildren<GameChestUI>(includeInactive: true);

    /// <summary>Fills one slot of a pooled list for each item.</summary>
    public static void Fill(List<ItemRewardUI> slots, IEnumerable<ResourceData> rewards)
    {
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
        if (chest != chestType || rewards.Length < 2) Chest?.SceneObject.DestroyImmediate();
        Rewards = [.. rewards];
        chestType = chest;
        Refresh(DestroyToken).Forget();
    }

    public void SetId(int id, bool isDeluxe) => (idx, isDeluxeReward) = (id, isDeluxe);

    public void ClaimReward()
    {
        DataManager.Local.AddResources(Rewards, ResourceEarnSourceType.BattlePass, true, false);
        if (HasChest) ScreenNavigator.Open(Constant.MODAL_CHEST_REWARD, new ChestModalData(chestType, [.. Rewards]));
        else AudioController.Instance.PlaySoundEffect(AudioConstants.BOOSTER_APPEAR);

        Tracker.LogEvent(new Feature_FEATURES_TRACK
        {
            action_type = ACTION_TYPE._action,
            action_name = ACTION_NAME._claim_reward,
            feature_name = FEATURE_NAME._batlle_pass,
            placement = "battle_pass_reward",
            placement_id = idx,
        });
        Refresh(DestroyToken).Forget();
    }

    protected override void OnCreate() => _isLoadingChest = false;

    private async Task Refresh(CancellationToken token)
    {
        if (Rewards.Length == 0) return;

        icon.Enabled = !HasChest;
        icon.Transform.LocalScale = new Vector3(HasChest ? ChestScale : 1);
        rewardDesc.SceneObject.SetActive(!HasChest);
        await (HasChest ? ShowChestAsync(token) : ShowItemAsync(token));
        icon.GetDeltaSizeWithSprite();
    }

    private async Task ShowItemAsync(CancellationToken token)
    {
        rewardDesc.Text = Reward.GetDescription();
        icon.Sprite = await AssetDataManager.LoadResourceIconAsync(Reward.resourceType, token);
    }

    private async Task ShowChestAsync(CancellationToken token)
    {
        if (Chest is null && !_isLoadingChest)
        {
            _isLoadingChest = true;
            var chestGO = await InstantiateChestPrefabAsync(chestType, icon.Transform, token);
            _isLoadingChest = false;
            ((RectTransform)chestGO.Transform).AnchoredPosition = ChestOffset;
        }

        var local = DataManager.Local;
        Chest?.IsOpen = isDeluxeReward ? local.IsBattlePassDeluxeClaimed(idx) : local.IsBattlePassRewardClaimed(idx);
    }

    private static Task<SceneObject> InstantiateChestPrefabAsync(ChestType type, Transform parent, CancellationToken token) =>
        AssetLibrary.InstantiateAsync($"Chest - {(int)type}", parent, token);
}

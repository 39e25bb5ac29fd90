/*
 * Holds the player's amount of each resource and is the way they are earned and spent. AddResource
 * and RemoveResource follow the same path: change the amount, run what the type needs, save, then
 * raise an event with the amount and whether it was a gain. Lives and unlimited play time also
 * drive the life timers, while coins both ways and boosters earned are reported to analytics.
 */
using Booster = Analytics.Feature_BOOSTER_TRACK;
using Currency = Analytics.Feature_HARD_CURRENCY;

namespace Runtime.Manager.Data;

public sealed partial class LocalDataManager
{
    private Dictionary<ResourceType, long> Resources => BasicInfo.ResourcesDictionary;

    /// <summary>
    /// A missing type reads as 0 without being stored, while a negative amount is set to 0 and
    /// saved, so callers never see less than 0.
    /// </summary>
    public long GetResource(ResourceType resourceType)
    {
        var amount = Resources.GetValueOrDefault(resourceType);
        if (amount >= 0) return amount;

        Resources[resourceType] = 0;
        Save();
        return 0;
    }

    /// <summary>
    /// A required amount of 0 or less passes even for a resource the player has never had.
    /// </summary>
    public bool IsEnoughResource(ResourceType resourceType, long required) => GetResource(resourceType) >= required;

    public void AddResources(
        IEnumerable<ResourceData> resourcesData,
        ResourceEarnSourceType resourceEarnSourceType,
        bool updateVisual = true,
        bool showEffect = false,
        string? packId = null)
    {
        // Each entry is saved and announced on its own, so listeners get one event per entry, and
        // an empty sequence does nothing.
        foreach (var resource in resourcesData)
        {
            AddResource(resource.resourceType, resource.amount, resourceEarnSourceType, updateVisual, showEffect, packId);
        }
    }

    public void AddResource(
        ResourceType resourceType,
        long value,
        ResourceEarnSourceType resourceEarnSourceType,
        bool updateVisual = true,
        bool showEffect = false,
        string? packId = null)
    {
        // Stops at the limit of long where a plain sum would wrap round to a negative amount,
        // which GetResource would then reset to 0.
        Resources[resourceType] = Maths.SaturatingAdd(Resources.GetValueOrDefault(resourceType), value);
        switch (resourceType)
        {
            case ResourceType.UnlimitedPlayTime:
                // The end time, not the amount stored above, decides whether lives are unlimited,
                // so the value is turned into seconds and added there.
                AddUnlimitedLivesEndTime(Constant.GetUnlimitedDurationInSeconds(value));
                break;
            case ResourceType.Lives:
                // Caps before listeners are told: with a maximum of 5, adding 3 to 4 leaves 5 and
                // stops the refill timer.
                CapLives();
                RaiseLivesUpdated();
                break;
            case ResourceType.Coin:
                LogCoinsEarned(value, resourceEarnSourceType, packId);
                break;
            // Boosters granted with an Undefined source skip analytics but are still saved and
            // announced.
            case var _ when resourceType.IsBoosterType() && resourceEarnSourceType != ResourceEarnSourceType.Undefined:
                LogBoostersEarned(resourceType, value, resourceEarnSourceType);
                break;
        }

        Save();
        // Carries the amount asked for, not the real change: in the lives example it reports 3
        // although only 1 was added.
        GameDirector.EventDispatcher.RaiseResourceUpdated(new(resourceType, value, true, updateVisual, showEffect));
    }

    /// <summary>Never refuses: callers check <see cref="IsEnoughResource"/> first, and overspending leaves 0.</summary>
    public void RemoveResource(
        ResourceType resourceType,
        long value,
        ResourceSpendSourceType resourceSpendSourceType,
        bool updateVisual = true,
        bool showEffect = false)
    {
        // A type that was never stored has nothing to spend, so there is no log and no event
        // either.
        if (!Resources.TryGetValue(resourceType, out var amount)) return;

        // Spending 50 from 30 leaves 0, yet the coin log and the event below still carry 50.
        Resources[resourceType] = Math.Max(amount - value, 0);
        switch (resourceType)
        {
            case ResourceType.Coin:
                LogCoinsSpent(value, resourceSpendSourceType);
                break;
            case ResourceType.Lives:
                RaiseLivesUpdated();
                break;
            case ResourceType.UnlimitedPlayTime:
                // Uses the same conversion as adding does, so while unlimited lives are running,
                // removing a value takes back exactly what adding it gave.
                RemoveUnlimitedLivesEndTime(Constant.GetUnlimitedDurationInSeconds(value));
                break;
        }

        Save();
        GameDirector.EventDispatcher.RaiseResourceUpdated(new(resourceType, value, false, updateVisual, showEffect));
    }

    /// <summary>
    /// Sources not listed count as gameplay, and boosters other than hammer and magnet are reported
    /// as freezer, so a new booster needs its own entry here. Duration and progress are read from
    /// GameDirector at the moment of the grant.
    /// </summary>
    private static void LogBoostersEarned(ResourceType booster, long value, ResourceEarnSourceType source) =>
        Tracker.LogEvent(new Booster
        {
            placement = source switch
            {
                ResourceEarnSourceType.IAP => Booster.PLACEMENT._iap,
                ResourceEarnSourceType.Ads => Booster.PLACEMENT._ads,
                ResourceEarnSourceType.Coin => Booster.PLACEMENT._coin,
                ResourceEarnSourceType.BattlePass => Booster.PLACEMENT._battle_pass,
                ResourceEarnSourceType.IAPGiftCode => Booster.PLACEMENT._iap_giftcode,
                ResourceEarnSourceType.GiftCode => Booster.PLACEMENT._giftcode,
                ResourceEarnSourceType.BlockCollection => Booster.PLACEMENT._block_collection,
                _ => Booster.PLACEMENT._gameplay,
            },
            action_type = Booster.ACTION_TYPE._action,
            value = value,
            action_name = Booster.ACTION_NAME._in,
            booster_name = booster switch
            {
                ResourceType.HammerBooster => Booster.BOOSTER_NAME._hammer,
                ResourceType.MagnetBooster => Booster.BOOSTER_NAME._magnet,
                _ => Booster.BOOSTER_NAME._freezer,
            },
            duration = (int)GameDirector.Instance.GetLevelPlayDuration(),
            progress = (int)GameDirector.Instance.GetLevelBlocksClearedProgress(),
        });

    /// <summary>
    /// Reports each gain twice over: a broad group and a finer placement. For purchases the
    /// placement is the pack id, which is null if the caller gave none.
    /// </summary>
    private static void LogCoinsEarned(long value, ResourceEarnSourceType source, string? packId)
    {
        var group = source switch
        {
            ResourceEarnSourceType.IAP or ResourceEarnSourceType.IAPGiftCode => Currency.GROUP_PLACEMENT._iap,
            ResourceEarnSourceType.GiftCode => Currency.GROUP_PLACEMENT._giftcode,
            _ => Currency.GROUP_PLACEMENT._gameplay,
        };
        // Placements are sent as the names of enum members, and unlisted sources under their own
        // name, so renaming a member changes what analytics receives.
        LogCoins(Currency.ACTION_NAME._in, group, value, source switch
        {
            ResourceEarnSourceType.IAP or ResourceEarnSourceType.IAPGiftCode => packId,
            ResourceEarnSourceType.WinReward => nameof(Currency.PLACEMENT._rewards_endgame),
            ResourceEarnSourceType.WinRewardX2 => nameof(Currency.PLACEMENT._ads_rewards_endgame),
            ResourceEarnSourceType.BattlePass => nameof(Currency.PLACEMENT._battle_pass),
            ResourceEarnSourceType.GiftCode => nameof(Currency.PLACEMENT._giftcode),
            ResourceEarnSourceType.JoinSocialSetting => nameof(Currency.PLACEMENT._join_social),
            ResourceEarnSourceType.FreeCoinAds => nameof(Currency.PLACEMENT.free_coin_ads),
            ResourceEarnSourceType.BlockCollection => nameof(Currency.PLACEMENT._block_collection),
            _ => source.ToString(),
        });
    }

    /// <summary>
    /// All spending goes under the gameplay group; only the placement tells the purposes apart.
    /// </summary>
    private static void LogCoinsSpent(long value, ResourceSpendSourceType source) =>
        LogCoins(Currency.ACTION_NAME._out, Currency.GROUP_PLACEMENT._gameplay, value, source switch
        {
            ResourceSpendSourceType.BuyBooster => nameof(Currency.PLACEMENT._buy_booster),
            ResourceSpendSourceType.Revive => nameof(Currency.PLACEMENT._revive),
            ResourceSpendSourceType.BuyHeart => nameof(Currency.PLACEMENT._buy_heart),
            _ => source.ToString(),
        });

    /// <summary>
    /// The amount is sent as given, without a sign for spending; the direction tells earning from
    /// spending.
    /// </summary>
    private static void LogCoins(Currency.ACTION_NAME direction, Currency.GROUP_PLACEMENT group, long value, string? placement) =>
        Tracker.LogEvent(new Currency
        {
            currency = Currency.CURRENCY._coin,
            action_name = direction,
            action_type = Currency.ACTION_TYPE._action,
            group_placement = group,
            value = value,
            placement = placement,
        });
}

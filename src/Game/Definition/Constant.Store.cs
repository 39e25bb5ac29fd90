/*
 * Maps store products between three forms: the SellPackType, the product id text, and the
 * resources a purchase contains. GetSellPackIdByUserType is the one table of ids, and
 * FindSellPackType searches it backwards, so a new product's id is entered only there. GetContents
 * is the matching table of contents. Small numeric pack and bundle ids are first turned into a
 * SellPackType and then follow the same path. Lookups by number, and GetSellPackType, fall back to
 * a first pack, while the product content lookups return null.
 */
namespace Runtime.Definition;

public static partial class Constant
{
    public const string PACK_REMOVE_ADS = "remove_ads_pack";
    public const string PACK_REMOVE_ADS_BUNDLE = "remove_ads_bundle";
    public const string PACK_COIN_1 = "coin_pack_1";
    public const string PACK_COIN_2 = "coin_pack_2";
    public const string PACK_COIN_3 = "coin_pack_3";
    public const string PACK_COIN_4 = "coin_pack_4";
    public const string PACK_COIN_5 = "coin_pack_5";
    public const string PACK_COIN_6 = "coin_pack_6";
    public const string PACK_COIN_BUNDLE_1 = "coin_bundle_1";
    public const string PACK_COIN_BUNDLE_2 = "coin_bundle_2";
    public const string PACK_COIN_BUNDLE_3 = "coin_bundle_3";
    public const string PACK_LOSE_OFFER_1 = "lose_offer_1";
    public const string PACK_BRAKEL_PASS = "premium_pass";

    /// <summary>
    /// Enum.GetValues supplies the members in numeric order, which is also the order in which
    /// FindSellPackType tries them.
    /// </summary>
    public static readonly List<SellPackType> AllSellPackTypes = [.. Enum.GetValues<SellPackType>()];

    /// <summary>
    /// The pack lists here are built once and handed out by reference from GetContents, so adding
    /// to or removing from a returned list changes it for later callers too.
    /// </summary>
    public static readonly List<ResourceData> KEEP_UP_OFFER_PACK_RESOURCES_DATA = [Coins(1200), .. EachBooster(1)];
    public static readonly List<ResourceData> REMOVE_ADS_BUNDLE_PACK_RESOURCES_DATA = [Coins(600), .. EachBooster(3)];
    public static readonly List<ResourceData> BEGINNER_BUNDLE_PACK_RESOURCES_DATA = [Coins(3000), Minutes(60)];
    public static readonly List<ResourceData> GREAT_BUNDLE_PACK_RESOURCES_DATA = [Coins(5000), .. EachBooster(6), Minutes(180)];
    public static readonly List<ResourceData> EPIC_BUNDLE_PACK_RESOURCES_DATA = [Coins(8000), .. EachBooster(12), Minutes(360)];

    /// <summary>
    /// Indexed by distance from CoinPack_1, so the order and the count have to match the six coin
    /// packs.
    /// </summary>
    private static readonly int[] s_coinPackAmounts = [500, 2500, 5000, 12500, 25000, 50000];

    public static string? GetSellPackId(SellPackType sellPackType) => GetSellPackIdByUserType(sellPackType, false);

    /// <summary>
    /// An unmapped type gives null.
    /// </summary>
    public static string? GetSellPackIdByUserType(SellPackType sellPackType, bool isIAPDiscountUser)
    {
        var productId = sellPackType switch
        {
            SellPackType.RemoveAdsPack => PACK_REMOVE_ADS,
            SellPackType.RemoveAdsBundle => PACK_REMOVE_ADS_BUNDLE,
            SellPackType.CoinPack_1 => PACK_COIN_1,
            SellPackType.CoinPack_2 => PACK_COIN_2,
            SellPackType.CoinPack_3 => PACK_COIN_3,
            SellPackType.CoinPack_4 => PACK_COIN_4,
            SellPackType.CoinPack_5 => PACK_COIN_5,
            SellPackType.CoinPack_6 => PACK_COIN_6,
            SellPackType.CoinBundle_1 => PACK_COIN_BUNDLE_1,
            SellPackType.CoinBundle_2 => PACK_COIN_BUNDLE_2,
            SellPackType.CoinBundle_3 => PACK_COIN_BUNDLE_3,
            SellPackType.LoseOffer_1 => PACK_LOSE_OFFER_1,
            SellPackType.Brakel_Pass => PACK_BRAKEL_PASS,
            _ => null,
        };
        // Null is kept out of GetIAPDiscountProductId because that method would turn it into an
        // empty string, and callers could no longer tell that the pack has no id. The pass keeps
        // its ordinary id for all users.
        return isIAPDiscountUser && productId is not (null or PACK_BRAKEL_PASS) ? GetIAPDiscountProductId(productId) : productId;
    }

    /// <summary>The store has no discounted products, so discount users buy the ordinary ones.</summary>
    public static string GetIAPDiscountProductId(string? productId) => productId ?? "";

    /// <summary>
    /// Unknown text gives CoinPack_1, the same answer as a real coin_pack_1. Use
    /// GetProductResourcesData when an unrecognised id has to be noticed.
    /// </summary>
    public static SellPackType GetSellPackType(string? sellPackId) => FindSellPackType(sellPackId) ?? SellPackType.CoinPack_1;

    /// <summary>
    /// The null-forgiving mark relies on GetCoinSellPackType landing on one of the six coin packs,
    /// which all have ids.
    /// </summary>
    public static string GetCoinPackId(int coinPackId) => GetSellPackId(GetCoinSellPackType(coinPackId))!;

    /// <summary>
    /// Relies on CoinPack_1 to CoinPack_6 having consecutive values: 4 adds 3 and gives CoinPack_4.
    /// Numbers outside 1 to 6, such as 0 or 7, give the first pack.
    /// </summary>
    public static SellPackType GetCoinSellPackType(int coinPackId) =>
        SellPackType.CoinPack_1 + (coinPackId is >= 2 and <= 6 ? coinPackId - 1 : 0);

    public static string GetBundlePackId(int bundleId) => GetSellPackId(GetBundleSellPackType(bundleId))!;

    /// <summary>
    /// The three bundles need consecutive values as well: 3 adds 2 and gives CoinBundle_3, and
    /// numbers other than 2 and 3 give the first.
    /// </summary>
    public static SellPackType GetBundleSellPackType(int bundleId) =>
        SellPackType.CoinBundle_1 + (bundleId is 2 or 3 ? bundleId - 1 : 0);

    public static List<ResourceData> GetCoinPackResourcesData(int coinPackId) => GetContents(GetCoinSellPackType(coinPackId))!;

    public static List<ResourceData> GetBundlePackResourcesData(int bundleId) => GetContents(GetBundleSellPackType(bundleId))!;

    /// <summary>
    /// Null has two causes: the id is unknown, or the pack is known but has no listed resources, as
    /// with remove_ads_pack.
    /// </summary>
    public static List<ResourceData>? GetProductResourcesData(string? productId) =>
        FindSellPackType(productId) is { } pack ? GetContents(pack) : null;

    /// <summary>A product's contents, with the entitlements that a purchase grants by itself spelled out.</summary>
    public static List<ResourceData>? GetProductResourcesDataMailBox(string? productId) => productId switch
    {
        PACK_REMOVE_ADS => [new(ResourceType.RemoveAds, 1)],
        PACK_REMOVE_ADS_BUNDLE => [.. REMOVE_ADS_BUNDLE_PACK_RESOURCES_DATA, new(ResourceType.RemoveAds, 1)],
        PACK_BRAKEL_PASS => [new(ResourceType.BrakelPass, 1)],
        _ => GetProductResourcesData(productId),
    };

    /// <summary>
    /// Compares against the ordinary ids, since GetSellPackId passes false for the discount flag.
    /// Distinct discount ids would not be found here.
    /// </summary>
    private static SellPackType? FindSellPackType(string? productId)
    {
        foreach (var pack in AllSellPackTypes)
        {
            if (GetSellPackId(pack) == productId) return pack;
        }

        return null;
    }

    /// <summary>
    /// The range arm covers all coin packs by subtraction: CoinPack_3 is at index 2 and yields 5000
    /// coins in a new list. A member inserted between the coin packs would shift the index.
    /// </summary>
    private static List<ResourceData>? GetContents(SellPackType pack) => pack switch
    {
        >= SellPackType.CoinPack_1 and <= SellPackType.CoinPack_6 => [Coins(s_coinPackAmounts[pack - SellPackType.CoinPack_1])],
        SellPackType.CoinBundle_1 => BEGINNER_BUNDLE_PACK_RESOURCES_DATA,
        SellPackType.CoinBundle_2 => GREAT_BUNDLE_PACK_RESOURCES_DATA,
        SellPackType.CoinBundle_3 => EPIC_BUNDLE_PACK_RESOURCES_DATA,
        SellPackType.LoseOffer_1 => KEEP_UP_OFFER_PACK_RESOURCES_DATA,
        SellPackType.RemoveAdsBundle => REMOVE_ADS_BUNDLE_PACK_RESOURCES_DATA,
        _ => null,
    };

    private static ResourceData Coins(int amount) => new(ResourceType.Coin, amount);

    /// <summary>
    /// The amount is in minutes, the unit that GetUnlimitedDurationInSeconds takes; 180 means three
    /// hours.
    /// </summary>
    private static ResourceData Minutes(int amount) => new(ResourceType.UnlimitedPlayTime, amount);

    /// <summary>
    /// Returns an array so that the pack lists can spread it between their other entries;
    /// EachBooster(3) adds three entries of 3.
    /// </summary>
    private static ResourceData[] EachBooster(int amount) =>
    [
        new(ResourceType.FreezerBooster, amount),
        new(ResourceType.HammerBooster, amount),
        new(ResourceType.MagnetBooster, amount),
    ];
}

/*
 * Numbers the store's products from 1, so the default value 0 matches no named product.
 */
namespace Runtime.Definition;

/// <summary>The store's products.</summary>
public enum SellPackType
{
    RemoveAdsPack = 1,
    RemoveAdsBundle = 2,
    CoinPack_1 = 3,
    CoinPack_2 = 4,
    CoinPack_3 = 5,
    CoinPack_4 = 6,
    CoinPack_5 = 7,
    CoinPack_6 = 8,
    CoinBundle_1 = 9,
    CoinBundle_2 = 10,
    CoinBundle_3 = 11,
    LoseOffer_1 = 12,
    Brakel_Pass = 13,
}

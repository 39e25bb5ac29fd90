/*
 * Builds the store object with its base prices in US dollars. They stand in for the store's price
 * text until that is available, and are the amounts reported as purchase revenue.
 */
namespace Runtime.Sdks;

public sealed partial class IAPControl
{
    /// <summary>
    /// A pack missing from the table has price 0, and GetProductUSDPrice then returns 0 for its
    /// products.
    /// </summary>
    internal static SceneObject BuildTemplate() => new SceneObject(nameof(IAPControl)).With<IAPControl>(control =>
        control.packPricesData =
        [
            new(SellPackType.RemoveAdsPack, 5.99f),
            new(SellPackType.RemoveAdsBundle, 9.99f),
            new(SellPackType.CoinPack_1, 0.99f),
            new(SellPackType.CoinPack_2, 4.49f),
            new(SellPackType.CoinPack_3, 7.99f),
            new(SellPackType.CoinPack_4, 17.99f),
            new(SellPackType.CoinPack_5, 29.99f),
            new(SellPackType.CoinPack_6, 54.99f),
            new(SellPackType.CoinBundle_1, 5.99f),
            new(SellPackType.CoinBundle_2, 12.99f),
            new(SellPackType.CoinBundle_3, 22.99f),
            new(SellPackType.LoseOffer_1, 2.99f),
            new(SellPackType.Brakel_Pass, 7.99f),
        ]);
}

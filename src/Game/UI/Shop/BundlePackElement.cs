/*
 * Turns a bundle number into a store product and a picture name, and leaves the rest to the base
 * class.
 */
namespace Runtime.UI;

/// <summary>A bundle of coins, boosters and unlimited lives.</summary>
public sealed class BundlePackElement : PackElement
{
    private int _bundleId;

    protected override SellPackType Pack => Constant.GetBundleSellPackType(_bundleId);

    internal static BundlePackElement Build(int bundleId, string name, Tone tone) => Ui.Element<BundlePackElement>(pack =>
    {
        // Set before BundleCard, which already looks up contents and product id through Pack.
        pack._bundleId = bundleId;
        return pack.BundleCard(name, $"bundle_{bundleId}", tone);
    });
}

namespace Quon.Advertisement.Max;

/// <summary>Where the price-floor strategies join the choice.</summary>
public sealed partial class QuonAd_MaxMaster
{
    // Until the price-floor strategies are part of the game, their keys run the default strategy.
    private static IAdProvider? CreateBidfloorSuper(BFSuperConfig config) => null;

    private static IAdProvider? CreateBfDynamic(BfDynamicConfig config) => null;
}

/*
 * Builds the two price-floor providers for ChooseProvider, each configured before it is returned,
 * because ActivateProvider goes straight on to initialise it.
 */
namespace Quon.Advertisement.Max;

/// <summary>Where the price-floor strategies join the choice.</summary>
public sealed partial class QuonAd_MaxMaster
{
    private static AdMaxBidfloorSuper CreateBidfloorSuper(BFSuperConfig config)
    {
        var provider = new AdMaxBidfloorSuper();
        provider.Configure(config);
        return provider;
    }

    private static AdMaxBfDynamic CreateBfDynamic(BfDynamicConfig config)
    {
        var provider = new AdMaxBfDynamic();
        provider.Configure(config);
        return provider;
    }
}

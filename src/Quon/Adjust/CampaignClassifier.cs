/*
 * Sorts a campaign name into a type by looking for known words in it, ignoring case. The tests run
 * in order and the first match wins, so a name with several words takes the earliest type.
 */
namespace Quon.Adjust;

/// <summary>Tells the kind of a campaign from the words in its name.</summary>
internal static class CampaignClassifier
{
    private const string _orangicCampaign = "organic";

    private static readonly string[] _iapCampaigns = ["iap", "diversity_iap"];
    private static readonly string[] _blendedCampaigns = ["blended", "bld", "hybrid", "diversity_blended"];
    private static readonly string[] _googleCampaigns = ["gg", "diversity_gg"];
    private static readonly string[] _googleCampaignsExclude = ["br", "mx"];
    private static readonly string[] _tapjoyCampaigns = ["tapjoy"];

    public static ECampaignType Classify(string? campaign)
    {
        // No name counts as organic, which is also the answer before any campaign has arrived.
        if (string.IsNullOrWhiteSpace(campaign)) return ECampaignType.Organic;
        if (Mentions(_blendedCampaigns)) return ECampaignType.Blended;
        if (Mentions(_iapCampaigns)) return ECampaignType.Iap;
        // The excluded words matter just for names that reach this test: "gg_br" becomes Ads and
        // "gg_us" Google, while "gg_br_iap" has already returned Iap.
        if (Mentions(_googleCampaigns)) return Mentions(_googleCampaignsExclude) ? ECampaignType.Ads : ECampaignType.Google;
        if (Mentions(_tapjoyCampaigns)) return ECampaignType.Tapjoy;
        // A name that matches none of the words is taken as Ads.
        return Mentions(_orangicCampaign) ? ECampaignType.Organic : ECampaignType.Ads;

        bool Mentions(params string[] words) => words.Any(word => campaign.Contains(word, StringComparison.OrdinalIgnoreCase));
    }
}

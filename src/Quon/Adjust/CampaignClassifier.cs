namespace Quon.Adjust;

/// <summary>Tells the kind of a campaign from the words in its name.</summary>
internal static class CampaignClassifier
{
    private const string OrganicCampaign = "organic";

    private static readonly string[] s_iapCampaigns = ["iap", "diversity_iap"];
    private static readonly string[] s_blendedCampaigns = ["blended", "bld", "hybrid", "diversity_blended"];
    private static readonly string[] s_googleCampaigns = ["gg", "diversity_gg"];
    private static readonly string[] s_googleCampaignsExclude = ["br", "mx"];
    private static readonly string[] s_tapjoyCampaigns = ["tapjoy"];

    public static ECampaignType Classify(string? campaign)
    {
        if (string.IsNullOrWhiteSpace(campaign)) return ECampaignType.Organic;
        if (Mentions(s_blendedCampaigns)) return ECampaignType.Blended;
        if (Mentions(s_iapCampaigns)) return ECampaignType.Iap;
        if (Mentions(s_googleCampaigns)) return Mentions(s_googleCampaignsExclude) ? ECampaignType.Ads : ECampaignType.Google;
        if (Mentions(s_tapjoyCampaigns)) return ECampaignType.Tapjoy;
        return Mentions(OrganicCampaign) ? ECampaignType.Organic : ECampaignType.Ads;

        bool Mentions(params string[] words) => words.Any(word => campaign.Contains(word, StringComparison.OrdinalIgnoreCase));
    }
}

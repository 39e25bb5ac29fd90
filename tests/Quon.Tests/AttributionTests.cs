/*
 * Checks that a campaign name set in the service settings reaches QuonAdjust and is classified,
 * that the debug overlay lists answered events, and that a purchase token is dug out of a store
 * receipt. The first two run the component in a started app and step frames so that answers can
 * arrive; the receipt test needs no app.
 */
using Huegate.Services;
using Quon.Adjust;

namespace Quon.Tests;

public sealed class AttributionTests
{
    [Theory]
    [InlineData("", ECampaignType.Organic)]
    [InlineData("Blended_GG_BR", ECampaignType.Blended)]
    [InlineData("diversity_iap_gg", ECampaignType.Iap)]
    [InlineData("gg_us_search", ECampaignType.Google)]
    [InlineData("gg_brand", ECampaignType.Ads)]
    [InlineData("Tapjoy_offer", ECampaignType.Tapjoy)]
    [InlineData("xyz_organic", ECampaignType.Organic)]
    [InlineData("video_install", ECampaignType.Ads)]
    public void The_campaign_in_the_settings_arrives_and_is_classified(string campaign, ECampaignType expected)
    {
        // In a raw string with two dollar signs, single braces are JSON text and double braces
        // insert the value.
        using var app = SdkApp.Start($$"""{ "attribution": { "campaign": "{{campaign}}" } }""");
        var attribution = new SceneObject().AddComponent<QuonAdjust>();
        app.Step(3);
        Assert.Equal(expected, attribution.GetCampaignType());
        Assert.NotNull(attribution.GetAdid());
    }

    [Fact]
    public void The_overlay_lists_event_answers_newest_first()
    {
        using var app = SdkApp.Start();
        var attribution = new SceneObject().AddComponent<QuonAdjust>();
        app.Step();
        attribution.TrackEvent("first");
        // Set before any further frame, yet the first event must still succeed, so an event's
        // outcome is settled when it is tracked and not when its answer is listed.
        Platform.Settings.Attribution.FailEvents = true;
        attribution.TrackEvent("second");
        app.Step(2);
        Assert.Matches(
            @"(?s)\[1\].*FAILURE.*second.*-{40}.*\[2\].*SUCCESS.*first.*\{\n  ""message"": ""Event tracked""\n\}</color>\n$",
            AdjustDebugger.GetStringEventList());
    }

    /// <summary>
    /// Payload is a string of JSON whose json member is again a string of JSON, hence the doubled
    /// escapes. A receipt without that nesting, or none at all, gives an empty token.
    /// </summary>
    [Theory]
    [InlineData("""{"Payload":"{\"json\":\"{\\\"purchaseToken\\\":\\\"abc\\\"}\"}"}""", "abc")]
    [InlineData("""{"Payload":{"json":"{}"}}""", "")]
    [InlineData("""{"Store":"local"}""", "")]
    [InlineData("[]", "")]
    [InlineData(null, "")]
    public void A_purchase_token_lies_three_layers_deep(string? receipt, string token) =>
        Assert.Equal(token, Receipts.PurchaseTokenOrEmpty(receipt));
}

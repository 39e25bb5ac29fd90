/*
 * Checks the arithmetic and the JSON defaults behind the floor strategies without starting an app
 * or a network. The first half feeds prices and stages straight into BfDynamicExtension, and the
 * second half deserializes remote configurations and reads back what was given, defaulted or
 * ignored. The expected numbers are literals, so changing a default stage, price or reload value
 * breaks these tests.
 */
using Newtonsoft.Json;
using Quon.Advertisement;

namespace Quon.Tests;

public sealed class FloorPriceTests
{
    private static readonly BfDynamicPriceConfig s_defaultPrice = BfDynamicStageConfig.Default.PriceConfig;

    /// <summary>
    /// Level 0 returns the base eCPM itself. From base 1 the gaps going up are 0.38, 0.46, 0.55 and
    /// 0.66, each about 1.2 times the one before.
    /// </summary>
    [Theory]
    [InlineData(1f, new[] { 4, 3, 2, 1, 0 }, new[] { 3.05, 2.39, 1.84, 1.38, 1.00 })]
    [InlineData(2f, new[] { 4, 3, 2, 1, 0 }, new[] { 6.05, 4.74, 3.66, 2.75, 2.00 })]
    public void The_default_stage_prices_climb_from_the_base_ecpm(float baseEcpm, int[] levels, double[] prices) =>
        Assert.Equal(prices, levels.Select(level => Math.Round(BfDynamicExtension.GetBfPrice(baseEcpm, s_defaultPrice, level), 2)));

    [Theory]
    [InlineData(0.5f, 0.02f)]
    [InlineData(3f, 0.1f)]
    public void At_the_top_level_the_price_reaches_its_ceiling_curve(float baseEcpm, float limit)
    {
        // The level asked below equals BfStep, which makes it the top one. For base 0.5 and limit
        // 0.02 the ceiling is 500 - 499.45 * e^-0.01, about 5.52; for base 3 and limit 0.1 it is
        // about 131.85.
        var config = new BfDynamicPriceConfig(limit, BfStep: 7, BfGrowth: 1.5f);
        var ceiling = 500 - ((500 - baseEcpm - 0.05f) * MathF.Exp(-limit * baseEcpm));
        Assert.Equal(ceiling, BfDynamicExtension.GetBfPrice(baseEcpm, config, 7), 3);
    }

    /// <summary>
    /// The result is a non-finite number and not an exception, so callers have to test for it;
    /// BfStageLoadTask counts such a floor as failed.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 10f, 1f)]
    [InlineData(0.02f, 0f, 1.2f)]
    [InlineData(0f, 0f, 0f)]
    public void A_growth_of_one_or_a_step_of_zero_gives_no_finite_price(float limit, float step, float growth) =>
        Assert.False(float.IsFinite(BfDynamicExtension.GetBfPrice(1, new BfDynamicPriceConfig(limit, step, growth), 3)));

    /// <summary>
    /// List order decides, not the highest start: with starts 0, 5, 3 and a count of 6, both later
    /// stages have started and the one starting at 3 wins. An expected index of -1 means no stage
    /// applies.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 5, 3 }, 6, 2)]
    [InlineData(new[] { 0, 5, 3 }, 4, 2)]
    [InlineData(new[] { 0, 5, 3 }, 2, 0)]
    [InlineData(new[] { 1 }, 0, -1)]
    [InlineData(new int[0], 9, -1)]
    public void The_last_stage_in_list_order_that_has_started_applies(int[] starts, int adCount, int expected)
    {
        var config = new BfDynamicAdUnitConfig
        {
            Stages = [.. starts.Select(start => BfDynamicStageConfig.Default with { AdsCountConfig = new(start) })],
        };
        var stage = BfDynamicExtension.GetStage(config, adCount);
        Assert.Equal(expected < 0 ? BfDynamicStageConfig.Empty : config.Stages[expected], stage);
        // Null Floors is what tells Empty from a real stage.
        Assert.Equal(expected < 0, stage.Floors is null);
    }

    [Fact]
    public void Absent_members_keep_their_defaults_and_given_lists_replace_them()
    {
        // An explicit null list acts like an absent one, so AllIds holds just the blank default
        // id.
        var empty = JsonConvert.DeserializeObject<BfDynamicConfig>("""{ "Rewarded": { "BidfloorIds": null } }""")!;
        Assert.Equal(("", 1, 4), (empty.Interstitial!.DefaultId, empty.Interstitial.Stages!.Count, empty.Interstitial.Stages[0].Floors!.Count));
        Assert.Equal([""], empty.Rewarded!.AllIds);
        Assert.False(empty.IsValid());

        var given = JsonConvert.DeserializeObject<BfDynamicConfig>("""
            { "Banner": "b", "Interstitial": { "DefaultId": "i", "BidfloorIds": ["i1", "i2"],
              "Stages": [{ "AdsCountConfig": { "AdsStartCount": 2 }, "Floors": [{ "WaitingTime": 0.5, "FloorLevel": 3 }] }] } }
            """)!;
        // A single stage proves that the given list replaced the default one, since Json.NET by
        // default appends to a list that is already filled.
        var stage = Assert.Single(given.Interstitial!.Stages!);
        Assert.Equal(["i", "i1", "i2"], given.Interstitial.AllIds);
        // A stage that omits its prices gets a zeroed price configuration, not the default
        // stage's.
        Assert.Equal((2, new BfDynamicFloorConfig(0.5f, 3), default(BfDynamicPriceConfig)),
            (stage.AdsCountConfig.AdsStartCount, Assert.Single(stage.Floors!), stage.PriceConfig));
        Assert.True(given.IsValid());
        given.Interstitial.ResetStages();
        Assert.Equal(BfDynamicStageConfig.Default.Floors, given.Interstitial.Stages![0].Floors);
    }

    [Fact]
    public void A_price_floor_configuration_reads_its_ids_and_keeps_the_reload_defaults()
    {
        var config = JsonConvert.DeserializeObject<BFSuperConfig>("""
            { "Interstitial": { "DefaultId": "i", "BidfloorIds": ["i8", "i2"], "BidFloorLoadCount": 2,
              "AutoReloadConfig": { "Enable": true, "MaxCacheCount": 5 } }, "Rewarded": { "BidfloorIds": null } }
            """)!;
        Assert.Equal(["i", "i8", "i2"], config.Interstitial!.AllIds);
        Assert.Equal((2, false), (config.Interstitial.BidFloorLoadCount, config.Interstitial.BidFloorAutoRetry));
        // The JSON sets Enable to true and MaxCacheCount to 5, yet the defaults false and 1 are
        // expected: this block is not taken from remote data.
        Assert.Equal((false, 99999, -1, 1), (config.Interstitial.AutoReloadConfig.Enable, config.Interstitial.AutoReloadConfig.ReloadInterval,
            config.Interstitial.AutoReloadConfig.ReloadCount, config.Interstitial.AutoReloadConfig.MaxCacheCount));
        Assert.Equal([""], config.Rewarded!.AllIds);
        Assert.Equal((3, ""), (config.Rewarded.BidFloorLoadCount, config.Banner));
    }
}

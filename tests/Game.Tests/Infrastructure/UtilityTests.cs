/*
 * Covers small helpers that the game leans on: clock texts, the countdown, the list shuffle,
 * locked mechanics, shop ids and reward texts. Most are called directly with fixed input. The
 * countdown needs an empty app to make time pass, and the locked mechanics need a game started at
 * the level in question.
 */
namespace Runtime.Tests;

public sealed class UtilityTests
{
    /// <summary>
    /// Fractions are cut off, not rounded, so 59.9 stays "00:59". Hours appear from 3600 and days
    /// after that: 90061 = 86400 + 3600 + 60 + 1 reads "01:01:01:01". Anything below zero reads as
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(-0.4, "00:00")]
    [InlineData(-90061, "00:00")]
    [InlineData(59.9, "00:59")]
    [InlineData(3599.9, "59:59")]
    [InlineData(3600, "01:00:00")]
    [InlineData(3661, "01:01:01")]
    [InlineData(90061, "01:01:01:01")]
    public void A_duration_reads_as_a_clock_and_time_run_out_as_zero(double seconds, string text) =>
        Assert.Equal(text, TimeUtility.GetFormatTimeDuration(seconds));

    [Fact]
    public void A_countdown_calls_back_once_after_its_end_unless_it_is_cancelled()
    {
        using var app = HeadlessApp.Empty();
        var counter = new SceneObject().AddComponent<TimeCounter>();
        var calls = 0;

        // Before any cancel, so without a token source yet.
        counter.Tick(TimeManager.NowInSeconds + 3, () => calls++);
        app.Run(2.5);
        Assert.Equal(0, calls);
        // The end lies at 3 seconds and this runs on to 5.5, so a countdown that called back again
        // each second would be caught.
        app.Run(3);
        Assert.Equal(1, calls);

        counter.Tick(TimeManager.NowInSeconds + 3, () => calls++);
        counter.Cancel();
        // An end already past must still call back, and the earlier Cancel must not silence this
        // new countdown. The total is 1 + 10 = 11; a 12 would mean that the cancelled countdown
        // fired as well.
        counter.Tick(TimeManager.NowInSeconds - 1, () => calls += 10);
        app.Run(6);
        Assert.Equal(11, calls);
    }

    [Fact]
    public void Shuffling_a_list_reorders_it_in_place()
    {
        // The base library's shuffle returns a copy, so with it in the game's place this list would never change.
        List<int> numbers = [.. Enumerable.Range(0, 30)];
        numbers.Shuffle();

        // With 30 numbers, the chance that a true shuffle gives back the starting order is 1 in
        // 30!, so this does not fail by luck. The sorted comparison then shows that nothing was
        // lost or doubled.
        Assert.NotEqual(Enumerable.Range(0, 30), numbers);
        Assert.Equal(Enumerable.Range(0, 30), numbers.Order());
    }

    /// <summary>
    /// The rows sit on both sides of a change: Box is locked at 269 and free at 270.
    /// DoorColorChanger is locked at 403 but neither at 402 nor at 404, unlike the others, which
    /// are locked up to their level.
    /// </summary>
    [Theory]
    [InlineData(1, "PointerBlock LayerBlock StoneBlock CarvedBlock LockedBlock CombinedBlock Gate Bomb ScrewBlock ColorfulPath StoneDoor MovingOpenCloseGate Box")]
    [InlineData(8, "LayerBlock StoneBlock CarvedBlock LockedBlock CombinedBlock Gate Bomb ScrewBlock ColorfulPath StoneDoor MovingOpenCloseGate Box")]
    [InlineData(269, "Box")]
    [InlineData(270, "")]
    [InlineData(402, "")]
    [InlineData(403, "DoorColorChanger")]
    [InlineData(404, "")]
    [InlineData(488, "DoorLock")]
    public void The_level_search_avoids_mechanics_not_yet_met_and_the_last_two_only_on_their_own_level(int level, string locked)
    {
        using var game = HeadlessGame.Start(level: level);
        Assert.Equal(locked, string.Join(' ', NewMechanicUnlockDefinition.GetLockedMechanics()));
    }

    [Fact]
    public void Unknown_product_ids_and_pack_numbers_fall_back_to_the_first_coin_pack()
    {
        Assert.Equal(
            [SellPackType.Brakel_Pass, SellPackType.CoinPack_1, SellPackType.CoinPack_1, SellPackType.CoinPack_1],
            [Constant.GetSellPackType("premium_pass"), Constant.GetSellPackType("Coin_Pack_2"), Constant.GetSellPackType(""),
                Constant.GetCoinSellPackType(1)]);
        // Pack numbers outside the range fall back to the first pack, while a SellPackType without
        // an id gives null, written here as "none" to keep the list readable.
        Assert.Equal(["coin_pack_1", "coin_pack_1", "coin_bundle_1", "none", "none"],
            new[] { Constant.GetCoinPackId(7), Constant.GetCoinPackId(0), Constant.GetBundlePackId(9),
                Constant.GetSellPackId((SellPackType)0), Constant.GetSellPackId((SellPackType)14) }.Select(id => id ?? "none"));
        // The same id gives nothing in the plain lookup but one item in the mailbox lookup, so the
        // two must not be merged.
        Assert.Null(Constant.GetProductResourcesData("remove_ads_pack"));
        Assert.Equal("x1", Assert.Single(Constant.GetProductResourcesDataMailBox("remove_ads_pack")!).GetDescription());
    }

    /// <summary>
    /// Play time is counted in minutes and changes to hours at 120, with one decimal: 150 / 60 =
    /// 2.5. Coins show the bare number, and countable items get an "x" in front.
    /// </summary>
    [Theory]
    [InlineData(ResourceType.Coin, 1200, "1200")]
    [InlineData(ResourceType.UnlimitedPlayTime, 119, "119m")]
    [InlineData(ResourceType.UnlimitedPlayTime, 120, "2.0h")]
    [InlineData(ResourceType.UnlimitedPlayTime, 150, "2.5h")]
    [InlineData(ResourceType.HammerBooster, 3, "x3")]
    [InlineData(ResourceType.Lives, 3, "x3")]
    public void A_reward_describes_its_amount(ResourceType type, int amount, string text) =>
        Assert.Equal(text, new ResourceData(type, amount).GetDescription());
}

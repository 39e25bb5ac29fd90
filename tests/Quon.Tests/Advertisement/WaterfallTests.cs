/*
 * Checks how a comma-separated table of ad floors is loaded from remote config, looked up and
 * ranked, and how a reference row turns an eCPM into a waterfall. The tests put Table into the
 * remote stub and call InitFloor, or hand it straight to Parse, and then query WaterfallManager.
 * That manager holds its table in static state, so the tests rely on a newly started app to begin
 * empty. A last test covers the simpler list of ids with one eCPM.
 */
using Quon.Advertisement;
using static Quon.Advertisement.EWaterfallType;

namespace Quon.Tests;

public sealed class WaterfallTests : IDisposable
{
    // A header, Windows line ends, lower-case labels, a short row, an over-long row, a gap and a repeated id.
    internal const string Table =
        "Label,AdUnit,Default,Default1,Wf1,Wf2,Wf3,Wf4,Wf5,Wf6\r\n"
        + "INTER_M,i-ref,1,2,3,5,8,13,21,34\r\n"
        + "inter_low,i-low,0.5,0.5,3,,2\r\n"
        + "Inter_top,i-top,40,40,40,40,40,40,40,40,99,99\r\n"
        + "INTER_short,i-short\r\n"
        + "\n"
        + "banner,b-1,1,1\r\n"
        + "reward_m,r-ref,2,1.5,4\r\n"
        + "REWARDED_dup,r-dup,9\r\n"
        + "REWARD_first,r-first,3\n"
        + "REWARDED_dup,r-dup, 1e0 ,bad,7,NaN\r\n";

    private readonly HeadlessApp _app = SdkApp.Start();
    private readonly RemoteValuesStub _remote = new();

    public void Dispose() => _app.Dispose();

    /// <summary>
    /// The blank Wf2 cell of i-low gives 0 without shifting Wf3, which still reads 2. The second
    /// r-dup row replaces the first, so Default is 1 (from 1e0 with spaces around it) and not 9,
    /// while bad and NaN count as 0.
    /// </summary>
    public static TheoryData<string, EWaterfallType, double> Floors => new()
    {
        { "i-ref", Wf6, 34 },
        { "i-low", None, 0.5 },
        { "i-low", Wf2, 0 },
        { "i-low", Wf3, 2 },
        { "i-top", Wf6, 40 },
        { "i-short", Default, 0 },
        { "b-1", Default, 0 },
        { "r-dup", Default, 1 },
        { "r-dup", Default1, 0 },
        { "r-dup", Wf1, 7 },
        { "r-dup", Wf2, 0 },
        { "unknown", Default, 0 },
    };

    [Theory]
    [MemberData(nameof(Floors))]
    public void A_floor_comes_from_its_row_and_column_or_is_zero(string adUnitId, EWaterfallType waterfall, double floor)
    {
        Assert.Equal(0, WaterfallManager.GetFloor(adUnitId, waterfall));
        _remote[RemoteConfigHelper.AD_UNIT_FLOOR_TABLE_KEY] = Table;
        WaterfallManager.InitFloor();
        Assert.Equal(floor, WaterfallManager.GetFloor(adUnitId, waterfall));
    }

    [Fact]
    public void Each_waterfall_lists_its_units_from_the_highest_floor_and_equal_floors_in_table_order()
    {
        WaterfallManager.InitFloor();
        Assert.False(WaterfallManager.HasTable);
        _remote[RemoteConfigHelper.AD_UNIT_FLOOR_TABLE_KEY] = Table;
        WaterfallManager.InitFloor();
        // A table that is already loaded stays: if this one were parsed, the interstitial
        // reference id below would be other instead of i-ref.
        _remote[RemoteConfigHelper.AD_UNIT_FLOOR_TABLE_KEY] = "INTER_M,other,1";
        WaterfallManager.InitFloor();

        Assert.Equal(("i-ref", "r-ref"), (WaterfallManager.InterIdentifierId, WaterfallManager.RewardIdentifierId));
        // i-ref and i-low both have 3 in Wf1, so their order in the table decides. A unit with
        // floor 0 is left out, which is why i-low is missing from Wf6 and the rewarded Wf2 is
        // empty.
        Assert.Equal(["i-top", "i-ref", "i-low"], WaterfallManager.InterWaterfalls[Wf1].Keys);
        Assert.Equal(["i-top", "i-ref"], WaterfallManager.InterWaterfalls[Wf6].Keys);
        Assert.Equal(["r-first", "r-ref", "r-dup"], WaterfallManager.RewardWaterfalls[Default].Keys);
        Assert.Equal(["r-dup", "r-ref"], WaterfallManager.RewardWaterfalls[Wf1].Keys);
        Assert.Empty(WaterfallManager.RewardWaterfalls[Wf2]);
    }

    [Theory]
    [InlineData(EAdFormat.Interstitial, 4f, Wf2)] // as near to Wf1 as to Wf2: the later column wins
    [InlineData(EAdFormat.Interstitial, 0f, Wf1)] // the default columns count only when there is nothing else
    [InlineData(EAdFormat.Interstitial, 100f, Wf6)]
    [InlineData(EAdFormat.RewardedVideo, 1.5f, Wf1)]
    public void The_reference_row_names_the_waterfall_nearest_to_an_ecpm(EAdFormat format, float ecpm, EWaterfallType expected)
    {
        Assert.Equal(Default, WaterfallManager.GetWaterFall(format, ecpm));
        WaterfallManager.Parse(Table);
        Assert.Equal(expected, WaterfallManager.GetWaterFall(format, ecpm));
        // With no Wf column to choose from, the defaults compete: 2.5 lies 0.5 from Default1 and
        // 1.5 from Default.
        Assert.Equal(Default1, WaterfallManager.GetNearestWf(new Dictionary<EWaterfallType, float> { [Default] = 1, [Default1] = 3 }, 2.5f));
        Assert.Throws<ArgumentOutOfRangeException>("format", () => WaterfallManager.GetWaterFall(EAdFormat.Banner, ecpm));
    }

    [Fact]
    public void The_ecpm_table_keeps_well_formed_lines_and_answers_zero_for_the_rest()
    {
        var ecpms = new AdUnitEcpmDictionary(" a, 12.5 \n\nb,1,2\n,3\nc,1\nd,x\na2,1e1\r\nc,7\ne,(4)\n");
        // The line for b has one field too many, the empty id and the x are refused, the later c
        // replaces the earlier one, and (4) is read as minus 4.
        Assert.Equal([12.5, 0, 0, 7, 0, 10, -4, 0],
            new[] { "a", "b", "", "c", "d", "a2", "e", "zzz" }.Select(ecpms.GetEcpm));
    }
}

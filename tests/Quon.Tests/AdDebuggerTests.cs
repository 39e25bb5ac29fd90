/*
 * Checks the texts an ad debugger shows and the helpers behind them: password sealing, the
 * waterfall, segment and loaded-value dumps, the canvas that picks a debugger, and the rows that
 * list price-floor units. Apart from the two sealing tests, each test starts its own headless app,
 * because the managers it reads are static and the canvas lives in the app's scene. Texts are
 * compared literally, colour tags and padding included, so a change of layout fails here.
 */
using Quon.Advertisement;
using Quon.Advertisement.Max;

namespace Quon.Tests;

public sealed class AdDebuggerTests
{
    [Fact]
    public void A_sealed_text_opens_with_its_password_and_is_salted_anew_each_time()
    {
        const string text = "floor 0.12 — ünïcode";
        var (first, second) = (AdEnc.Encrypt(text, "pw"), AdEnc.Encrypt(text, "pw"));
        Assert.NotEqual(first, second);
        Assert.Equal((text, text), (AdEnc.Decrypt(first, "pw"), AdEnc.Decrypt(second, "pw")));
        // The 20 characters take 24 bytes in UTF-8 and the sealed bytes must come to 64, so a
        // changed layout is caught even when the round trip still works.
        Assert.Equal(16 + 16 + 32, Convert.FromBase64String(first).Length);
    }

    [Theory]
    [InlineData("", "pw", true, "Plain text cannot be null or empty")]
    [InlineData("x", "", true, "Password cannot be null or empty")]
    [InlineData("", "pw", false, "Cipher text cannot be null or empty")]
    [InlineData("not base64!", "pw", false, "Invalid cipher text format")]
    [InlineData("AAAA", "pw", false, "Invalid cipher text length")]
    public void A_bad_argument_is_refused_with_its_reason(string text, string password, bool sealing, string reason)
    {
        // Throws wants exactly ArgumentException, not a derived type, and only the start of the
        // message is compared because the framework appends a parameter name when one is given.
        // AAAA is valid Base64 for three bytes, so it passes the format check and fails on length.
        var error = Assert.Throws<ArgumentException>(() => sealing ? AdEnc.Encrypt(text, password) : AdEnc.Decrypt(text, password));
        Assert.StartsWith(reason, error.Message);
    }

    [Fact]
    public void The_waterfall_text_shows_placeholders_until_the_table_is_read_and_then_every_floor()
    {
        using var app = SdkApp.Start();
        var empty = WaterfallManager.GetDebugInfo();
        Assert.StartsWith("\n<size=30><b><color=#32CD32>[Interstitial]", empty);
        Assert.Equal(2, Count(empty, "<color=#FF6B6B>(none)</color>"));
        Assert.Equal(2, Count(empty, "(empty)"));
        Assert.Equal(2, Count(empty, "<i>(none)</i>"));

        // The stub is discarded at once: constructing it is what puts the table where InitFloor
        // reads it.
        _ = new RemoteValuesStub { [RemoteConfigHelper.AD_UNIT_FLOOR_TABLE_KEY] = "INTER_M,i-ref,2,0.12345\nINTER_b,i-b,1.5\nREWARD_x,r-x,3\n" };
        WaterfallManager.InitFloor();
        var text = WaterfallManager.GetDebugInfo();

        Assert.Contains("<color=#FFD700>Identifier:</color> i-ref\n", text);
        Assert.Contains("<color=#FFA500>- Default</color>\n  <color=#E6E6FA>i-ref                       </color> <color=#98FB98>2</color>\n"
            + "  <color=#E6E6FA>i-b                         </color> <color=#98FB98>1.5</color>\n", text);
        Assert.Contains("<color=#E6E6FA>Default1            </color> <color=#98FB98>0.123</color>", text);
        Assert.Equal((1, 1), (Count(text, "<i>(none)</i>"), Count(text, "<color=#FF6B6B>(none)</color>")));
        Assert.False(text.EndsWith('\n'));

        // Equal neighbours are still in order; a rise is not.
        var floors = WaterfallManager.InterWaterfalls[EWaterfallType.Default];
        floors["i-c"] = 1.5f;
        Assert.True(WaterfallManager.IsSortingWorking());
        // The unit enters behind the others, so the values run 2, 1.5, 1.5, 2 until the forced
        // refresh puts them in order again.
        floors["i-d"] = 2;
        Assert.False(WaterfallManager.IsSortingWorking());
        WaterfallManager.ForceRefreshSorting();
        Assert.True(WaterfallManager.IsSortingWorking());
    }

    [Fact]
    public void The_segment_and_loaded_value_texts_say_when_nothing_is_known_yet()
    {
        using var app = SdkApp.Start();
        Assert.Equal("Interstitial: N/A\nRewarded: N/A\n", AdRevenueLoadedProvider.GetDebugInfo());
        Assert.Equal(
            "Interstitial Waterfall Type: None\nRewarded Waterfall Type: None\nSegment Collection: null", MaxSegmentManager.GetDebugInfo());

        AdRevenueLoadedProvider.LastRewardedRevenueLoaded.Value = 4.5;
        Assert.Equal("Interstitial: N/A\nRewarded: 4.5\n", AdRevenueLoadedProvider.GetDebugInfo());
    }

    [Fact]
    public void The_canvas_waits_for_a_strategy_and_keeps_the_first_it_finds()
    {
        using var app = SdkApp.Start();
        UnifiedAdCanvasDebugger.Open();
        UnifiedAdCanvasDebugger.Open();
        app.Run(0.1);
        Assert.Equal(("WAITING FOR PROVIDER...", 1), (Title(), Scene.FindAll<UnifiedAdCanvasDebugger>().Count));

        // One frame is enough to leave the waiting state. The provider has no units, so the column
        // shows Ready=False and Retry=0 and its visualizer holds null.
        IDebuggerInterstitialProvider.Register(new NoUnits());
        app.Step();
        Assert.Equal("DEFAULT DEBUGGER", Title());
        Assert.Equal(("> INTERSTITIAL   Ready=False   Retry=0", null), (Header("INTERSTITIAL"), Scene.Find<AdUnitVisualizer>()!.AdUnit));

        static string Title() => Scene.Find("Title")!.RequireComponent<Label>().Text;
        static string Header(string column) => Scene.Find("Header_" + column)!.GetComponentInChildren<Label>()!.Text;
    }

    [Fact]
    public void Price_floor_rows_grow_with_their_units_and_never_shrink()
    {
        using var app = SdkApp.Start();
        var rows = new UnitRows<BidfloorSuperAdUnitVisualizer>("BfVis", BidfloorSuperAdUnitVisualizer.Build) { Container = new SceneObject("Rows").Transform };
        AdUnit[] units = [.. Enumerable.Range(0, 3).Select(index => new AdUnitInterstitial().SetAdId($"i-{index}"))];

        rows.Update(units[..2]);
        rows.Update(units);
        Assert.Equal(["BfVis_0", "BfVis_1", "BfVis_2"], rows.Container.Children.Select(row => row.SceneObject.Name));

        // A null entry leaves its row as it was, so row 0 keeps i-0; row 1 changes from i-1 to
        // i-0, and row 2, past the end of the shorter array, keeps i-2.
        rows.Update([null, units[0]]);
        var shown = rows.Container.Children.Select(row => row.RequireComponent<BidfloorSuperAdUnitVisualizer>().AdUnit!.AdId);
        Assert.Equal(["i-0", "i-0", "i-2"], shown);
    }

    /// <summary>
    /// Removing two copies of the 7-character (empty) shortens the text by 14, and 14 / 7 = 2. The
    /// part must not be empty, since Replace rejects that.
    /// </summary>
    private static int Count(string text, string part) => (text.Length - text.Replace(part, "").Length) / part.Length;

    private sealed class NoUnits : IDebuggerInterstitialProvider
    {
        public AdUnit[] Ids => [];
    }
}

/*
 * Covers the two halves of the debug overlay: the text dump of arbitrary objects, and the canvas
 * that shows registered categories, their refreshed values and the validators. The dump tests call
 * ClassUtility directly. The canvas tests start an app, show the overlay, register a Category, and
 * read the result back through Texts, which joins the labels below a named scene object in order.
 */
namespace Quon.Tests;

public sealed class DebuggerTests
{
    /// <summary>
    /// Pair's two members drive the format: a bare value is printed with its type, but as a member
    /// without it. Twice passes one child to both members, and the second is reported as circular
    /// although it is merely shared, so objects already printed are remembered for the whole dump
    /// and not just along the current path. Delegates, types, tasks and vectors appear as their
    /// ToString text instead of being opened.
    /// </summary>
    public static TheoryData<Func<object?>, string> Dumps => new()
    {
        { () => null, "null" },
        { () => 3, "Int32: 3" },
        { () => new Pair(3, "x"), "A: 3\nB: \"x\"" },
        { () => Twice(new Pair(1, null)), "A: Pair\n\tA: 1\n\tB: null\nB: Pair\n\tPair: <circular-reference>" },
        { () => new Pair(new object?[] { 1, null, new Pair(2, 3) }, 4), "A: [\n\t[0]: 1\n\t[1]: null\n\t[2]: \n\t\tA: 2\n\t\tB: 3\n]\nB: 4" },
        {
            () => new Pair(new Dictionary<string, object> { ["k"] = 1, ["m"] = new Pair(2, 3) }, 4),
            "A: {\n\tkey: \"k\"\n\tvalue: 1\n\tkey: \"m\"\n\tvalue: \n\t\tA: 2\n\t\tB: 3\n}\nB: 4"
        },
        { () => new Pair(new Action(() => { }), typeof(int)), "A: System.Action\nB: System.Int32" },
        { () => new Pair(new TaskCompletionSource().Task, new Vector2Int(1, 2)), $"A: System.Threading.Tasks.Task\nB: {new Vector2Int(1, 2)}" },
    };

    [Theory]
    [MemberData(nameof(Dumps))]
    public void An_object_is_dumped_field_by_field(Func<object?> target, string expected) =>
        Assert.Equal(expected, ClassUtility.GetStringDebugData(target()));

    [Fact]
    public void A_very_long_chain_is_cut_off_before_the_stack_overflows()
    {
        // Aggregate wraps the pairs in a loop, so building the chain needs no deep stack. Pair is
        // a record whose generated hash code visits its members, so remembering visited objects by
        // that hash would recurse down the chain too. A stack overflow cannot be caught and would
        // end the whole test run.
        var chain = Enumerable.Range(0, 100_000).Aggregate(new Pair(null, null), (next, _) => new Pair(next, null));
        Assert.Contains("<too-deep>", ClassUtility.GetStringDebugData(chain));
    }

    [Fact]
    public void A_category_with_gaps_refreshes_the_right_rows_and_shows_long_values_in_the_dialog()
    {
        using var app = SdkApp.Start();
        // Twenty characters are still shown in the row; the one that Grow appends makes 21, and
        // the row then offers the dialog instead.
        var live = new string('a', 20);
        SdkDebugger.Show();
        CanvasSdkDebugger.RegisterCategoryStatic(new Category("Gaps")
        {
            Fields = [null!, new("Live", () => live), new("Broken", () => throw new IOException("no"))],
            ObjectFields = [null!, new("Dump", 7)],
            Buttons = [null!, new("Grow", () => live += "b"), new("Idle")],
        });
        app.ScrollTo("Gaps");
        // Until its header is clicked, a category shows nothing but its name.
        Assert.Equal("Gaps", Texts("Gaps"));
        app.Click("Gaps");
        app.ScrollTo("Grow");
        Assert.Equal($"Gaps|Live|{live}|Broken|<error: no>|Dump|Int32: 7|Grow|Idle", Texts("Gaps"));

        // Idle has no action, so clicking it must do nothing.
        app.Click("Idle");
        app.Click("Grow");
        // Gives the overlay time to read the live value again; the label does not change at the
        // click itself.
        app.Run(1.1);
        Assert.Equal("Gaps|Live|Click to show!|Broken|<error: no>|Dump|Int32: 7|Grow|Idle", Texts("Gaps"));
        app.Click("Live");
        Assert.Equal($"{live}|Live", Texts("DialogStringInfo"));

        CanvasSdkDebugger.UnregisterCategoryStatic("Gaps");
        Assert.Equal((null, "AdService"), (Scene.Find("Gaps"), Texts("AdService")));
    }

    [Fact]
    public void A_category_that_fails_is_logged_and_the_rest_still_shows()
    {
        using var app = SdkApp.Start();
        SdkDebugger.Show();
        CanvasSdkDebugger.RegisterCategoryStatic(new Category("Faulty") { ObjectFields = [new("Dump", new Pair(Throwing(), 0))] });
        CanvasSdkDebugger.RegisterCategoryStatic(new Category("Sound"));
        app.Click("Close");
        SdkDebugger.Show();

        Assert.Contains("SdkDebugger: Failed to create category element for Faulty: gone", app.LogLines);
        Assert.Equal("Sound", Texts("Sound"));

        // Select is lazy, so the exception comes when the dump enumerates the sequence and not
        // while the category is being built.
        static IEnumerable<int> Throwing() => Enumerable.Range(0, 1).Select<int, int>(_ => throw new IOException("gone"));
    }

    [Theory]
    [InlineData("QuonSetting", "Valid", "00FF00")]
    [InlineData("IRemoveAdsStatus", "Invalid", "FFEB04")]
    [InlineData("IAdService", "Invalid", "FF0000")]
    public void A_validator_is_coloured_by_its_result_and_level(string name, string status, string colour)
    {
        using var app = SdkApp.Start();
        SdkDebugger.Show();
        // The status is the last label in the validator's row.
        var label = Scene.Find(name)!.GetComponentsInChildren<Label>()[^1];
        Assert.Equal((status, colour), (label.Text, label.Color.ToHex()));
    }

    private static string Texts(string name) =>
        string.Join('|', Scene.Find(name)!.GetComponentsInChildren<Label>().Select(label => label.Text));

    private static Pair Twice(object child) => new(child, child);

    private sealed record Pair(object? A, object? B);

    /// <summary>
    /// Members left unset stay null, as in the Sound category, and the overlay has to accept that.
    /// </summary>
    private sealed record Category(string Name) : IDebuggerCategory
    {
        public DebuggerButton[]? Buttons { get; init; }
        public DebuggerField[]? Fields { get; init; }
        public DebuggerObjectField[]? ObjectFields { get; init; }
    }
}

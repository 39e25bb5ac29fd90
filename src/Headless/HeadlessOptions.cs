namespace Huegate.Headless;

/// <summary>The world that a headless app wakes up in.</summary>
public sealed record HeadlessOptions
{
    /// <summary>A Wednesday noon in the middle of a month, far from every rollover.</summary>
    public static readonly DateTime DefaultTime = new(2026, 3, 11, 12, 0, 0, DateTimeKind.Utc);

    public DateTime UtcNow { get; init; } = DefaultTime;
    public TimeZoneInfo Zone { get; init; } = TimeZoneInfo.Utc;
    public int Seed { get; init; } = 1;

    /// <summary>Written into the data folder before the first start, by relative path.</summary>
    public Dictionary<string, string> Files { get; init; } = [];

    /// <summary>JSON served in place of content files, by key.</summary>
    public Dictionary<string, string> Assets { get; init; } = [];

    /// <summary>An error that contains none of these texts fails the test.</summary>
    public string[] ExpectedErrors { get; init; } = [];

    /// <summary>Runs at every start, before the load-time hooks.</summary>
    public Action? BeforeLoad { get; init; }

    /// <summary>The virtual clock stands still while a web request is under way. Turn this off to test a slow peer.</summary>
    public bool WaitsForNetwork { get; init; } = true;

    /// <summary>
    /// Every frame also builds the canvases' list and checks the one a window would have kept (see
    /// <see cref="CanvasListCheck"/>). A bench that times or weighs frames turns it off.
    /// </summary>
    public bool ChecksKeptCanvases { get; init; } = true;
}

/*
 * Builds the typed settings from two JSON sources, the shipped asset and an optional overlay in
 * the data folder, with the overlay winning. Load filters the overlay first, merges it over the
 * shipped tree and turns the result into an instance. That instance keeps both raw trees, so that
 * Section can later merge a section that has no property here, as the type its caller names.
 * Trouble in the overlay is logged and passed over, whereas malformed shipped JSON makes Load
 * throw.
 */
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Huegate.Services;

/// <summary>The shipped settings, overlaid member by member with settings.json from the data folder.</summary>
public sealed class ServiceSettings
{
    public const string OverlayFileName = "settings.json";

    private JObject _shipped = [];
    private JObject _overlay = [];

    public LinkSettings Links { get; init; } = new();
    public DeviceSettings Device { get; init; } = new();
    public CloudSettings Cloud { get; init; } = new();
    public StoreSettings Store { get; init; } = new();
    public AdNetworkSettings AdNetwork { get; init; } = new();
    public AttributionSettings Attribution { get; init; } = new();
    public SocialSettings Social { get; init; } = new();
    public NotificationSettings Notifications { get; init; } = new();
    public ReviewSettings Review { get; init; } = new();
    public GiftCodeSettings GiftCodes { get; init; } = new();
    public SegmentationSettings Segmentation { get; init; } = new();
    public IpLookupSettings IpLookup { get; init; } = new();
    public DeveloperSettings Developer { get; init; } = new();

    /// <summary>Reads a top-level section whose type this assembly does not know; null when neither file has it.</summary>
    public T? Section<T>(string name) where T : class
    {
        var shipped = _shipped.GetValue(name, StringComparison.OrdinalIgnoreCase) as JObject;
        // The overlay's section counts only when it can be read as T by itself. Otherwise the
        // shipped section is read alone, and a missing one gives null.
        return _overlay.GetValue(name, StringComparison.OrdinalIgnoreCase) is { } section
            && ReadablePart(reader => reader.ReadToken(section, typeof(T))) is { } overlay && IsReadableAs<T>(overlay)
            ? Read<T>(Merge(shipped ?? [], overlay))
            : Read<T>(shipped);
    }

    /// <summary>
    /// An overlay member that is not an object is passed over, and the shipped one decides.
    /// </summary>
    public bool HasSection(string name) =>
        (_overlay.GetValue(name, StringComparison.OrdinalIgnoreCase) as JObject
            ?? _shipped.GetValue(name, StringComparison.OrdinalIgnoreCase)) is JObject;

    internal static ServiceSettings Load()
    {
        var shipped = JObject.Parse(AssetLibrary.Load<string>("settings"));
        var overlay = ReadOverlay();
        var settings = Read<ServiceSettings>(Merge(shipped, overlay))!;
        settings._shipped = shipped;
        settings._overlay = overlay;
        return settings;
    }

    private static string OverlayPath => Path.Combine(App.DataFolder, OverlayFileName);

    private static JObject ReadOverlay()
    {
        if (!File.Exists(OverlayPath)) return [];
        try
        {
            var text = File.ReadAllText(OverlayPath);
            // Bad values are dropped one by one first; what remains must still read as a whole, or
            // the entire overlay counts as empty.
            return ReadablePart(reader => reader.ReadToken(text, typeof(ServiceSettings))) is JObject overlay
                && IsReadableAs<ServiceSettings>(overlay)
                ? overlay
                : [];
        }
        catch (Exception error) when (SafeFile.IsFileError(error))
        {
            ReportIgnored(error);
            return [];
        }
    }

    // A bad value is left out, so that the shipped one applies and the rest of the overlay still does.
    private static JToken? ReadablePart(Func<LenientJson, JToken?> read)
    {
        var reader = new LenientJson(Serializer);
        var part = read(reader);
        if (reader.Replaced.Count > 0) reader.LogError($"[Settings] Ignoring in {OverlayPath}: {reader.Describe()}");
        return part;
    }

    // Tried before merging, while the reader can still tell the line of a bad value.
    private static bool IsReadableAs<T>(JToken overlay) where T : class
    {
        try
        {
            Read<T>(overlay);
            return true;
        }
        catch (JsonException error)
        {
            ReportIgnored(error);
            return false;
        }
    }

    /// <summary>
    /// A null in the JSON leaves a property at its initial value, so "Links": null keeps the
    /// section object created above.
    /// </summary>
    private static JsonSerializer Serializer => new() { NullValueHandling = NullValueHandling.Ignore };

    private static void ReportIgnored(Exception error) => Log.Error($"[Settings] Ignoring {OverlayPath}: {error.Message}", error);

    private static T? Read<T>(JToken? json) where T : class => json?.ToObject<T>(Serializer);

    private static JObject Merge(JObject shipped, JToken overlay)
    {
        // Merging changes its target, and Load keeps the shipped tree for Section, so the merge
        // works on a copy.
        var merged = (JObject)shipped.DeepClone();
        // An overlay array takes the shipped one's place: [9] over [1, 2, 3] gives [9]. Names
        // match in any case, so "cloud" overlays "Cloud" instead of adding a second member.
        merged.Merge(overlay, new JsonMergeSettings
        {
            MergeArrayHandling = MergeArrayHandling.Replace,
            PropertyNameComparison = StringComparison.OrdinalIgnoreCase,
        });
        return merged;
    }
}

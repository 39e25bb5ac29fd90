namespace Huegate.Harness;

public sealed partial class HeadlessGame
{
    private int _journalMark;

    /// <summary>What the stand-ins were sent since <see cref="MarkJournal"/>, or else since the first start.</summary>
    public IReadOnlyList<JournalEntry> Journal => Platform.Journal.Read()[_journalMark..];

    /// <summary>The journal in brief, such as "store confirm" or "cloud event iap_track", without the user properties.</summary>
    public IReadOnlyList<string> JournalOutline =>
    [
        .. Journal.Where(entry => entry.Call != "userProperty")
            .Select(entry => $"{entry.Service} {entry.Call} {entry.Data["name"]}".Trim()),
    ];

    /// <summary>Leaves everything journalled so far out of the queries.</summary>
    public void MarkJournal() => _journalMark = Platform.Journal.Read().Count;

    public IReadOnlyList<JournalEntry> Journalled(string service, string call) =>
        [.. Journal.Where(entry => entry.Service == service && entry.Call == call)];

    /// <summary>The parameters of each analytics event of this name, in the order in which they were sent.</summary>
    public IReadOnlyList<OrderedDictionary<string, string?>> Events(string name) =>
    [
        .. Journalled("cloud", "event")
            .Where(entry => (string?)entry.Data["name"] == name)
            .Select(entry => entry.Data["parameters"]!.ToObject<OrderedDictionary<string, string?>>()!),
    ];

    /// <summary>The latest value of an analytics user property.</summary>
    public string? UserProperty(string name) =>
        (string?)Journalled("cloud", "userProperty").LastOrDefault(entry => (string?)entry.Data["name"] == name)?.Data["value"];

    /// <summary>Clicks a pack's price, which is named after its product, and answers the store's sheet.</summary>
    public void Purchase(string productId, string answer = "Buy")
    {
        Click(productId);
        Click(answer, within: "PurchaseSheet");
    }

    /// <summary>Types a code into the gift-code window, from the home screen, and waits for this toast.</summary>
    public void RedeemGiftCode(string code, string toast)
    {
        Click("Settings");
        Click("Gift Code");
        Click("Enter code");
        Type(code);
        Click("Redeem");
        WaitToSee(toast);
    }
}

/*
 * Writes each social call to the journal and reports no login; Initialize is the one call with an
 * answer, given on the next frame.
 */
namespace Huegate.Services;

/// <summary>A social platform that journals what it is told, initialised or not.</summary>
internal sealed class LocalSocial(SocialSettings settings, Journal journal) : ISocial
{
    private const string Service = "social";

    public string AppId => settings.AppId;
    public string ApiVersion => "local-1";
    public bool IsInitialized { get; private set; }
    public bool IsLoggedIn => false;

    public void Initialize(Action onComplete, Action<bool> onGameShown)
    {
        journal.Write(Service, "initialize");
        // When the platform is unavailable, onComplete is not called and IsInitialized stays as it
        // was.
        if (!settings.Available) return;
        NextFrame.Run(() =>
        {
            // Set before the callback, so code in onComplete already sees the platform as
            // initialised.
            IsInitialized = true;
            onComplete();
        });
    }

    public void SetAutomaticEvents(bool enabled) => journal.Write(Service, "automaticEvents", new { enabled });

    public void ActivateApp() => journal.Write(Service, "activate");

    public void LogAppEvent(string name) => journal.Write(Service, "event", new { name });

    public void LogPurchase(float amount, string currency, IReadOnlyList<EventParameter> parameters) =>
        journal.Write(Service, "purchase", new { amount, currency, parameters = Journal.ToJson(parameters) });
}

namespace Huegate.Services;

/// <summary>The social platform's app events.</summary>
public interface ISocial
{
    string AppId { get; }
    string ApiVersion { get; }
    bool IsInitialized { get; }
    bool IsLoggedIn { get; }

    /// <param name="onComplete">Runs when the platform is ready.</param>
    /// <param name="onGameShown">Runs when one of the platform's own screens covers or uncovers the game.</param>
    void Initialize(Action onComplete, Action<bool> onGameShown);

    void SetAutomaticEvents(bool enabled);
    void ActivateApp();
    void LogAppEvent(string name);
    void LogPurchase(float amount, string currency, IReadOnlyList<EventParameter> parameters);
}

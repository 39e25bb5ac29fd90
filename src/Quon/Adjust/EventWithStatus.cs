namespace Quon.Adjust;

/// <summary>Gives the overlay the attribution service's answers to this run's events, oldest first.</summary>
public interface IAdjustEventCallbackListProvider : IGlobalService<IAdjustEventCallbackListProvider>
{
    IReadOnlyList<EventWithStatus> CallbackEventList { get; }
}

/// <summary>The attribution service's answer to one event, with its rich-text forms for the overlay.</summary>
public readonly record struct EventWithStatus(
    string EventToken, string Timestamp, bool IsSuccess, string Message, Dictionary<string, object?>? JsonResponse)
{
    public string Status => IsSuccess ? "<color=#00FF00><b>✓ SUCCESS</b></color>" : "<color=#FF0000><b>✗ FAILURE</b></color>";
    public string TokenFormatted => $"<color=#FFFFFF>Token: {EventToken}</color>";
    public string TimeFormatted => $"<color=#FFFFFF>Time: {Timestamp}</color>";
    public string MessageFormatted => $"<color=#FFFFFF>Message: {Message}</color>";
}

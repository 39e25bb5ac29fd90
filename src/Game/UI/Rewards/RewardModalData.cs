namespace Runtime.UI;

/// <summary>Rewards to show. Whoever opens the window grants them.</summary>
public class RewardModalData(
    IEnumerable<ResourceData> rewards, bool isCloseAllPopup = true, Action? onClosedCallbackAction = null)
    : ModalData(onClosedCallbackAction)
{
    public readonly IEnumerable<ResourceData> rewards = rewards;
    public readonly bool isCloseAllPopup = isCloseAllPopup;
}

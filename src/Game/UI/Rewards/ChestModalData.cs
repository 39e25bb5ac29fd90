namespace Runtime.UI;

/// <summary>Rewards to show, and the chest they come out of.</summary>
public sealed class ChestModalData(
    ChestType chestType, IEnumerable<ResourceData> rewards, bool isCloseAllPopup = true, Action? onClosedCallbackAction = null)
    : RewardModalData(rewards, isCloseAllPopup, onClosedCallbackAction)
{
    public readonly ChestType chestType = chestType;
}

/*
 * Passes the chosen type and the typed amount, 1000 coins at first, to the local data, with Cheat
 * as the source of both gains and losses.
 */
namespace Runtime.Debugging;

/// <summary>Gives and takes coins, lives and boosters.</summary>
[DebugPage("Resource")]
public sealed class DebugResource : DebugBehavior
{
    [DebugInput("_Type")] private ResourceType _resourceType = ResourceType.Coin;
    [DebugInput("_Number")] private int _value = 1000;

    [DebugButton]
    private void AddResource() => DataManager.Local.AddResource(_resourceType, _value, ResourceEarnSourceType.Cheat, true, true, null);

    [DebugButton]
    private void RemoveResource() => DataManager.Local.RemoveResource(_resourceType, _value, ResourceSpendSourceType.Cheat, true, true);
}

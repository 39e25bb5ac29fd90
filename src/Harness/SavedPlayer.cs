namespace Huegate.Harness;

/// <summary>The figures of a saved basic-info record that tests ask for most.</summary>
public sealed record SavedPlayer(PlayerBasicInfoData Record)
{
    public int Level => Record.CurrentLevel;
    public int Lives => this[ResourceType.Lives];
    public int Coins => this[ResourceType.Coin];

    public int this[ResourceType resource] => (int)Record.ResourcesDictionary.GetValueOrDefault(resource);
}

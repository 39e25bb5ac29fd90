namespace Runtime.UI;

/// <summary>How one mechanic is introduced; <c>mechanicIconSprite</c> is the key of its picture.</summary>
public sealed record NewMechanicInfoData(
    GameplayMechanicType mechanicType, string mechanicName, string mechanicIconSprite, string mechanicInstruction);

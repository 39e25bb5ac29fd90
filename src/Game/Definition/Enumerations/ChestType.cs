namespace Runtime.Definition;

/// <summary>The look of a reward chest.</summary>
public enum ChestType { None, Wood, Green, Red, Blue, Purple, RedPremium, TurboRace }

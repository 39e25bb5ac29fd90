namespace Runtime.FeatureSystem;

/// <summary>Answers unlock questions about the level to be played.</summary>
public static class FeatureUnlockChecker
{
    public static bool IsNewMechanicUnlocked(GameplayMechanicType gameplayMechanicType) =>
        default(NewMechanicUnlockDefinition).IsUnlocked(gameplayMechanicType);
}

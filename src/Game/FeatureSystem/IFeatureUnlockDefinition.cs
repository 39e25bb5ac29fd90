namespace Runtime.FeatureSystem;

/// <summary>Says whether a feature is unlocked.</summary>
public interface IFeatureUnlockDefinition
{
    bool IsUnlocked();
}

/// <summary>Says whether one of a family of features is unlocked.</summary>
public interface IFeatureUnlockDefinition<in T>
{
    bool IsUnlocked(T feature);
}

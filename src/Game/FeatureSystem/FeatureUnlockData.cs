namespace Runtime.FeatureSystem;

/// <summary>Whether a feature is unlocked, and what it takes.</summary>
public readonly record struct FeatureUnlockData(bool isUnlocked, string unlockedRequimentDescription);

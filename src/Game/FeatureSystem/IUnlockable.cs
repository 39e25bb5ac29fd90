namespace Runtime.FeatureSystem;

/// <summary>Something that the player has to unlock.</summary>
public interface IUnlockable
{
    bool IsUnlocked { get; }

    string RequiredUnlockDescription { get; }
}

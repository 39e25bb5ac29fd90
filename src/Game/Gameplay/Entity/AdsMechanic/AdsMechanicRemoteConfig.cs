namespace Runtime.Gameplay;

/// <summary>The remote settings of the buttons that remove an obstacle for a video.</summary>
public sealed class AdsMechanicRemoteConfig
{
    /// <summary>The first level with buttons; -1 for none.</summary>
    public int levelUnlock = 11;

    public int maxAds = 2;

    /// <summary>How many levels after its introduction a mechanic is left alone.</summary>
    public int levelOffset = 2;
}

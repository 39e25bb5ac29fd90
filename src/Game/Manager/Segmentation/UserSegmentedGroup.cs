namespace Runtime.Manager.Segmentation;

/// <summary>Whether a player is expected to watch advertisements or to buy.</summary>
public enum UserSegmentedGroup
{
    Ads = 0,
    IAP = 1,
}

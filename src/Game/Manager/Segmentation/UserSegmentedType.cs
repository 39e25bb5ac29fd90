namespace Runtime.Manager.Segmentation;

/// <summary>How the player was acquired, and whether they have paid since.</summary>
public enum UserSegmentedType
{
    Blended = 0,
    OrganicAds = 1,
    Ads = 2,
    OrganicAdsPurchase = 3,
    AdsPurchase = 4,
    BlendedAds = 5,
    BlendedPurchase = 6,
    IAP = 7,
}

namespace Runtime.Manager.Segmentation;

/// <summary>How much the player spends.</summary>
public enum UserSegmentedSubType
{
    IAPValueNone = 0,
    IAPValueNoneAdsPremium = 1,
    IAPOneTimeBuyer = 2,
    IAPMinnow = 3,
    IAPDolphin = 4,
    IAPWhale = 5,
}

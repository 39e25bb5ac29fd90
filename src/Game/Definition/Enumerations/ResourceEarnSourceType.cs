namespace Runtime.Definition;

/// <summary>Why a resource was granted; the names are sent to analytics.</summary>
public enum ResourceEarnSourceType
{
    Cheat = 0,
    IAP = 1,
    Ads = 2,
    Coin = 3,
    Free = 4,
    WinReward = 5,
    WinRewardX2 = 6,
    Undefined = 7,
    RetrieveLevel = 8,
    BattlePass = 9,
    IAPGiftCode = 10,
    GiftCode = 11,
    JoinSocialSetting = 12,
    FreeCoinAds = 13,
    BlockCollection = 14,
    Winstreak = 15,
    TurboRace = 16,
    WelcomeBack = 17,
    MailBox = 18,
}

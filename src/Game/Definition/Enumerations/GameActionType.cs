namespace Runtime.Definition;

/// <summary>An action broadcast to the level managers and screens.</summary>
public enum GameActionType
{
    ReplayLevel = 0,
    LoadNextLevel = 1,
    ReviveLevel = 2,
    TriggerRemoveAdsPack = 3,
    BuyRemoveAdsPack = 4,
    CountDownLevel = 5,
    PauseLevel = 6,
    ContinueLevel = 7,
    EndLevel = 8,
    StoppedHammerBooster = 9,
    StoppedMagnetBooster = 10,
    DebugFeatureUnlockedValues = 11,
    TriggerBattlePass = 12,
    SwitchUserSegmentedType = 13,
    ReceiveFacebookReward = 14,
    RemoteConfigLoaded = 15,

    /// <summary>A server profile or a gift code has moved the player on without a level being played.</summary>
    ProgressReplaced = 16,

    /// <summary>The banner has turned on or off, and the screens follow with its space.</summary>
    BannerSwitched = 17,
}

using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>A profile cosmetic and how it is earned.</summary>
public abstract class CosmeticConfig
{
    public int id;
    public UnlockCondition condition;

    /// <summary>The level whose win grants a progress item.</summary>
    public int levelUnlock;

    [JsonIgnore] public bool NotIsProgressUnlock => condition != UnlockCondition.Progress;
}

/// <summary>An avatar picture.</summary>
public sealed class AvatarConfig : CosmeticConfig;

/// <summary>A frame round the avatar.</summary>
public sealed class FrameConfig : CosmeticConfig;

/// <summary>A theme of the board.</summary>
public sealed class ThemeConfig : CosmeticConfig;

/// <summary>How a cosmetic is earned; with no condition it is free.</summary>
public enum UnlockCondition
{
    None = 0,
    Progress = 1,
    Other = 2,
}

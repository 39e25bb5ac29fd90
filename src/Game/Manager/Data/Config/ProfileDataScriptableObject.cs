using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The root of the profile configuration.</summary>
public sealed class ProfileDataScriptableObject
{
    [JsonRequired] public ProfileData profileData = new();
}

/// <summary>The achievements that the profile shows and the cosmetics that it offers.</summary>
public sealed class ProfileData
{
    [JsonRequired] public AchievementConfig[] achievements = [];
    [JsonRequired] public AvatarConfig[] avatars = [];
    [JsonRequired] public FrameConfig[] frames = [];
    [JsonRequired] public ThemeConfig[] themes = [];
}

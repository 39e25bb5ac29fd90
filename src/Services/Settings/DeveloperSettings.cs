namespace Huegate.Services;

/// <summary>What the developer tools need.</summary>
public sealed class DeveloperSettings
{
    /// <summary>Unlocks the debug panel. None ships, and without one the panel stays locked.</summary>
    public string Password { get; set; } = "";

    /// <summary>The function that generates a player's alias.</summary>
    public string AliasUrl { get; set; } = "";
}

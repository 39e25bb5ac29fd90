namespace Huegate.Services;

/// <summary>The app's account on the social platform.</summary>
public sealed class SocialSettings
{
    public string AppId { get; set; } = "";
    public bool Available { get; set; } = true;
}

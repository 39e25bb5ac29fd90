namespace Quon;

/// <summary>The platforms for which the SDK keeps separate account settings.</summary>
public enum EPlatform
{
    Ios,
    Android,
    Windows,
}

/// <summary>Small helpers shared by the SDK's modules.</summary>
public static class Utility
{
    /// <summary>The platform whose account settings this build uses.</summary>
    public static EPlatform Platform => EPlatform.Android;

    /// <summary>Turns a destroyed component into plain null, so that ?. and ?? treat it as missing.</summary>
    public static T? OrNull<T>(this T? obj) where T : Component => obj.IsAlive() ? obj : null;
}

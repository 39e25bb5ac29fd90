namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>Which window to load, and how to bring it on.</summary>
public readonly struct WindowOptions(
    string resourcePath, bool playAnimation = true, Action<Window>? onLoaded = null, bool loadAsync = true)
{
    public string ResourcePath { get; } = resourcePath;
    public bool PlayAnimation { get; } = playAnimation;

    /// <summary>Called with the new window before any of its hooks.</summary>
    public Action<Window>? OnLoaded { get; } = onLoaded;

    public bool LoadAsync { get; } = loadAsync;
}

/// <summary>A modal to push. Without a backdrop alpha the backdrop keeps its own.</summary>
public readonly record struct ModalOptions(WindowOptions Options, float? BackdropAlpha = null)
{
    public static implicit operator ModalOptions(WindowOptions options) => new(options);
}

/// <summary>A screen to push. One that does not stack is discarded when the next covers it.</summary>
public readonly record struct ScreenOptions(WindowOptions Options, bool Stack = true)
{
    public static implicit operator ScreenOptions(WindowOptions options) => new(options);
}

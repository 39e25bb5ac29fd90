namespace KelmScreenNavigator.Runtime.Core.Shared;

/// <summary>What every container uses unless a window brings its own.</summary>
public static class KelmScreenNavigatorSettings
{
    public const bool EnableInteractionInTransition = false;
    public const string DefaultModalBackdrop = "DefaultModalBackdrop";

    /// <summary>How long after the click that changed the windows the pointer is held, so a double-click acts once.</summary>
    public const float DoubleClickSeconds = 0.5f;

    public static readonly TransitionAnimation ModalEnter = new(0.3f, Appears: true, HiddenScale: 0.7f, Ease.OutBack);
    public static readonly TransitionAnimation ModalExit = new(0.15f, Appears: false, HiddenScale: 0.85f, Ease.InQuad);
    public static readonly TransitionAnimation FadeIn = new(0.2f, Appears: true);
    public static readonly TransitionAnimation FadeOut = new(0.15f, Appears: false);
}

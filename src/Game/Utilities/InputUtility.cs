namespace Runtime.Utilities;

/// <summary>An element that does not count as user interface while it is alone under the pointer.</summary>
public sealed class IgnorePointer : Component;

/// <summary>Tells the board whether a touch was meant for the user interface.</summary>
public static class InputUtility
{
    private static readonly List<SceneObject> s_hits = [];

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics() => s_hits.Clear();

    public static bool IsPointerOverUIObject() => GetCurrentObjectsInPointerPosition() is { Count: > 0 };

    /// <summary>Valid until the next call; none when the only hit is to be ignored.</summary>
    public static IReadOnlyList<SceneObject>? GetCurrentObjectsInPointerPosition()
    {
        s_hits.Clear();
        UiRaycast.CastAll(PointerInput.Position, s_hits);
        return s_hits is [var only] && only.GetComponent<IgnorePointer>() is not null ? null : s_hits;
    }
}

namespace Huegate.Engine.UI;

/// <summary>
/// Counts the changes to what the canvases show, beyond those of the scene's hierarchy: every setter that a graphic's
/// quads depend on notes one, so that a frame in which none was noted can keep the last frame's list.
/// </summary>
internal static class CanvasChanges
{
    public static int Count => EngineState.Current.CanvasChanges;

    public static void Note() => EngineState.Current.CanvasChanges++;

    /// <summary>Sets a field that drawing reads, noting a change when it is one.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;

        field = value;
        Note();
    }
}

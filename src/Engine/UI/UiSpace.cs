/*
 * Moves points from the screen into a transform's own space, and rectangles from there out to the
 * screen. Both ways go through ToScreenMatrix, so a canvas's world units are taken as screen
 * units. Nothing is cached here: a call reads the transforms as they stand.
 */
namespace Huegate.Engine.UI;

/// <summary>Converts between the screen and the rectangles on a canvas.</summary>
public static class UiSpace
{
    /// <summary>
    /// Without an inverse, as at a scale of zero, the answer is the zero point.
    /// </summary>
    public static Vector2 ToLocal(Transform transform, Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreenMatrix(transform), out var inverse) ? Vector2.Transform(screenPoint, inverse) : Vector2.Zero;

    /// <summary>The upright box around a rectangle on the screen.</summary>
    public static Rect ScreenRect(RectTransform rect) => Enclose(rect.Rect, ToScreenMatrix(rect));

    /// <summary>
    /// The point is tested in the rectangle's own space, so a turned rectangle is hit by its true
    /// shape, not its upright box; one scaled to zero contains nothing.
    /// </summary>
    public static bool Contains(RectTransform rect, Vector2 screenPoint) =>
        Matrix3x2.Invert(ToScreenMatrix(rect), out var inverse) && rect.Rect.Contains(Vector2.Transform(screenPoint, inverse));

    /// <summary>The part of a rectangle that the screen's edges and the clips above it leave showing.</summary>
    public static Rect VisibleRect(RectTransform rect)
    {
        var visible = ScreenRect(rect).Intersect(WholeScreen);
        // A canvas's own clip still counts, but the walk ends there; the clip on the rectangle
        // itself is not asked.
        for (var current = rect; !IsCanvas(current) && current.Parent is RectTransform parent; current = parent)
        {
            if (Clips(parent)) visible = visible.Intersect(ScreenRect(parent));
        }

        return visible;
    }

    internal static Rect WholeScreen => new(0, 0, Screen.Width, Screen.Height);

    internal static Matrix3x2 ToScreenMatrix(Transform transform)
    {
        ref readonly var world = ref transform.LocalToWorld;
        return new Matrix3x2(world.M11, world.M12, world.M21, world.M22, world.M41, world.M42);
    }

    internal static bool IsCanvas(Transform transform) => DrawnParts.Of(transform).IsCanvas;

    internal static bool Clips(Transform transform)
    {
        ref readonly var parts = ref DrawnParts.Of(transform);
        return parts.Clip is { Enabled: true } || parts.Scrolls;
    }

    internal static Rect Enclose(Rect rect, Matrix3x2 matrix)
    {
        var centre = Vector2.Transform(rect.Center, matrix);
        // The rows are where the unit axes land: 100 by 50 turned a quarter gives (0, 100) + (50,
        // 0), a box of 50 by 100.
        var size = Vector2.Abs(matrix[0]) * Math.Abs(rect.Width) + Vector2.Abs(matrix[1]) * Math.Abs(rect.Height);
        return Rect.FromMinMax(centre - size / 2, centre + size / 2);
    }

    internal static bool HasArea(Rect rect) => rect is { Width: > 0, Height: > 0 };
}

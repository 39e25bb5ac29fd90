namespace Huegate.Engine.Rendering;

/// <summary>A point of a cross-section that is swept along a contour.</summary>
/// <param name="Offset">The distance outward from the contour.</param>
/// <param name="Z">The depth; the viewer is at negative z.</param>
/// <param name="Tilt">Where the surface faces, in degrees: 0 at the viewer, 90 outward, -90 inward.</param>
/// <param name="Brightness">A factor on the colour, for baked shade.</param>
/// <param name="Opacity">A factor on the alpha, for soft edges.</param>
public readonly record struct ProfilePoint(float Offset, float Z, float Tilt, float Brightness = 1, float Opacity = 1);

/// <summary>Common cross-sections.</summary>
public static class Profile
{
    private const float DegreesPerSegment = 22.5f;

    /// <summary>A piece of a circle, from one tilt to another, in so many segments or as many as its curve asks for.</summary>
    public static IEnumerable<ProfilePoint> Arc(float offset, float z, float radius, float fromTilt, float toTilt, int? segments = null)
    {
        var count = segments ?? (int)MathF.Ceiling(Math.Abs(toTilt - fromTilt) / DegreesPerSegment);
        for (var i = 0; i <= count; i++)
        {
            var tilt = fromTilt + (toTilt - fromTilt) * i / count;
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(tilt));
            yield return new ProfilePoint(offset + sin * radius, z - cos * radius, tilt);
        }
    }

    /// <summary>A rounded shoulder at <paramref name="top"/> and a side that darkens down to <paramref name="bottom"/>.</summary>
    public static ProfilePoint[] Edge(float offset, float top, float bottom, float bevel) =>
        [.. Arc(offset - bevel, top + bevel, bevel, 0, 90), new(offset, bottom, 90, Brightness: 0.8f)];

    /// <summary>A wall between two offsets, with both shoulders rounded.</summary>
    public static ProfilePoint[] Ridge(float inner, float outer, float top, float bottom, float bevel) =>
    [
        new(inner, bottom, -90, Brightness: 0.8f), .. Arc(inner + bevel, top + bevel, bevel, -90, 0),
        .. Edge(outer, top, bottom, bevel),
    ];
}

using SkiaSharp;

namespace Huegate.Engine.UI;

/// <summary>Vector art that can be turned into pixels at any size.</summary>
public interface IPicture
{
    /// <summary>Equal for pictures that look the same, so that a host can cache their pixels.</summary>
    long Fingerprint { get; }

    Vector2 Size { get; }

    /// <summary>
    /// Whether all it paints lies within the ellipse that fits its size, so that a turned copy touches no more than
    /// that ellipse's bounds.
    /// </summary>
    bool IsRound => false;

    /// <summary>Whether several threads may paint it at once, each on a canvas of its own.</summary>
    bool CanPaintOnAnyThread => false;

    /// <summary>Paints between the origin and <see cref="Size"/>, y down.</summary>
    void Paint(SKCanvas canvas);
}

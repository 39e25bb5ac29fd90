namespace Runtime.UI;

/// <summary>Sizes images after their sprites.</summary>
public static class UIImageExtensions
{
    /// <summary>Gives the image its sprite's proportions, keeping its longer side, and returns the new size.</summary>
    public static Vector2 GetDeltaSizeWithSprite(this Image image)
    {
        var size = image.Rect.Rect.Size;
        if (image.Sprite?.Size is not { } shape) return size;

        return image.Rect.SizeDelta = shape * (Math.Max(size.X, size.Y) / Math.Max(shape.X, shape.Y));
    }
}

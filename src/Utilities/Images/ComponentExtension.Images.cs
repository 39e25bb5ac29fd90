namespace Kestil;

// Sizing images after their sprites. The sizing operations return the new size, or the wanted one when there is no sprite.
public static partial class ComponentExtension
{
    public static void SetAlpha(this Image img, float alpha) => img.Color = img.Color.WithAlpha(alpha);

    public static Vector2 NativeSize(this Sprite pSprite) => pSprite.Size;

    public static Vector2 NormalizedPivot(this Sprite pSprite) => Vector2Int.Round(pSprite.Pivot / pSprite.Size);

    /// <param name="pPreferNative">Never enlarges the sprite.</param>
    public static Vector2 SketchByHeight(this Image pImage, float pPreferredHeight, bool pPreferNative = false) =>
        pImage.Sprite is null ? new Vector2(pPreferredHeight) : pImage.Sketch(new(float.PositiveInfinity, pPreferredHeight), pPreferNative);

    /// <inheritdoc cref="SketchByHeight"/>
    public static Vector2 SketchByWidth(this Image pImage, float pPreferredWith, bool pPreferNative = false) =>
        pImage.Sprite is null ? new Vector2(pPreferredWith) : pImage.Sketch(new(pPreferredWith, float.PositiveInfinity), pPreferNative);

    /// <inheritdoc cref="SketchByHeight"/>
    public static Vector2 Sketch(this Image pImage, Vector2 pPreferredSize, bool pPreferNative = false)
    {
        if (pImage.Sprite is not { Size: var native }) return pPreferredSize;
        var scale = MathF.Min(pPreferredSize.X / native.X, pPreferredSize.Y / native.Y);
        return pImage.RectTransform.Size = native * (pPreferNative ? MathF.Min(scale, 1f) : scale);
    }

    public static Vector2 SetNativeSize(this Image pImage, Vector2 pMaxSize) =>
        pImage.RectTransform.Size = Vector2.Min(pImage.Sprite?.Size ?? pMaxSize, pMaxSize);

    /// <summary>Shrinks a nine-sliced image's borders to fit, or grows any other image to its sprite's proportions.</summary>
    public static void PerfectRatio(this Image? image)
    {
        if (image?.Sprite is not { Size: var native }) return;
        var size = image.RectTransform.Size;
        if (!IsSliced(image)) image.RectTransform.Size = native * MathF.Max(size.X / native.X, size.Y / native.Y);
        else image.BorderScale = Shrinkage(size.Y, native.Y) is < 1f and var byHeight ? byHeight : Shrinkage(size.X, native.X);
    }

    /// <param name="durationFull">The time from empty to full, unscaled.</param>
    public static void FillSmooth(this Image pImage, float pFill, float durationFull, float durationMin = 0f)
    {
        if (durationFull <= 0f || pImage.FillAmount == pFill) return;
        var id = (pImage, nameof(FillSmooth));
        Tween.Kill(id);
        pImage.TweenFill(pFill, MathF.Max(MathF.Abs(pImage.FillAmount - pFill) * durationFull, durationMin))
            .SetId(id).SetUnscaled().OnComplete(() => pImage.FillAmount = pFill);
    }

    // As the image is drawn: a sprite without borders stretches whatever the mode says.
    internal static bool IsSliced(Image image) => image is { Mode: ImageMode.Sliced, Sprite.HasBorder: true };

    internal static float Shrinkage(float actual, float native) => actual > 0f && actual < native ? actual / native : 1f;
}

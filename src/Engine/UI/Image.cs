namespace Huegate.Engine.UI;

/// <summary>Draws a sprite, or a solid colour when it has none.</summary>
public class Image : Graphic, ILayoutSource
{
    public Sprite? Sprite
    {
        get;
        set
        {
            if (field != value) CanvasChanges.Note();
            SetLayoutField(ref field, value);
        }
    }

    public ImageMode Mode
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    }

    /// <summary>Fits a simple image inside its rectangle instead of stretching it.</summary>
    public bool PreserveAspect
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    }

    /// <summary>Scales the borders of a sliced image and the tiles of a tiled one.</summary>
    public float BorderScale
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    } = 1;

    public FillMethod FillMethod
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    }

    public float FillAmount
    {
        get;
        set => CanvasChanges.Set(ref field, float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1));
    } = 1;

    public bool Greyscale
    {
        get;
        set => CanvasChanges.Set(ref field, value);
    }

    public void SetNativeSize()
    {
        if (Sprite is null) return;

        Rect.AnchorMax = Rect.AnchorMin;
        Rect.SizeDelta = Sprite.Size;
    }

    LayoutSize ILayoutSource.Measure(Axis axis) => LayoutSize.Fixed(
        Sprite is null ? 0 : (Sprite.HasBorder ? Sprite.Border.Total * BorderScale : Sprite.Size)[(int)axis]);

    protected internal override void Draw(CanvasDrawList list) => ImageGeometry.Draw(this, list);
}

/// <summary>How a sprite covers a rectangle.</summary>
public enum ImageMode
{
    /// <summary>Sliced when the sprite has a border, otherwise simple.</summary>
    Sliced,
    Simple,
    Tiled,
}

/// <summary>Where a partly filled image starts. The radial ones start at the top.</summary>
public enum FillMethod
{
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,
    Clockwise,
    Anticlockwise,
}

namespace Runtime.UI;

/// <summary>Makes a background cover the screen, once, when it is created.</summary>
public abstract class CoveringBackground : UiComponent
{
    public Vector2 ImageSize { get; set; } = new(1080, 1920);
    public Vector2 ReferencedResolution { get; set; } = new(1080, 1920);

    protected float CoverScale
    {
        get
        {
            var (aspect, reference) = ((float)Screen.Width / Screen.Height, ReferencedResolution);
            var covered = aspect > reference.X / reference.Y
                ? reference with { X = (int)(aspect * reference.Y) }
                : reference with { Y = (int)(reference.X / aspect) };
            return Math.Max(covered.X / ImageSize.X, covered.Y / ImageSize.Y);
        }
    }
}

/// <summary>Covers the screen by resizing a picture, which sits lower on wider devices.</summary>
public sealed class BackgroundScaleByScreen : CoveringBackground
{
    protected override void OnCreate()
    {
        Rect.SizeDelta = ImageSize * CoverScale;
        Rect.AnchoredPosition = new Vector2(0, DataManager.Transitioned.DeviceSizeType switch
        {
            DeviceSizeType.Tablet2 => -400,
            DeviceSizeType.Tablet1 => -100,
            DeviceSizeType.TabletPhone => -50,
            _ => 0,
        });
    }
}

/// <summary>Covers the screen by scaling an animated background whose origin is its bottom edge.</summary>
public sealed class SkeletonBackgroundScaleByScreen : CoveringBackground
{
    protected override void OnCreate()
    {
        Transform.LocalScale *= new Vector3(CoverScale, CoverScale, 1);
        Rect.AnchoredPosition = Rect.AnchoredPosition with { Y = -Transform.LocalScale.Y / 2 * ReferencedResolution.Y };
    }
}

/// <summary>Lays the screens' backgrounds so that the art covers the screen, cropped where shapes differ, never stretched.</summary>
public static class CoveringBackgrounds
{
    /// <summary>A picture held at one edge, or the centre, of the screen.</summary>
    public static Image CoveringScreen(this Image picture, Align from = Align.Center)
    {
        picture.At(from);
        picture.Rect.Pivot = picture.Rect.AnchorMin;
        picture.Add(out BackgroundScaleByScreen cover);
        cover.ImageSize = picture.Sprite?.Size ?? cover.ImageSize;
        return picture;
    }

    /// <summary>An animated picture, which grows from its bottom edge; it is held at the centre and lowered to the bottom.</summary>
    public static T CoveringScreenAnimated<T>(this T picture) where T : UiComponent
    {
        picture.At(Align.Center);
        (picture.Rect.Pivot, picture.Rect.SizeDelta) = (new Vector2(0.5f, 0), Screen.Size);
        picture.Add(out SkeletonBackgroundScaleByScreen cover);
        cover.ImageSize = Screen.Size;
        return picture;
    }
}

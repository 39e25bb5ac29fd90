/*
 * Fills a bar by resizing FillBar along one axis of Background. Assigning FillAmount clamps it to
 * 0..1 and redraws, so a tween need only assign it. The other settings don't redraw, so call
 * UpdateSlider after changing them, with both rects set.
 */
namespace Runtime.UI;

/// <summary>The way a fill bar grows.</summary>
public enum SliderDirection
{
    LeftToRight = 0,
    BottomToUp = 1,
}

/// <summary>A bar that grows by resizing its fill, which is never squeezed below its sprite's borders.</summary>
public sealed class CustomSilder : UiComponent
{
    public RectTransform Background { get; set; } = null!;
    public RectTransform FillBar { get; set; } = null!;
    public SliderDirection Direction { get; set; }
    public float StartOffset { get; set; }
    public float EndOffset { get; set; }
    public float BarWidth { get; set; } = 10;

    public float FillAmount
    {
        get;
        set
        {
            field = Maths.Clamp01(value);
            UpdateSlider();
        }
    }

    /// <summary>
    /// The enum's number is the axis index of a vector: 0 is X, 1 is Y.
    /// </summary>
    private int Along => (int)Direction;

    public Tween DOFillAmount(float endValue, float duration) =>
        Tween.Value(FillAmount, endValue, duration, amount => FillAmount = amount);

    public void UpdateSlider()
    {
        ResetPivot();
        var max = Background.Rect.Size[Along] - StartOffset - EndOffset;
        var min = FillBar.SceneObject.GetComponent<Image>()?.Sprite?.Border.Total[Along] ?? 0;
        // With max 200 and min 30, an amount of 0.1 gives 20 and is raised to 30, while 0.5 gives
        // 100. Exactly 0 skips the minimum, so an empty bar has no length.
        FillBar.SizeDelta = new Vector2(BarWidth).WithElement(Along, FillAmount == 0 ? 0 : Math.Max(FillAmount * max, min));
    }

    public void ResetPivot()
    {
        // Anchored and pivoted at its starting edge, the fill grows away from that edge only.
        FillBar.AnchorMin = FillBar.AnchorMax = FillBar.Pivot = new Vector2(0.5f).WithElement(Along, 0);
        FillBar.AnchoredPosition = FillBar.AnchoredPosition.WithElement(Along, StartOffset);
    }
}

/*
 * Keeps a number within two limits and shows it through the anchors of a fill and a handle. A
 * press or drag becomes a fraction of the track, which NormalizedValue turns into a value and
 * Value hands to SetValueWithoutNotify, where it is clamped, rounded and laid out. Only the Value
 * setter raises ValueChanged; a new limit, fill or handle reapplies the current value silently.
 */
namespace Huegate.Engine.UI;

/// <summary>A value chosen, or shown, along a horizontal track.</summary>
public class Slider : Control, IDragHandler
{
    private float _value;

    public Signal<float> ValueChanged { get; } = new();
    public bool WholeNumbers { get; set; }
    public float MinValue { get; set => Assign(out field, value); }
    public float MaxValue { get; set => Assign(out field, value); } = 1;

    /// <summary>Stretched from its parent's left edge to the value.</summary>
    public RectTransform? Fill { get; set => Assign(out field, value); }

    /// <summary>Moved along its parent.</summary>
    public RectTransform? Handle { get; set => Assign(out field, value); }

    public float Value
    {
        get => _value;
        set
        {
            var before = _value;
            SetValueWithoutNotify(value);
            if (_value != before) ValueChanged.Invoke(_value);
        }
    }

    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;
        // The fraction may lie outside 0 to 1, as the Value setter clamps the result. With limits
        // 10 and 20, 0.25 gives 12.5.
        set => Value = float.Lerp(MinValue, MaxValue, value);
    }

    public void SetValueWithoutNotify(float value)
    {
        // The lower limit is applied last, so it wins while the limits are crossed, where
        // Math.Clamp would throw.
        value = float.IsNaN(value) ? MinValue : Math.Max(MinValue, Math.Min(value, MaxValue));
        _value = WholeNumbers ? MathF.Round(value) : value;
        if (Fill is not null)
        {
            Fill.AnchorMin = Fill.AnchorMin with { X = 0 };
            Fill.AnchorMax = Fill.AnchorMax with { X = NormalizedValue };
        }

        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = NormalizedValue };
            Handle.AnchorMax = Handle.AnchorMax with { X = NormalizedValue };
        }
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        OnDrag(pointer);
    }

    public void OnBeginDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnDrag(PointerEvent pointer)
    {
        // Anchors are fractions of the parent, so the pointer is measured against the parent too.
        var track = (Handle ?? Fill)?.Parent as RectTransform ?? Rect;
        if (!AcceptsInput || track.Rect.Width <= 0) return;

        NormalizedValue = (UiSpace.ToLocal(track, pointer.Position).X - track.Rect.Min.X) / track.Rect.Width;
    }

    private void Assign<T>(out T field, T value)
    {
        field = value;
        SetValueWithoutNotify(_value);
    }
}

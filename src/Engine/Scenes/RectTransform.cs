/*
 * Holds a rectangle as anchors, pivot, size delta and anchored position, and derives the real
 * rectangle from these and the parent's. RefreshLocal computes _rect and _anchorPoint, and readers
 * of either call Refresh first. Setters that alter the shape go through Reshape or Give, which
 * also notify the layout and stretched children, while a mere move goes through Change. The
 * offsets, Size and LocalPosition are other views of the same stored values.
 */
namespace Huegate.Engine.Scenes;

/// <summary>A rectangle placed in its parent's rectangle by anchors and a pivot, y up.</summary>
public sealed partial class RectTransform : Transform
{
    /// <summary>
    /// Anchors are fractions of the parent's rectangle. Where both are equal on an axis the span is
    /// zero, and the size delta is the whole size.
    /// </summary>
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchoredPosition;
    /// <summary>
    /// Where the pivot lies in the parent's space when the anchored position is zero.
    /// </summary>
    private Vector2 _anchorPoint;
    private Rect _rect;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Reshape(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Reshape(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Reshape(ref _pivot, value);
    }

    /// <summary>The size beyond the span of the anchors.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        // Give also remembers the size as the one asked for, apart from what a layout makes of it.
        set => Give(value);
    }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => _anchoredPosition;
        set => Change(ref _anchoredPosition, value);
    }

    /// <summary>The lower left corner's offset from the lower left anchor.</summary>
    public Vector2 OffsetMin
    {
        // With a size delta of 100 by 40, a centred pivot and a position of (10, 0), this is (-40,
        // -20) and OffsetMax is (60, 20).
        get => AnchoredPosition - SizeDelta * Pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The upper right corner's offset from the upper right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in local space, around the pivot.</summary>
    public Rect Rect
    {
        get
        {
            Refresh();
            return _rect;
        }
    }

    /// <summary>The real size, whatever the anchors.</summary>
    public Vector2 Size
    {
        get => Rect.Size;
        // Under a parent 300 wide with anchors at 0 and 1, a size of 260 is stored as a delta of
        // -40.
        set => SizeDelta = value - ParentRect.Size * (AnchorMax - AnchorMin);
    }

    public override Vector3 LocalPosition
    {
        get
        {
            Refresh();
            return new Vector3(_anchorPoint + _anchoredPosition, base.LocalPosition.Z);
        }
        set
        {
            Refresh();
            // X and Y live in the anchored position alone; the base keeps nothing but Z, or the
            // getter's sum would not be the whole position.
            AnchoredPosition = value.XY() - _anchorPoint;
            base.LocalPosition = new Vector3(0f, 0f, value.Z);
        }
    }

    /// <summary>The axis-aligned rectangle around the four world corners.</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            // Rotation can bring any corner to an extreme, so all four are compared.
            var min = Vector3.Min(Vector3.Min(corners[0], corners[1]), Vector3.Min(corners[2], corners[3]));
            var max = Vector3.Max(Vector3.Max(corners[0], corners[1]), Vector3.Max(corners[2], corners[3]));
            return Rect.FromMinMax(min.XY(), max.XY());
        }
    }

    /// <summary>
    /// Without a rectangular parent this is empty, so anchors add no span and the size is the size
    /// delta.
    /// </summary>
    private Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Covers the parent, less a margin.</summary>
    public RectTransform FillParent(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        // The upper right offset points inwards, hence the minus. A margin of 10 all round in a
        // parent of 200 by 100 gives a delta of (-20, -20) and a size of 180 by 80.
        SetOffsets(new Vector2(margin.Left, margin.Bottom), -new Vector2(margin.Right, margin.Top));
        return this;
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        // Set before the position, which is worked out from the new size: offsets of -40 and 60
        // give 100, then -40 + 100 * 0.5 = 10.
        SizeDelta = max - min;
        AnchoredPosition = min + SizeDelta * Pivot;
    }

    /// <summary>Lower left, upper left, upper right, lower right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        corners[0] = new Vector3(rect.XMin, rect.YMin, 0f);
        corners[1] = new Vector3(rect.XMin, rect.YMax, 0f);
        corners[2] = new Vector3(rect.XMax, rect.YMax, 0f);
        corners[3] = new Vector3(rect.XMax, rect.YMin, 0f);
    }

    /// <inheritdoc cref="GetLocalCorners"/>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        for (var i = 0; i < 4; i++) corners[i] = TransformPoint(corners[i]);
    }

    internal override void CopyPlacement(Transform source)
    {
        base.CopyPlacement(source);
        // The source must be a RectTransform too. Its fields are taken over directly, without the
        // setters' notifications, along with the size asked for and whether a layout has changed
        // it.
        var rect = (RectTransform)source;
        (_anchorMin, _anchorMax, _pivot) = (rect._anchorMin, rect._anchorMax, rect._pivot);
        (_sizeDelta, _anchoredPosition) = (rect._sizeDelta, rect._anchoredPosition);
        (_givenSize, _isSizedByLayout) = (rect._givenSize, rect._isSizedByLayout);
    }

    private protected override void RefreshLocal()
    {
        // For a parent from -200 to 200, anchors at 0.25 and 0.75, a delta of 20 and a centred
        // pivot, the span is 200 and the size 220. The rectangle then runs from -110 to 110, and
        // the anchor point is -200 + 100 + 100 = 0.
        var parent = ParentRect;
        var span = parent.Size * (_anchorMax - _anchorMin);
        var size = span + _sizeDelta;
        _rect = new Rect(-size * _pivot, size);
        _anchorPoint = parent.Min + parent.Size * _anchorMin + span * _pivot;
    }

    private protected override void MoveKeepingPlacement(Transform? parent)
    {
        // Read before the move and set again after it, because the same delta means another size
        // under another parent. A stretched child 100 wide goes from a delta of -200 under a width
        // of 300 to -400 under 500.
        var size = Size;
        base.MoveKeepingPlacement(parent);
        Size = size;
    }
}

namespace Huegate.Engine.UI;

/// <summary>Shows part of a larger content, moved by dragging or by the wheel. It clips to its own rectangle.</summary>
public class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    /// <summary>How far one notch of the wheel moves the content.</summary>
    public const float WheelStep = 160;

    private const float RestingSpeed = 4;
    private const float SpringRate = 14;
    private const float VelocityTracking = 20;
    private const float RubberStiffness = 0.55f;

    private Vector2 _grabPoint;
    private Vector2 _grabbedPosition;
    private Vector2 _lastPosition;

    /// <summary>The child that moves.</summary>
    public RectTransform Content { get; set; } = null!;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Inertia { get; set; } = true;

    /// <summary>Whether the content can be pulled past its ends and springs back.</summary>
    public bool Elastic { get; set; } = true;

    /// <summary>The share of its speed that coasting content keeps after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    public Vector2 Velocity { get; set; }
    public bool IsDragging { get; private set; }
    public RectTransform Viewport => Rect;

    /// <summary>Raised with the normalized position after the content has moved.</summary>
    public Signal<Vector2> Scrolled { get; } = new();

    /// <summary>From (0, 0), which shows the content's bottom left, to (1, 1), its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (hidden, range) = (Rect.Rect.Min - ContentMin, ScrollRange);
            return new Vector2(range.X > 0 ? hidden.X / range.X : 0, range.Y > 0 ? hidden.Y / range.Y : 1);
        }
        set
        {
            UiLayout.Settle();
            Content.AnchoredPosition += (Rect.Rect.Min - value * ScrollRange - ContentMin) * Axes;
            StopMovement();
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition.X;
        set => NormalizedPosition = NormalizedPosition with { X = value };
    }

    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition.Y;
        set => NormalizedPosition = NormalizedPosition with { Y = value };
    }

    /// <summary>How much larger the content is than the view.</summary>
    public Vector2 ScrollRange => Vector2.Max(Content.Size - Rect.Size, Vector2.Zero);

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    // Content smaller than the view counts as filling it, and so rests where its pivot says.
    private Vector2 ContentMin => Content.LocalPosition.XY() - Content.Pivot * Vector2.Max(Content.Rect.Size, Rect.Size);

    public void StopMovement() => Velocity = Vector2.Zero;

    public virtual void OnBeginDrag(PointerEvent pointer)
    {
        IsDragging = true;
        _grabPoint = UiSpace.ToLocal(Rect, pointer.Position);
        _grabbedPosition = _lastPosition = Content.AnchoredPosition;
        StopMovement();
    }

    public virtual void OnDrag(PointerEvent pointer)
    {
        if (!IsDragging) return;

        Content.AnchoredPosition = _grabbedPosition + (UiSpace.ToLocal(Rect, pointer.Position) - _grabPoint) * Axes;
        var overshoot = Overshoot();
        var view = Vector2.Max(Rect.Size, Vector2.One);
        var give = overshoot * RubberStiffness / (Vector2.Abs(overshoot) * RubberStiffness / view + Vector2.One);
        Content.AnchoredPosition -= Elastic ? overshoot - give : overshoot;
    }

    public virtual void OnEndDrag(PointerEvent pointer) => IsDragging = false;

    public virtual void OnWheel(float notches)
    {
        StopMovement();
        Content.AnchoredPosition += (Vertical ? -Vector2.UnitY : Vector2.UnitX * Axes) * notches * WheelStep;
        Content.AnchoredPosition -= Overshoot();
    }

    protected override void OnDisable()
    {
        IsDragging = false;
        StopMovement();
    }

    protected override void OnLateUpdate()
    {
        var deltaTime = Time.UnscaledDeltaTime;
        if (deltaTime <= 0) return;

        if (!IsDragging)
        {
            Coast(deltaTime);
        }
        else if (Inertia)
        {
            var speed = (Content.AnchoredPosition - _lastPosition) / deltaTime;
            Velocity = Vector2.Lerp(Velocity, speed, Math.Min(deltaTime * VelocityTracking, 1));
        }

        if (Content.AnchoredPosition == _lastPosition) return;

        _lastPosition = Content.AnchoredPosition;
        Scrolled.Invoke(NormalizedPosition);
    }

    private void Coast(float deltaTime)
    {
        UiLayout.Settle();
        if (Velocity != Vector2.Zero)
        {
            Content.AnchoredPosition += Velocity * Axes * deltaTime;
            Velocity *= MathF.Pow(DecelerationRate, deltaTime);
            if (Velocity.Length() < RestingSpeed) StopMovement();
        }

        var overshoot = Overshoot();
        if (overshoot == Vector2.Zero) return;

        var kept = Elastic && overshoot.LengthSquared() > 1 ? MathF.Exp(-SpringRate * deltaTime) : 0;
        Content.AnchoredPosition -= overshoot * (1 - kept);
        Velocity *= kept * kept;
    }

    /// <summary>How far the content has been moved past its ends.</summary>
    private Vector2 Overshoot()
    {
        var offset = ContentMin - Rect.Rect.Min;
        var overshoot = (offset - Vector2.Clamp(offset, -ScrollRange, Vector2.Zero)) * Axes;
        return overshoot.LengthSquared() < 1e-4f ? Vector2.Zero : overshoot;
    }
}

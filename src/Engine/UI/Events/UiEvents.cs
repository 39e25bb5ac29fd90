namespace Huegate.Engine.UI;

/// <summary>Sends hover, press, click, drag and wheel events, each to the nearest object that handles it.</summary>
public static class UiEvents
{
    private const float DragThreshold = 20;

    // Things move under a resting pointer too, but rarely enough not to cast a ray in every frame.
    private const int RestingHoverInterval = 12;

    private static Vector2 s_pressPosition;
    private static SceneObject? s_hovered;
    private static SceneObject? s_pressed;
    private static SceneObject? s_clickable;
    private static SceneObject? s_draggable;
    private static bool s_isDragging;

    public static bool IsPointerOverUi => UiRaycast.Cast(PointerInput.Position) is not null;

    /// <summary>The nearest object, from a target upwards, with an enabled handler of a kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? target) where T : class, IPointerHandler
    {
        for (var node = target?.Transform; node is not null; node = node.Parent)
        {
            if (node.GetComponent<T>() is Component { Enabled: true }) return node.SceneObject;
        }

        return null;
    }

    internal static void Update()
    {
        var (position, delta) = (PointerInput.Position, PointerInput.Delta);
        var isResting = delta == Vector2.Zero && !PointerInput.WentDown && !PointerInput.WentUp && PointerInput.Wheel == 0;
        if (isResting && (s_hovered is null || Time.FrameCount % RestingHoverInterval != 0)) return;

        if (PointerInput.WentDown) s_pressPosition = position;
        var pointer = new PointerEvent(position, delta, s_pressPosition, UiRaycast.Cast(position));
        Hover(pointer);
        if (PointerInput.WentDown) Press(pointer);
        if (delta != Vector2.Zero) Drag(pointer);
        if (PointerInput.WentUp) Release(pointer);
        if (PointerInput.Wheel != 0)
        {
            var scrolled = FindHandler<IWheelHandler>(pointer.Target);
            Send<IWheelHandler>(scrolled, pointer, static (h, _) => h.OnWheel(PointerInput.Wheel));
        }
    }

    private static void Hover(PointerEvent pointer)
    {
        var hovered = s_isDragging ? null : FindHandler<IPointerEnterHandler>(pointer.Target)
            ?? FindHandler<IPointerExitHandler>(pointer.Target);
        if (hovered == s_hovered) return;

        Send<IPointerExitHandler>(s_hovered, pointer, static (h, e) => h.OnPointerExit(e));
        s_hovered = hovered;
        Send<IPointerEnterHandler>(hovered, pointer, static (h, e) => h.OnPointerEnter(e));
    }

    private static void Press(PointerEvent pointer)
    {
        s_clickable = FindHandler<IPointerClickHandler>(pointer.Target);
        s_draggable = FindHandler<IDragHandler>(pointer.Target);
        s_pressed = FindHandler<IPointerDownHandler>(pointer.Target) ?? FindHandler<IPointerUpHandler>(pointer.Target);
        if (TextField.Focused is { } field && field.SceneObject != s_pressed) field.Blur();

        Send<IPointerDownHandler>(s_pressed, pointer, static (h, e) => h.OnPointerDown(e));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (s_draggable is null) return;

        if (!s_isDragging)
        {
            var travel = pointer.Position - s_pressPosition;
            if (travel.Length() < DragThreshold || !UiGroup.AllowsInteraction(s_draggable.Transform)) return;

            s_isDragging = true;
            s_clickable = null;
            if (s_pressed != s_draggable) EndPress(pointer);

            // Beginning at the press keeps the content under the finger, however far one frame has carried it.
            var start = pointer with { Position = s_pressPosition, Delta = travel };
            Send<IDragHandler>(s_draggable, start, static (h, e) => h.OnBeginDrag(e));
        }

        Send<IDragHandler>(s_draggable, pointer, static (h, e) => h.OnDrag(e));
    }

    private static void Release(PointerEvent pointer)
    {
        var clicked = s_clickable == FindHandler<IPointerClickHandler>(pointer.Target) ? s_clickable : null;
        var dragged = s_isDragging ? s_draggable : null;
        (s_clickable, s_draggable, s_isDragging) = (null, null, false);
        EndPress(pointer);
        Send<IPointerClickHandler>(clicked, pointer, static (h, e) => h.OnPointerClick(e));
        Send<IDragHandler>(dragged, pointer, static (h, e) => h.OnEndDrag(e));
    }

    private static void EndPress(PointerEvent pointer)
    {
        var pressed = s_pressed;
        s_pressed = null;
        Send<IPointerUpHandler>(pressed, pointer, static (h, e) => h.OnPointerUp(e));
    }

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> handle) where T : class
    {
        if (target is null) return;

        var components = target.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsActiveAndEnabled || components[i] is not T handler) continue;

            try
            {
                handle(handler, pointer);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}

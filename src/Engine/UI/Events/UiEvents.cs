/*
 * Turns the polled pointer into calls on components. Update casts one ray and, from its target,
 * runs hover, press, drag, release and wheel in that order. FindHandler climbs from the target to
 * choose the receiving object, and Send calls the matching components on that object alone. What
 * must last from one update to the next, such as who was pressed, is kept in the UiEventState of
 * the current engine state.
 */
namespace Huegate.Engine.UI;

/// <summary>Sends hover, press, click, drag and wheel events, each to the nearest object that handles it.</summary>
public static class UiEvents
{
    private const float DragThreshold = 20;

    // Things move under a resting pointer too, but rarely enough not to cast a ray in every frame.
    private const int RestingHoverInterval = 12;

    private static UiEventState S => EngineState.Current.UiEvents;

    /// <summary>
    /// Casts a new ray at each reading.
    /// </summary>
    public static bool IsPointerOverUi => UiRaycast.Cast(PointerInput.Position) is not null;

    /// <summary>The nearest object, from a target upwards, with an enabled handler of a kind.</summary>
    public static SceneObject? FindHandler<T>(SceneObject? target) where T : class, IPointerHandler
    {
        for (var node = target?.Transform; node is not null; node = node.Parent)
        {
            // A disabled handler does not end the search, which goes on to the parent.
            if (node.GetComponent<T>() is Component { Enabled: true }) return node.SceneObject;
        }

        return null;
    }

    internal static void Update()
    {
        var (position, delta) = (PointerInput.Position, PointerInput.Delta);
        var isResting = delta == Vector2.Zero && !PointerInput.WentDown && !PointerInput.WentUp && PointerInput.Wheel == 0;
        // Over a hovered object a resting pointer still casts on every twelfth frame, to notice
        // that the object has moved away.
        if (isResting && (S.Hovered is null || Time.FrameCount % RestingHoverInterval != 0)) return;

        // Set before the event is built, as the event carries it.
        if (PointerInput.WentDown) S.PressPosition = position;
        var pointer = new PointerEvent(position, delta, S.PressPosition, UiRaycast.Cast(position));
        Hover(pointer);
        // Press comes before Drag and Release, so a press that moves or ends within the same frame
        // still finds its targets.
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
        // Nothing is hovered during a drag. An enter handler further up is preferred to a nearer
        // object that only handles exit.
        var hovered = S.IsDragging ? null : FindHandler<IPointerEnterHandler>(pointer.Target)
            ?? FindHandler<IPointerExitHandler>(pointer.Target);
        if (hovered == S.Hovered) return;

        Send<IPointerExitHandler>(S.Hovered, pointer, static (h, e) => h.OnPointerExit(e));
        S.Hovered = hovered;
        Send<IPointerEnterHandler>(hovered, pointer, static (h, e) => h.OnPointerEnter(e));
    }

    private static void Press(PointerEvent pointer)
    {
        // The three may be different objects: a press on a button in a scrolling list can make the
        // button clickable and the list draggable.
        S.Clickable = FindHandler<IPointerClickHandler>(pointer.Target);
        S.Draggable = FindHandler<IDragHandler>(pointer.Target);
        S.Pressed = FindHandler<IPointerDownHandler>(pointer.Target) ?? FindHandler<IPointerUpHandler>(pointer.Target);
        // A press anywhere else, even on nothing, takes the focus from a text field before the new
        // object hears of it.
        if (TextField.Focused is { } field && field.SceneObject != S.Pressed) field.Blur();

        Send<IPointerDownHandler>(S.Pressed, pointer, static (h, e) => h.OnPointerDown(e));
    }

    private static void Drag(PointerEvent pointer)
    {
        if (S.Draggable is null) return;

        if (!S.IsDragging)
        {
            var travel = pointer.Position - S.PressPosition;
            // Interaction is checked only until the drag begins; a drag under way goes on.
            if (travel.Length() < DragThreshold || !UiGroup.AllowsInteraction(S.Draggable.Transform)) return;

            S.IsDragging = true;
            // Once a drag has begun, the release no longer clicks, even back where it started.
            S.Clickable = null;
            if (S.Pressed != S.Draggable) EndPress(pointer);

            // Beginning at the press keeps the content under the finger, however far one frame has carried it.
            var start = pointer with { Position = S.PressPosition, Delta = travel };
            // Pressed at (100, 100) and now at (100, 130), the drag begins at (100, 100) with a
            // delta of (0, 30). OnDrag follows in the same frame with the present position.
            Send<IDragHandler>(S.Draggable, start, static (h, e) => h.OnBeginDrag(e));
        }

        Send<IDragHandler>(S.Draggable, pointer, static (h, e) => h.OnDrag(e));
    }

    private static void Release(PointerEvent pointer)
    {
        // A click needs the same handler under the pointer at release as at the press.
        var clicked = S.Clickable == FindHandler<IPointerClickHandler>(pointer.Target) ? S.Clickable : null;
        // Read before the state is cleared; the handlers then run with no press or drag left in
        // it.
        var dragged = S.IsDragging ? S.Draggable : null;
        (S.Clickable, S.Draggable, S.IsDragging) = (null, null, false);
        EndPress(pointer);
        Send<IPointerClickHandler>(clicked, pointer, static (h, e) => h.OnPointerClick(e));
        Send<IDragHandler>(dragged, pointer, static (h, e) => h.OnEndDrag(e));
    }

    private static void EndPress(PointerEvent pointer)
    {
        // Cleared before sending, so that each press ends once: after a drag has taken it over,
        // Release finds null here.
        var pressed = S.Pressed;
        S.Pressed = null;
        Send<IPointerUpHandler>(pressed, pointer, static (h, e) => h.OnPointerUp(e));
    }

    private static void Send<T>(SceneObject? target, PointerEvent pointer, Action<T, PointerEvent> handle) where T : class
    {
        if (target is null) return;

        var components = target.Components;
        // The count is read anew on each turn, since a handler may add or remove components.
        for (var i = 0; i < components.Count; i++)
        {
            if (!components[i].IsActiveAndEnabled || components[i] is not T handler) continue;

            // One failing handler is logged and does not keep the event from the others, or stop
            // the rest of the update.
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

internal sealed class UiEventState
{
    internal Vector2 PressPosition;
    internal SceneObject? Hovered;
    internal SceneObject? Pressed;
    internal SceneObject? Clickable;
    /// <summary>
    /// Chosen at the press, before it is known whether a drag will follow; IsDragging tells when
    /// one has.
    /// </summary>
    internal SceneObject? Draggable;
    internal bool IsDragging;
}

/*
 * Decides at the start of a drag whether this view or the enclosing pager scrolls, and keeps to
 * that until the drag ends. SetOuter supplies the pager and its scroll view; without it drags stay
 * here.
 */
namespace Runtime.UI;

/// <summary>A scroll view inside a page, which hands drags along the pager's axis to the pager.</summary>
public sealed class NavigationScrollRect : ScrollView
{
    private ScrollView? mOutterScroll;
    private NavigationScrollSnapBehaviour? mOutterScrollRect;
    private bool draggingSide;

    public bool IsDraggingItself => !draggingSide;

    public void SetOuter(ScrollView scrollView, NavigationScrollSnapBehaviour pager) =>
        (mOutterScroll, mOutterScrollRect) = (scrollView, pager);

    public override void OnBeginDrag(PointerEvent pointer)
    {
        var travel = Vector2.Abs(pointer.Delta);
        // The pager needs strictly more travel along its axis: if horizontal, it gets (8, 3),
        // while (3, 8) and the tie (5, 5) scroll this view.
        draggingSide = mOutterScrollRect is { } pager && (pager.IsHorizontal ? travel.X > travel.Y : travel.Y > travel.X);
        if (draggingSide) PassOn(handler => handler.OnBeginDrag(pointer));
        else base.OnBeginDrag(pointer);
    }

    public override void OnDrag(PointerEvent pointer)
    {
        // Ignores later changes of direction, so the receiver gets a matching begin, drag and end.
        if (draggingSide) PassOn(handler => handler.OnDrag(pointer));
        else base.OnDrag(pointer);
    }

    public override void OnEndDrag(PointerEvent pointer)
    {
        if (draggingSide) PassOn(handler => handler.OnEndDrag(pointer));
        else base.OnEndDrag(pointer);
        // Reset last, as the choice above still needs it.
        draggingSide = false;
    }

    private void PassOn(Action<IDragHandler> send)
    {
        // Reached only while draggingSide is true, which requires a pager, and SetOuter assigns
        // both fields together.
        send(mOutterScrollRect!);
        send(mOutterScroll!);
    }
}

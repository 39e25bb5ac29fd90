namespace Runtime.UI;

/// <summary>A button that reports when it is pressed and when it is let go.</summary>
public sealed class PressButton : Button
{
    public Signal OnPressStart { get; } = new();
    public Signal OnPressStop { get; } = new();
    public bool IsPressing { get; private set; }

    // A press reaches the button even while its window is still coming in, and takes no input yet.
    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!AcceptsInput) return;

        IsPressing = true;
        OnPressStart.Invoke();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        if (!IsPressing) return;

        IsPressing = false;
        OnPressStop.Invoke();
    }
}

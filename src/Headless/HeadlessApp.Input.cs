namespace Huegate.Headless;

public partial class HeadlessApp
{
    /// <summary>Waits as a player does who does not double-click, while a press would be dropped.</summary>
    public void WaitForPointer() => RunUntil(() => !PointerInput.IsHeld);

    public void PressAt(Vector2 point)
    {
        Input.MoveTo(point);
        Input.Press();
        Step();
    }

    /// <summary>Moves the pointer in a straight line over some frames.</summary>
    public void MovePointer(Vector2 to, int frames = 1)
    {
        var from = PointerInput.Position;
        for (var i = 1; i <= frames; i++)
        {
            Input.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    public void ReleasePointer()
    {
        Input.Release();
        Step();
    }

    public void ClickAt(Vector2 point)
    {
        PressAt(point);
        ReleasePointer();
    }

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        PressAt(from);
        MovePointer(to, frames);
        ReleasePointer();
    }

    public void ScrollAt(Vector2 point, float notches)
    {
        Input.MoveTo(point);
        Input.Scroll(notches);
        Step();
    }

    public void Type(string text)
    {
        Input.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Input.PressKey(key);
        Step();
    }

    /// <summary>Gives the window focus or takes it away, as the next frame sees it.</summary>
    public void SetFocus(bool hasFocus)
    {
        Input.HasFocus = hasFocus;
        Step();
    }
}

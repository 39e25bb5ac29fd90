namespace Huegate.Headless;

public partial class HeadlessApp
{
    /// <summary>Waits as a player does who does not double-click, while a press would be dropped.</summary>
    public void WaitForPointer() => RunUntil(() => !PointerInput.IsHeld);

    public void PressAt(Vector2 point)
    {
        PointerInput.MoveTo(point);
        PointerInput.Press();
        Step();
    }

    /// <summary>Moves the pointer in a straight line over some frames.</summary>
    public void MovePointer(Vector2 to, int frames = 1)
    {
        var from = PointerInput.Position;
        for (var i = 1; i <= frames; i++)
        {
            PointerInput.MoveTo(Vector2.Lerp(from, to, i / (float)frames));
            Step();
        }
    }

    public void ReleasePointer()
    {
        PointerInput.Release();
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
        PointerInput.MoveTo(point);
        PointerInput.Scroll(notches);
        Step();
    }

    public void Type(string text)
    {
        Keyboard.Type(text);
        Step();
    }

    public void Press(Key key)
    {
        Keyboard.Press(key);
        Step();
    }
}

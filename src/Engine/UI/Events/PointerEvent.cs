namespace Huegate.Engine.UI;

/// <summary>The pointer at the moment of an event, in screen points. The target is what its ray hit.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition, SceneObject? Target);

/// <summary>A component that catches the pointer on its own rectangle and hears of what its children catch.</summary>
public interface IPointerHandler;

public interface IPointerDownHandler : IPointerHandler
{
    void OnPointerDown(PointerEvent pointer);
}

/// <summary>Hears that a press has ended, wherever the pointer is, or has turned into another object's drag.</summary>
public interface IPointerUpHandler : IPointerHandler
{
    void OnPointerUp(PointerEvent pointer);
}

public interface IPointerClickHandler : IPointerHandler
{
    void OnPointerClick(PointerEvent pointer);
}

public interface IPointerEnterHandler : IPointerHandler
{
    void OnPointerEnter(PointerEvent pointer);
}

public interface IPointerExitHandler : IPointerHandler
{
    void OnPointerExit(PointerEvent pointer);
}

public interface IDragHandler : IPointerHandler
{
    void OnBeginDrag(PointerEvent pointer);

    void OnDrag(PointerEvent pointer);

    void OnEndDrag(PointerEvent pointer);
}

public interface IWheelHandler : IPointerHandler
{
    /// <summary>Notches are positive away from the player.</summary>
    void OnWheel(float notches);
}

/*
 * Raises Clicked for a pointer click, but only while the control accepts input.
 */
namespace Huegate.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Control, IPointerClickHandler
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput) Clicked.Invoke();
    }
}

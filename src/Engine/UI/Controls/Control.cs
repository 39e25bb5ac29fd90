/*
 * Reduces pointer events and the Interactable flag to one ControlState. Each handler updates its
 * own flag and calls RefreshState, which raises StateChanged only when the result differs.
 * Subclasses that override a handler or OnEnable and OnDisable must call the base to keep this
 * going.
 */
namespace Huegate.Engine.UI;

/// <summary>Something the player operates. It tracks hover and press; its look follows <see cref="StateChanged"/>.</summary>
public abstract class Control : UiComponent, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    [NotCopied] private bool _isHovered;
    [NotCopied] private bool _isHeld;

    public bool Interactable
    {
        get;
        set
        {
            field = value;
            RefreshState();
        }
    } = true;

    public ControlState State { get; private set; }
    public Signal<ControlState> StateChanged { get; } = new();

    /// <summary>Whether it is interactable itself and no group above forbids it.</summary>
    public bool AcceptsInput => Interactable && UiGroup.AllowsInteraction(Transform);

    public virtual void OnPointerDown(PointerEvent pointer)
    {
        // A press that begins while input is refused does not count as held, even if input is
        // allowed before the release.
        _isHeld = AcceptsInput;
        RefreshState();
    }

    public virtual void OnPointerUp(PointerEvent pointer)
    {
        _isHeld = false;
        RefreshState();
    }

    public virtual void OnPointerEnter(PointerEvent pointer)
    {
        _isHovered = true;
        RefreshState();
    }

    public virtual void OnPointerExit(PointerEvent pointer)
    {
        _isHovered = false;
        RefreshState();
    }

    protected override void OnEnable() => RefreshState();

    protected override void OnDisable()
    {
        // Otherwise a control switched off under the pointer could come back still looking hovered
        // or pressed.
        _isHovered = _isHeld = false;
        RefreshState();
    }

    private void RefreshState()
    {
        // The first match wins: a held control looks Normal once the pointer leaves it and Pressed
        // again when it returns.
        var state = !Interactable ? ControlState.Disabled
            : !_isHovered ? ControlState.Normal
            : _isHeld ? ControlState.Pressed
            : ControlState.Hovered;
        if (state == State) return;

        State = state;
        StateChanged.Invoke(state);
    }
}

/// <summary>How a control should look.</summary>
public enum ControlState
{
    Normal,
    Hovered,
    Pressed,
    Disabled,
}

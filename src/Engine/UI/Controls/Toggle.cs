/*
 * Holds an on or off state and shows it by activating one of two marks. A click, IsOn and the
 * silent setter meet in Set, which asks the group whether switching off is allowed, and when
 * switching on has it turn the others off before this toggle reports. The toggle joins its group's
 * list on enabling and leaves it on disabling.
 */
namespace Huegate.Engine.UI;

/// <summary>A control that a click turns on or off.</summary>
public class Toggle : Control, IPointerClickHandler
{
    private bool _isOn;

    public Signal<bool> ValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Active while the toggle is on.</summary>
    public SceneObject? OnMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    /// <summary>Active while the toggle is off.</summary>
    public SceneObject? OffMark
    {
        get;
        set
        {
            field = value;
            ShowMarks();
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Remove(this);
            field = value;
            // A disabled toggle joins later, from OnEnable.
            if (IsActiveAndEnabled) value?.Add(this);
        }
    }

    public void SetIsOnWithoutNotify(bool isOn) => Set(isOn, notify: false);

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput) IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Group?.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Group?.Remove(this);
    }

    internal void Set(bool isOn, bool notify)
    {
        if (isOn == _isOn || (!isOn && Group?.MustStayOn(this) == true)) return;

        // Stored before the group acts: without AllowSwitchOff, MustStayOn lets the old toggle go
        // off only because this one already reads as on.
        _isOn = isOn;
        if (isOn && IsActiveAndEnabled) Group?.SwitchOthersOff(this, notify);
        ShowMarks();
        if (notify) ValueChanged.Invoke(isOn);
    }

    private void ShowMarks()
    {
        OnMark?.SetActive(_isOn);
        OffMark?.SetActive(!_isOn);
    }
}

/*
 * Wraps a toggle of the kit so that an on look and an off look follow its state, with an optional
 * button that covers it while it is locked. On attaches the wrapper and fills its fields, and
 * every part but the toggle itself may be null. The looks change through the listener that
 * AddListener installs, so a wrapper without one keeps the look it was created with until
 * ToggleItem is called.
 */
namespace Runtime.UI;

/// <summary>A toggle with a look for each state, which can be locked.</summary>
public class CustomToggle : UiComponent
{
    private SceneObject? _activeWhenOnItem;
    private SceneObject? _activeWhenOffItem;
    private SceneObject? _lockInteractableObject;
    private Button? _lockButton;
    private Toggle _toggle = null!;

    /// <summary>
    /// Only switches on: a click on a toggle that is already on leaves it on.
    /// </summary>
    public virtual void Click() => SetOn(true);

    public void SetOn(bool isOn) => _toggle.IsOn = isOn;

    /// <summary>
    /// Also makes the toggle interactable again, though a lock button shown by Lock stays until
    /// SetInteractable(true). The callback runs before the looks change, and a null callback still
    /// gets the looks.
    /// </summary>
    public void AddListener(Action<bool>? callback)
    {
        _toggle.Interactable = true;
        _toggle.ValueChanged.AddListener(isOn =>
        {
            callback?.Invoke(isOn);
            ToggleItem(isOn);
        });
    }

    /// <summary>
    /// This drops the switching of the looks too, as it lives in the same listener as the callback.
    /// </summary>
    public void RemoveAllListeners() => _toggle.ValueChanged.RemoveAllListeners();

    public void SetInteractable(bool isInteractable)
    {
        _toggle.Interactable = isInteractable;
        _lockButton?.SceneObject.SetActive(!isInteractable);
        _lockInteractableObject?.SetActive(!isInteractable);
    }

    public void Lock(Action? onClickLocked)
    {
        SetInteractable(false);
        // Clearing first means that locking twice runs only the latest callback.
        _lockButton?.Clicked.RemoveAllListeners();
        _lockButton?.Clicked.AddListener(() => onClickLocked?.Invoke());
    }

    public void ToggleItem(bool isOn)
    {
        _activeWhenOnItem?.SetActive(isOn);
        _activeWhenOffItem?.SetActive(!isOn);
    }

    /// <summary>
    /// Reads _toggle, so On must have filled the fields by the time this runs.
    /// </summary>
    protected override void OnCreate() => ToggleItem(_toggle.IsOn);

    /// <summary>Goes on the object of a toggle of the kit, whose looks it takes over.</summary>
    internal static CustomToggle On(Toggle toggle, Button? lockButton = null)
    {
        toggle.With(lockButton?.Hidden()).Add(out CustomToggle custom);
        (custom._toggle, custom._activeWhenOnItem, custom._activeWhenOffItem) = (toggle, toggle.OnMark, toggle.OffMark);
        (custom._lockButton, custom._lockInteractableObject) = (lockButton, lockButton?.SceneObject);
        return custom;
    }
}

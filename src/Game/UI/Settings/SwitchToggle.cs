/*
 * Drives a two-state toggle from one remembered handle position: on is that position, off is its
 * negation. Build creates the parts, OnCreate stores where the handle was placed, Initialize wires
 * the toggle's event and snaps the visuals to the present state, and OnSwitch then animates each
 * change. Initialize reads the stored position, so it has to run after OnCreate.
 */
namespace Runtime.UI;

/// <summary>An on/off switch whose handle slides across.</summary>
public sealed class SwitchToggle : UiComponent
{
    private readonly float _uiHandleTransitionDuration = 0.3f;
    private readonly float _objectImageFadeTransitionTime = 0.2f;

    private Toggle _toggle = null!;
    private RectTransform _uiHandleRectTransform = null!;
    private Image _activeObjectImage = null!;
    private Image _inactiveObjectImage = null!;
    private SceneObject _activeTextObject = null!;
    private SceneObject _inactiveTextObject = null!;
    /// <summary>
    /// Built at 62 from the centre, so on is 62 and off is -62. The mirroring works only while the
    /// handle is anchored at the centre.
    /// </summary>
    private Vector2 handlePosition;

    public void Initialize(Action<bool>? callback)
    {
        // Clears the listeners of an earlier call, so that calling Initialize again does not run a
        // callback twice per switch.
        _toggle.ValueChanged.RemoveAllListeners();
        _toggle.ValueChanged.AddListener(OnSwitch);
        if (callback is not null) _toggle.ValueChanged.AddListener(callback);
        SetInitialSwitchStatus(_toggle.IsOn);
    }

    /// <summary>
    /// Sets the visuals without a tween and leaves the toggle's own value as it is.
    /// </summary>
    public void SetInitialSwitchStatus(bool isOn)
    {
        _uiHandleRectTransform.AnchoredPosition = isOn ? handlePosition : -handlePosition;
        (_activeObjectImage.Alpha, _inactiveObjectImage.Alpha) = isOn ? (1, 0) : (0, 1);
        ShowText(isOn);
    }

    /// <summary>
    /// The outgoing caption goes at once and the incoming one appears midway through the fade, so
    /// both are hidden in between.
    /// </summary>
    public void OnSwitch(bool isOn)
    {
        (isOn ? _inactiveTextObject : _activeTextObject).SetActive(false);
        _uiHandleRectTransform.TweenAnchoredPosition(isOn ? handlePosition : -handlePosition, _uiHandleTransitionDuration)
            .SetEase(Ease.InOutBack);
        _activeObjectImage.TweenFade(isOn ? 1 : 0, _objectImageFadeTransitionTime);
        _inactiveObjectImage.TweenFade(isOn ? 0 : 1, _objectImageFadeTransitionTime);
        // Reads IsOn after the delay of 0.1 instead of using the argument, so after two quick
        // switches both delayed calls show the caption of the final state.
        Wait.Call(_objectImageFadeTransitionTime / 2, () => ShowText(_toggle.IsOn));
    }

    public void SetOn(bool isOn) => _toggle.IsOn = isOn;

    protected override void OnCreate() => handlePosition = _uiHandleRectTransform.AnchoredPosition;

    internal static SwitchToggle Build() => Ui.Element<SwitchToggle>(widget => widget._toggle = Ui.Tappable<Toggle>(Ui.Stack(
        widget._inactiveObjectImage = Ui.Picture(Surfaces.Bead(Tone.Grey)),
        widget._activeObjectImage = Ui.Picture(Surfaces.Bead(Tone.Green)),
        Ui.Caption("ON").At(Align.Center, -42).Keep(out widget._activeTextObject),
        Ui.Caption("OFF").At(Align.Center, 42).Keep(out widget._inactiveTextObject),
        Ui.Tile(Tone.Cream, 104).At(Align.Center, 62).Keep(out widget._uiHandleRectTransform)).Size(220, 92)));

    private void ShowText(bool isOn)
    {
        _activeTextObject.SetActive(isOn);
        _inactiveTextObject.SetActive(!isOn);
    }
}

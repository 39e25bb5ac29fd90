/*
 * Lays a green and a grey tile in one place and shows the one that fits the current state. Build
 * makes the parts, and Initialize must then supply the starting value and the callback, since a
 * click has no effect before that. Each click flips the value, reports it and redraws; storing it
 * is left to the callback.
 */
namespace Runtime.UI;

/// <summary>A button that switches one setting on and off.</summary>
public sealed class SettingToggleButton : UiComponent
{
    private const float TileSize = 180;

    private SceneObject _isOnVisualObject = null!;
    private SceneObject _isOffVisualObject = null!;
    private Button _toggleButton = null!;
    private bool _isOn;

    public Action<bool>? OnToggleButtonValueChanged { get; private set; }

    public void Initialize(bool isOn, Action<bool> callback)
    {
        _isOn = isOn;
        // Initialize may run again on the same button, and a second listener would flip the value
        // twice a click.
        _toggleButton.Clicked.RemoveAllListeners();
        _toggleButton.Clicked.AddListener(OnClickToggleButton);
        OnToggleButtonValueChanged = callback;
        SetVisualization();
    }

    public void OnClickToggleButton()
    {
        _isOn = !_isOn;
        OnToggleButtonValueChanged?.Invoke(_isOn);
        SetVisualization();
    }

    public void SetVisualization()
    {
        _isOnVisualObject.SetActive(_isOn);
        _isOffVisualObject.SetActive(!_isOn);
    }

    internal static SettingToggleButton Build(string name, string icon) => Ui.Element<SettingToggleButton>(setting => Ui.Column(
        setting._toggleButton = Ui.Tappable(Ui.Stack(
            Ui.Tile(Tone.Green, TileSize, Ui.Icon(icon, 112)).Keep(out setting._isOnVisualObject),
            Ui.Tile(Tone.Grey, TileSize, Ui.Icon(icon, 112), Ui.Icon("slash", 150))
                .Keep(out setting._isOffVisualObject))).Named(name),
        Ui.Strong(name).OneLine()).Gap(6)).Grow();
}

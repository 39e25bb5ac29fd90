/*
 * Plays the phone by keeping an id in a state file, taking reachability from the settings and
 * showing one toast at a time.
 */
namespace Huegate.Services;

/// <summary>The desktop window in the role of a phone.</summary>
internal sealed class LocalDevice(DeviceSettings settings, Journal journal) : IDevice
{
    private readonly StateFile<State> _state = new("device");
    private SceneObject? _toast;

    public string Id
    {
        get
        {
            // The first read makes an id of 32 hex digits and saves it at once, so later runs read
            // the same one.
            if (_state.Value.Id.Length > 0) return _state.Value.Id;
            _state.Value.Id = Guid.NewGuid().ToString("N");
            _state.Save();
            return _state.Value.Id;
        }
    }

    public bool IsReachable => settings.Reachable;

    public void ShowToast(string text)
    {
        journal.Write("device", "toast", new { text });
        _toast?.Destroy();
        _toast = DeviceToast.Show(text);
    }

    private sealed class State
    {
        public string Id { get; set; } = "";
    }
}

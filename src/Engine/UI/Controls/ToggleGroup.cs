namespace Huegate.Engine.UI;

/// <summary>Keeps at most one of its active toggles on. The old one reports off before the new one reports on.</summary>
public sealed class ToggleGroup : Component
{
    [NotCopied] private readonly List<Toggle> _toggles = [];

    /// <summary>Whether the toggle that is on can be switched off, leaving none.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? Selected => _toggles.Find(toggle => toggle.IsOn);

    public void SwitchAllOff(bool notify = true)
    {
        var allowed = AllowSwitchOff;
        AllowSwitchOff = true;
        SwitchOthersOff(null, notify);
        AllowSwitchOff = allowed;
    }

    internal void Add(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
        if (toggle.IsOn) SwitchOthersOff(toggle, notify: true);
    }

    internal void Remove(Toggle toggle) => _toggles.Remove(toggle);

    internal bool MustStayOn(Toggle toggle) =>
        !AllowSwitchOff && _toggles.Contains(toggle) && !_toggles.Exists(other => other != toggle && other.IsOn);

    internal void SwitchOthersOff(Toggle? kept, bool notify)
    {
        foreach (var toggle in _toggles.FindAll(other => other != kept && other.IsOn)) toggle.Set(false, notify);
    }
}

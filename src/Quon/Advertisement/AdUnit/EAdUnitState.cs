namespace Quon.Advertisement.Max;

/// <summary>Where a unit stands; only the debug views read it.</summary>
public enum EAdUnitState
{
    None,
    Loading,
    Loaded,
    LoadFailed,
    Showing,
    Displayed,
    DisplayFailed,

    /// <summary>Never entered: a hidden advertisement leaves its unit <see cref="Displayed"/> until the next load.</summary>
    Hidden,
}

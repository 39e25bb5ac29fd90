namespace Quon.Advertisement;

/// <summary>One format's units in a price-floor configuration.</summary>
public interface IPriceFloorUnitConfig
{
    /// <summary>The default id, then the floor ids.</summary>
    List<string> AllIds { get; }
}

/// <summary>A price-floor configuration: the units of both formats and the banner's id.</summary>
public interface IPriceFloorConfig<out TUnit>
    where TUnit : class, IPriceFloorUnitConfig
{
    TUnit? Interstitial { get; }
    TUnit? Rewarded { get; }
    string Banner { get; }
}

/// <summary>A format's provider, which takes its units from the configuration.</summary>
public interface IPriceFloorProvider<in TUnit>
    where TUnit : class, IPriceFloorUnitConfig
{
    void Init(TUnit? config);
}

namespace Quon;

/// <summary>The mediation SDK has started.</summary>
public readonly record struct MaxInitializedEvent : IEvent;

/// <summary>The second mediation platform has started.</summary>
public readonly record struct AdmobInitializedEvent : IEvent;

/// <summary>A unit has an advertisement ready.</summary>
public readonly record struct AdLoadedEvent(string AdUnit, EAdFormat Format) : IEvent;

/// <summary>An advertisement is on screen.</summary>
public readonly record struct AdImpressionEvent(string AdUnit, EAdFormat Format, string? Position) : IEvent;

/// <summary>An advertisement earned revenue, in US dollars.</summary>
public readonly record struct AdPaidEvent(EAdFormat Format, double Revenue) : IEvent;

/// <summary>An advertisement was clicked.</summary>
public readonly record struct AdClickEvent(EAdFormat Format) : IEvent;

/// <summary>A full-screen advertisement has closed.</summary>
public readonly record struct AdFullscreenClosedEvent(EAdFormat Format) : IEvent;

namespace Huegate.Services;

/// <summary>One named value of an event: a text or a number.</summary>
public readonly record struct EventParameter(string Name, object? Value);

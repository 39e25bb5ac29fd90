namespace Quon;

/// <summary>An action button of a debugger category.</summary>
public sealed record DebuggerButton(string Name = "", Action? Action = null);

/// <summary>An object that the overlay shows as a dump of its members.</summary>
public sealed record DebuggerObjectField(string Name = "", object? Value = null);

/// <summary>A text row of a debugger category: fixed, or live when it has a getter.</summary>
public sealed record DebuggerField(string Name = "", string? Value = null)
{
    public DebuggerField(string name, Func<string?> valueGetter) : this(name) => ValueGetter = valueGetter;

    public Func<string?>? ValueGetter { get; init; }

    /// <summary>Never throws, so that one broken getter cannot blank its category.</summary>
    public string GetValue()
    {
        try
        {
            return (ValueGetter is null ? Value : ValueGetter()) ?? "null";
        }
        catch (Exception error)
        {
            return $"<error: {error.Message}>";
        }
    }
}

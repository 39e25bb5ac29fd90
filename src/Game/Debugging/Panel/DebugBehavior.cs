namespace Runtime.Debugging;

/// <summary>A page of the debug panel. Deriving from this is enough to appear there; it is enabled anew at each showing.</summary>
public abstract class DebugBehavior : Component;

/// <summary>The title of a page.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class DebugPageAttribute(string title) : Attribute
{
    public string Title { get; } = title;
}

/// <summary>Shows a number, text, flag or enumeration field of a page as an input.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class DebugInputAttribute(string label) : Attribute
{
    public string Label { get; } = label;
}

/// <summary>Shows a method of a page as a button, which without a title is named after the method.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class DebugButtonAttribute(string? title = null) : Attribute
{
    public string? Title { get; } = title;
}

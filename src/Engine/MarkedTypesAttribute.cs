namespace Huegate.Engine;

/// <summary>
/// The types of an assembly that declare a load-time hook or a template, listed as it is built: the start looks into
/// these alone. An assembly without it is searched whole.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class MarkedTypesAttribute(params string[] names) : Attribute
{
    /// <summary>Full names, nested types after a '+'.</summary>
    public IReadOnlyList<string> Names { get; } = names;
}

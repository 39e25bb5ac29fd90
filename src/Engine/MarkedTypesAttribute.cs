namespace Huegate.Engine;

/// <summary>
/// The types of an assembly that declare a load-time hook or a template, each with the names of those methods, listed
/// as it is built: the start looks up these alone. An assembly without it is searched whole.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class MarkedTypesAttribute(params string[] names) : Attribute
{
    /// <summary>Full names, nested types after a '+', each followed by its marked methods' names, each after a ':'.</summary>
    public IReadOnlyList<string> Names { get; } = names;
}

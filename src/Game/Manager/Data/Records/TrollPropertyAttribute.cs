namespace Runtime.Manager.Data;

/// <summary>The readable name of a property that is saved under a numeric key.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Field | AttributeTargets.Parameter)]
public sealed class TrollPropertyAttribute(string name = "") : Attribute
{
    public string Name { get; } = name;
}

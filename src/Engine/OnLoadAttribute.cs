namespace Huegate.Engine;

public enum LoadPhase { ResetStatics, SetUp }

/// <summary>
/// Marks a static method that runs before the first scene. Within a phase, assemblies go in the app's order and
/// methods by ascending <see cref="Order"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class OnLoadAttribute(LoadPhase phase) : Attribute
{
    public LoadPhase Phase { get; } = phase;
    public int Order { get; init; }
}

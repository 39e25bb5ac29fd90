namespace Huegate.Engine;

/// <summary>Lets several games run one after another in a process.</summary>
public static class Statics
{
    [ProcessWide] private static readonly List<Action> s_resets = [];

    /// <summary>
    /// Runs before every game. Generic classes call this from their static constructor, because their statics
    /// cannot be found from outside.
    /// </summary>
    public static void OnReset(Action reset) => s_resets.Add(reset);

    internal static void Reset()
    {
        for (var i = 0; i < s_resets.Count; i++) s_resets[i]();
    }
}

/// <summary>Marks a static field, or all of a class's, as a pure cache that may outlive a game.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class ProcessWideAttribute : Attribute;

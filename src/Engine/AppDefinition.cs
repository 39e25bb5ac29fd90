using System.Reflection;

namespace Huegate.Engine;

/// <summary>What the engine needs to know to run an app.</summary>
public sealed record AppDefinition(string Name, string Identifier, string Version)
{
    /// <summary>Searched for load-time hooks and templates, lowest layer first.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The first scene is loaded at start.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>
    /// The sprite that a window shows over the whole screen from its opening until the first frame, while the engine
    /// starts: the first scene's own backdrop, so that the first frame only adds to it.
    /// </summary>
    public string? Cover { get; init; }

    /// <summary>
    /// The record types that the start reads or writes as JSON (saves, settings, configuration): the host makes their
    /// contracts, and those of the types they hold, beside the engine's start.
    /// </summary>
    public IReadOnlyList<Type> Records { get; init; } = [];

    /// <summary>
    /// Whether the start, for the player whose data folder is given, lifts its panel onto a board rather than a menu: the
    /// host readies for it what it draws first. Asked before the engine starts, so from the folder alone.
    /// </summary>
    public Func<string, bool>? StartsOnBoard { get; init; }
}

/// <summary>A scene's name and the builder of its root objects.</summary>
public sealed record SceneDefinition(string Name, Func<IEnumerable<SceneObject>> BuildRoots);

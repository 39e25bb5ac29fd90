/*
 * Keeps a queue of components awaiting their start hook and two lists for the per-frame hooks, all
 * held in EngineState. Component calls Add when it becomes active; Start empties the queue, while
 * Update and LateUpdate walk their lists and then sweep out what is no longer active. Flags on the
 * component mirror its membership, so being enabled again does not list it twice.
 */
using System.Reflection;

namespace Huegate.Engine.Scenes;

/// <summary>Runs the start and per-frame hooks, visiting only the components that have them.</summary>
internal static class ComponentScheduler
{
    [ProcessWide] private static readonly Dictionary<Type, (bool Start, bool Update, bool LateUpdate)> s_overrides = [];

    private static EngineState State => EngineState.Current;

    public static void Add(Component component)
    {
        var overrides = OverridesOf(component.GetType());
        // Run passes over components that are not started, so a type without a start hook has to
        // count as started from the outset.
        if (!overrides.Start) component.IsStarted = true;
        // One disabled and enabled again before its start is queued twice; Start skips the second
        // entry by IsStarted.
        if (!component.IsStarted) State.Unstarted.Enqueue(component);
        if (overrides.Update && !component.IsInUpdateList)
        {
            component.IsInUpdateList = true;
            State.Updated.Add(component);
        }

        if (overrides.LateUpdate && !component.IsInLateUpdateList)
        {
            component.IsInLateUpdateList = true;
            State.LateUpdated.Add(component);
        }
    }

    public static void Start()
    {
        // Runs until the queue is empty, so a component enabled by another's start hook starts in
        // the same call.
        while (State.Unstarted.TryDequeue(out var component))
        {
            // One disabled before its turn is dropped here, and Add queues it again when it is
            // next enabled.
            if (component.IsStarted || !component.IsActiveAndEnabled) continue;
            component.IsStarted = true;
            component.Send(ComponentHook.Start);
        }
    }

    public static void Update()
    {
        Run(State.Updated, ComponentHook.Update);
        // The assignment inside the test keeps flag and list in step: an inactive component leaves
        // with its flag cleared, so Add can list it again.
        State.Updated.RemoveAll(static component => !(component.IsInUpdateList = component.IsActiveAndEnabled));
    }

    public static void LateUpdate()
    {
        Run(State.LateUpdated, ComponentHook.LateUpdate);
        State.LateUpdated.RemoveAll(static component => !(component.IsInLateUpdateList = component.IsActiveAndEnabled));
    }

    private static void Run(List<Component> components, ComponentHook hook)
    {
        // Components enabled meanwhile wait for the next frame.
        for (int i = 0, count = components.Count; i < count; i++)
        {
            // Checked at its turn, since a hook earlier in the same pass may have disabled it.
            if (components[i] is { IsActiveAndEnabled: true, IsStarted: true } component) component.Send(hook);
        }
    }

    private static (bool Start, bool Update, bool LateUpdate) OverridesOf(Type type) =>
        s_overrides.TryGetValue(type, out var known)
            ? known
            : s_overrides[type] = (Overrides(type, "OnStart"), Overrides(type, "OnUpdate"), Overrides(type, "OnLateUpdate"));

    /// <summary>
    /// The lookup finds the most derived version of the method, so it is declared by Component
    /// itself just when no subclass overrides it.
    /// </summary>
    private static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}

/*
 * Copies a branch in two passes. CopyStructure builds the twin objects, transforms and components
 * and records each pair in _copies; CopyFields then fills the components by reflection, when a
 * reference to any part of the branch can already be resolved. Field values go through Remap,
 * which picks the twin, a copy or the shared original, and calls itself for what collections,
 * structs and captured variables hold. An instance serves a single copy, while the field lists in
 * s_fields are kept for the whole process.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Huegate.Engine.Scenes;

/// <summary>Marks a component's field as running state or a cache, which a copy starts afresh.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>
/// Copies a branch of the scene. References into the branch are remapped and collections are copied; other objects
/// are shared. Work in progress (tasks, tweens, routines, event subscribers) stays behind.
/// </summary>
internal sealed class BranchCopier
{
    /// <summary>
    /// Reflection does not return the private fields of a base class, so FieldsOf asks for declared
    /// fields only and climbs the base types itself.
    /// </summary>
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [ProcessWide] private static readonly Dictionary<Type, FieldInfo[]> s_fields = [];

    [ProcessWide]
    private static readonly Type[] s_runningState =
        [typeof(Task), typeof(CancellationTokenSource), typeof(CancellationToken), typeof(Tween), typeof(Routine), typeof(DelayedCall)];

    /// <summary>
    /// Compared by reference, so two equal but separate objects keep separate copies. Signals,
    /// structs and captured variables are entered here as well as the parts of the scene.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<Component> _components = [];

    public static SceneObject Copy(SceneObject source)
    {
        var copier = new BranchCopier();
        var copy = copier.CopyStructure(source);
        // Must wait until the whole tree stands: a field of the first component may refer to one
        // on the last child, and without a twin on record it would go on pointing into the source.
        foreach (var component in copier._components) copier.CopyFields(component, copier._copies[component]);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (s_fields.TryGetValue(type, out var known)) return known;
        // The climb stops below Component, so the owner, creation flag and routines that the twin
        // has of its own are not overwritten. Enabled is carried over by CopyStructure instead.
        if (type == typeof(Component) || type.BaseType is null) return [];
        // The backing field of a plain event bears the event's name, which is how subscribers are
        // recognised and left out. The test for running state takes in derived types too, so a
        // Task<int> field is skipped like a Task.
        var own = type.GetFields(Declared).Where(field =>
            !field.IsDefined(typeof(NotCopiedAttribute))
            && type.GetEvent(field.Name, Declared) is null
            && !s_runningState.Any(field.FieldType.IsAssignableTo));
        return s_fields[type] = [.. FieldsOf(type.BaseType), .. own];
    }

    private SceneObject CopyStructure(SceneObject source)
    {
        // The kind of transform must match the source's, as RectTransform.CopyPlacement casts its
        // argument to its own type.
        var transform = source.Transform is RectTransform ? new RectTransform() : new Transform();
        transform.CopyPlacement(source.Transform);
        var copy = new SceneObject(source.Name, transform) { Layer = source.Layer, Tag = source.Tag };
        copy.SetActive(source.ActiveSelf);
        (_copies[source], _copies[source.Transform]) = (copy, transform);

        foreach (var component in source.ComponentList)
        {
            var twin = copy.AddComponent(component.GetType());
            twin.Enabled = component.Enabled;
            _copies[component] = twin;
            _components.Add(component);
        }

        return copy.WithChildren(source.Transform.ChildList.Select(child => CopyStructure(child.SceneObject)));
    }

    private void CopyFields(object source, object copy)
    {
        foreach (var field in FieldsOf(source.GetType()))
        {
            var value = field.GetValue(source);
            var remapped = Remap(value);

            // A read-only helper object belongs to its component, and the copy has made its own.
            var isOwnHelper = field.IsInitOnly && !field.FieldType.IsValueType && ReferenceEquals(value, remapped);
            // A read-only field is still written when Remap gave another object, such as a copied
            // list or a twin. One holding null, a string or a shared object keeps what the twin's
            // constructor put there.
            if (!isOwnHelper) field.SetValue(copy, remapped);
        }
    }

    /// <summary>
    /// The order of the arms matters. Enums are value types but not primitives, so they must leave
    /// before the struct arm; the lookup comes before the copying arms so that a signal or a set of
    /// captured variables reached twice yields one copy. Lists, maps and arrays are not recorded,
    /// so two fields sharing a list get a list each. The compiler-generated arm is for captured
    /// variables: a lambda that captures nothing has a holder without instance fields, which stays
    /// shared. Arrays of higher rank are shared too.
    /// </summary>
    private object? Remap(object? value) => value switch
    {
        null or string or Enum => value,
        _ when _copies.TryGetValue(value, out var copy) => copy,
        SignalBase signal => CopySignal(signal),
        Delegate callback => Rebind(callback),
        Array { Rank: 1 } array => CopyArray(array),
        IList list when IsA(list, typeof(List<>)) => CopyList(list),
        IDictionary map when IsA(map, typeof(Dictionary<,>)) => CopyMap(map),
        ValueType when !value.GetType().IsPrimitive => CopyObject(value),
        _ when value.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && FieldsOf(value.GetType()).Length > 0 => CopyObject(value),
        _ => value,
    };

    /// <summary>
    /// Matches the exact generic type: a class derived from List&lt;&gt; fails the test and is
    /// shared.
    /// </summary>
    private static bool IsA(object value, Type generic) => value.GetType() is { IsGenericType: true } type && type.GetGenericTypeDefinition() == generic;

    private static T NewLike<T>(T value) where T : notnull => (T)Activator.CreateInstance(value.GetType())!;

    /// <summary>Copies a struct, or the variables that a lambda captured.</summary>
    private object CopyObject(object source)
    {
        // Recorded before its fields are visited, since a captured variable may hold a delegate
        // that leads back to the same object; the lookup then ends the recursion. No constructor
        // runs, so a field that FieldsOf leaves out stays at its default.
        var copy = _copies[source] = RuntimeHelpers.GetUninitializedObject(source.GetType());
        foreach (var field in FieldsOf(source.GetType())) field.SetValue(copy, Remap(field.GetValue(source)));
        return copy;
    }

    private SignalBase CopySignal(SignalBase source)
    {
        var copy = NewLike(source);
        // Recorded before the handlers are rebound, because one of them may capture this very
        // signal.
        _copies[source] = copy;
        copy.CopyAuthored(source, Rebind);
        return copy;
    }

    /// <summary>
    /// Takes the handlers one by one. With one on a component of the branch and one on an object
    /// outside it, the first is recreated on the twin and the second is kept as it is. A static
    /// method has no target and is kept too.
    /// </summary>
    private Delegate Rebind(Delegate callback) => Delegate.Combine(
        [.. callback.GetInvocationList().Select(single => Remap(single.Target) is { } target && target != single.Target
            ? Delegate.CreateDelegate(single.GetType(), target, single.Method)
            : single)])!;

    private Array CopyArray(Array source)
    {
        var copy = (Array)source.Clone();
        // The clone is shallow, which is enough for numbers; other elements are remapped one by
        // one in place.
        if (source.GetType().GetElementType()!.IsPrimitive) return copy;
        for (var i = 0; i < copy.Length; i++) copy.SetValue(Remap(copy.GetValue(i)), i);
        return copy;
    }

    private IList CopyList(IList source)
    {
        var copy = NewLike(source);
        foreach (var item in source) copy.Add(Remap(item));
        return copy;
    }

    private IDictionary CopyMap(IDictionary source)
    {
        var copy = NewLike(source);
        // Keys are remapped as well, so a map keyed by objects of the branch is keyed by their
        // twins in the copy.
        foreach (DictionaryEntry entry in source) copy.Add(Remap(entry.Key)!, Remap(entry.Value));
        return copy;
    }
}

/*
 * Restore first writes back each recorded field and array, then records the assemblies it has not
 * met before, so an assembly's first call only takes its picture. Recording starts at static
 * fields and follows references through the objects that IsOurs accepts. The lists only grow, and
 * each later call replays them whole, also for assemblies that are not in its argument.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Huegate.Headless;

/// <summary>
/// Gives every game a fresh process in all but name. Before an assembly's first game, its static fields and everything
/// reachable from them are recorded; before each later one they are written back in place.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> s_assemblies = [];
    /// <summary>
    /// Compared by reference, which ends cycles and keeps two equal objects apart.
    /// </summary>
    private static readonly HashSet<object> s_seen = new(ReferenceEqualityComparer.Instance);
    private static readonly List<(object? Owner, FieldInfo Field, object? Value)> s_fields = [];
    private static readonly List<(Array Live, Array Original)> s_arrays = [];

    public static void Restore(IEnumerable<Assembly> assemblies)
    {
        foreach (var (owner, field, value) in s_fields) field.SetValue(owner, value);
        // Copied into the same array object, so whoever holds the array, readonly fields included,
        // sees the old elements again.
        foreach (var (live, original) in s_arrays) Array.Copy(original, live, original.Length);

        // ToArray registers the whole batch before any recording, since IsOurs asks s_assemblies:
        // an object from a later assembly would otherwise be passed over.
        var fresh = assemblies.Append(typeof(App).Assembly).SelectMany(WithOwnReferences).Distinct().Where(s_assemblies.Add).ToArray();
        foreach (var type in fresh.SelectMany(assembly => assembly.GetTypes())) RecordStatics(type);
    }

    private static bool IsEngineUser(Assembly assembly) =>
        assembly.GetReferencedAssemblies().Any(name => name.Name == typeof(App).Assembly.GetName().Name);

    /// <summary>
    /// Follows only references that themselves use the app's assembly, and theirs in turn; names
    /// starting with System are dropped before anything is loaded.
    /// </summary>
    private static IEnumerable<Assembly> WithOwnReferences(Assembly assembly) => assembly.GetReferencedAssemblies()
        .Where(name => !name.Name!.StartsWith("System", StringComparison.Ordinal))
        .Select(Assembly.Load)
        .Where(reference => reference != typeof(StaticState).Assembly && IsEngineUser(reference))
        .SelectMany(WithOwnReferences)
        .Prepend(assembly);

    private static void RecordStatics(Type type)
    {
        if (type.ContainsGenericParameters || type.IsEnum || type.FullName!.Contains('<')) return;
        if (type.IsDefined(typeof(ProcessWideAttribute))) return;
        // Static initialisers must have run, or the values recorded would not be the starting
        // ones.
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        foreach (var field in type.GetFields(Declared | BindingFlags.Static))
        {
            if (field.IsLiteral || field.IsDefined(typeof(ProcessWideAttribute))) continue;
            var value = field.GetValue(null);
            // A readonly field keeps its reference, but the object behind it can change, so that
            // is recorded all the same.
            if (!field.IsInitOnly) s_fields.Add((null, field, value));
            Record(value);
        }
    }

    private static void Record(object? value)
    {
        if (value is null || !IsOurs(value.GetType()) || !s_seen.Add(value)) return;
        if (value is Array array)
        {
            s_arrays.Add((array, (Array)array.Clone()));
            // Elements such as those of an int[] lead to no further objects, and the clone already
            // holds them.
            if (!IsOurs(array.GetType().GetElementType()!) && array.GetType().GetElementType()!.IsValueType) return;
            foreach (var item in array) Record(item);
            return;
        }

        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
            {
                var member = field.GetValue(value);
                // A struct here is a boxed copy, so writing to it would change nothing; the field
                // or array that holds it brings it back whole. A list that grew from 2 items to 5
                // gets its old inner array and its count of 2 again.
                if (value is not ValueType && !field.IsInitOnly) s_fields.Add((value, field, member));
                Record(member);
            }
        }
    }

    /// <summary>Our own objects and the collections that hold them. The runtime's and libraries' objects are left alone.</summary>
    private static bool IsOurs(Type type) =>
        type.IsArray
        || type.IsAssignableTo(typeof(ITuple))
        || (type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) ?? false)
        || (s_assemblies.Contains(type.Assembly) && !type.IsEnum && !type.IsAssignableTo(typeof(Delegate))
            && !type.IsDefined(typeof(ProcessWideAttribute)));
}

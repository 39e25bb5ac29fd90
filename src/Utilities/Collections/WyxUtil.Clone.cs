/*
 * Copies an object graph by reflection, field by field, without running constructors. Clone checks
 * the declared type and starts DeepCopy, which calls itself for field values and hands arrays to
 * CopyArray, which calls back for the elements. One dictionary, keyed by reference, travels
 * through the whole run and maps source objects to their copies, so an object reached twice is
 * copied once.
 */
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kestil;

public static partial class WyxUtil
{
    /// <summary>A deep copy, cycles included, of a value whose type is marked <see cref="SerializableAttribute"/>.</summary>
    public static T? Clone<T>(T? source)
    {
        // Only T itself is tested; the types met deeper in the graph are not.
        if (!typeof(T).IsArray && !typeof(T).IsDefined(typeof(SerializableAttribute), inherit: false))
            throw new ArgumentException("The type must be serializable.", nameof(source));
        return (T?)DeepCopy(source, new Dictionary<object, object>(ReferenceEqualityComparer.Instance));
    }

    private static object? DeepCopy(object? value, Dictionary<object, object> copies)
    {
        // These values are returned as they are, so a copied delegate field still refers to the
        // same target as in the source.
        if (value is null or string or Enum or Delegate or MemberInfo || value.GetType().IsPrimitive) return value;
        if (copies.TryGetValue(value, out var known)) return known;
        if (value is Array array) return CopyArray(array, copies);

        // The copy is registered before its fields are filled. An object that refers to itself
        // then finds its unfinished copy in the dictionary instead of recursing without end.
        var copy = copies[value] = RuntimeHelpers.GetUninitializedObject(value.GetType());
        // Reflection on a derived type does not return the private fields of its bases, so the
        // loop climbs the chain and reads only the fields declared at each level.
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                field.SetValue(copy, DeepCopy(field.GetValue(value), copies));
        }

        return copy;
    }

    private static Array CopyArray(Array source, Dictionary<object, object> copies)
    {
        // The shallow clone supplies the element type and the lengths, and is registered before
        // the elements are visited, so that an array containing itself ends the recursion.
        var copy = (Array)(copies[source] = source.Clone());
        var indices = new int[source.Rank];
        foreach (var item in source)
        {
            copy.SetValue(DeepCopy(item, copies), indices);
            // Steps the indices like an odometer, last axis fastest, in the order in which foreach
            // walks the array. In a 2 by 3 array, [0,2] overflows the last axis, which returns to
            // 0 and carries into the first, giving [1,0].
            for (var axis = source.Rank - 1; axis >= 0 && ++indices[axis] == source.GetLength(axis); axis--) indices[axis] = 0;
        }

        return copy;
    }
}

/*
 * Turns an object into text by walking its instance fields with reflection. GetStringDebugData
 * starts the walk; AppendObjectFields goes through an object's fields, and AppendFieldValue prints
 * a value, lists a collection or calls back into AppendObjectFields at a greater depth. One set of
 * visited objects serves the whole walk and, together with the depth limit, makes sure that it
 * ends on cycles and long chains.
 */
using System.Collections;
using System.Reflection;
using System.Text;

namespace Quon;

/// <summary>Writes an object's fields out as indented text.</summary>
public static class ClassUtility
{
    // A stack overflow cannot be caught, so a long chain of objects is cut off.
    private const int MaxDepth = 48;
    /// <summary>
    /// Types whose namespace starts with this count as simple, so their fields are not walked.
    /// </summary>
    private const string EngineNamespace = "Huegate.Engine";
    /// <summary>
    /// With these flags GetFields also returns inherited public and protected fields, but not the
    /// private fields that a base class declares.
    /// </summary>
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Matched with IsAssignableTo, so derived types count too: Task&lt;string&gt; is caught by
    /// Task, and Type or MethodInfo by ICustomAttributeProvider.
    /// </summary>
    private static readonly Type[] s_leafTypes =
    [
        typeof(string), typeof(decimal), typeof(DateTime), typeof(DateTimeOffset), typeof(TimeSpan), typeof(Guid),
        // Each of these leads into the runtime, and from there to the whole heap.
        typeof(Delegate), typeof(Task), typeof(CancellationToken), typeof(CancellationTokenSource),
        typeof(ICustomAttributeProvider), typeof(Pointer),
    ];

    public static string GetStringDebugData(object? target)
    {
        if (target is null) return "null";

        var text = new StringBuilder();
        // Comparing by reference keeps two distinct but equal objects apart, and runs no Equals or
        // GetHashCode of the dumped types.
        AppendObjectFields(text, target, 0, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return text.ToString().TrimEnd('\r', '\n');
    }

    /// <summary>Whether the dump prints a value of this type instead of walking into it.</summary>
    public static bool IsSimpleType(Type type) =>
        type.IsPrimitive || type.IsEnum || Array.Exists(s_leafTypes, type.IsAssignableTo)
        || type.Namespace?.StartsWith(EngineNamespace, StringComparison.Ordinal) == true
        || type.Namespace == typeof(Vector2).Namespace;

    public static string FormatValue(object? value) => FormatValue(value, 0);

    /// <summary>
    /// Strings and dictionaries are also IEnumerable, so their cases must come before the general
    /// one. A list of 1 and "a" gives [1, "a"], and a map from "k" to null gives {"k": null}.
    /// </summary>
    private static string FormatValue(object? value, int depth) => value switch
    {
        null => "null",
        string text => $"\"{text}\"",
        IEnumerable when depth > MaxDepth => "...",
        IDictionary map => "{" + string.Join(", ", map.Keys.Cast<object>().Select(
            key => $"{FormatValue(key, depth + 1)}: {FormatValue(map[key], depth + 1)}")) + "}",
        IEnumerable items => $"[{string.Join(", ", items.Cast<object?>().Select(item => FormatValue(item, depth + 1)))}]",
        _ => value.ToString() ?? "",
    };

    private static void AppendObjectFields(StringBuilder text, object target, int depth, HashSet<object> visited)
    {
        var type = target.GetType();
        // The order counts: simple values never enter visited, and an object cut off for depth is
        // not marked, so it can still be written where it turns up at a lesser depth. Objects stay
        // in visited once entered, so a second appearance prints the marker whether the object is
        // nested in itself or merely shared.
        var summary = IsSimpleType(type) ? FormatValue(target)
            : depth > MaxDepth ? "<too-deep>"
            : !visited.Add(target) ? "<circular-reference>"
            : null;
        if (summary is not null)
        {
            text.Append('\t', depth).Append($"{type.Name}: {summary}\n");
            return;
        }

        foreach (var field in type.GetFields(InstanceFields))
        {
            text.Append('\t', depth).Append($"{NameOf(field)}: ");
            // The label is still without a line end here; AppendFieldValue finishes the line.
            AppendFieldValue(text, Read(field, target), depth, visited);
        }
    }

    private static void AppendFieldValue(StringBuilder text, object? value, int depth, HashSet<object> visited)
    {
        // This test comes first because a string is IEnumerable and would otherwise be listed
        // character by character.
        if (value is null || IsSimpleType(value.GetType()))
        {
            text.Append($"{FormatValue(value)}\n");
        }
        else if (value is IDictionary map)
        {
            text.Append("{\n");
            foreach (DictionaryEntry entry in map)
            {
                // A key is formatted on its own line and not walked into, whereas its value may
                // be.
                AppendItem("key", FormatValue(entry.Key));
                AppendMember("value", entry.Value);
            }

            text.Append('\t', depth).Append("}\n");
        }
        else if (value is IEnumerable items)
        {
            text.Append("[\n");
            foreach (var (index, item) in items.Cast<object?>().Index()) AppendMember($"[{index}]", item);
            text.Append('\t', depth).Append("]\n");
        }
        else
        {
            text.Append($"{value.GetType().Name}\n");
            AppendObjectFields(text, value, depth + 1, visited);
        }

        void AppendItem(string label, string shown) => text.Append('\t', depth + 1).Append($"{label}: {shown}\n");

        void AppendMember(string label, object? member)
        {
            var inner = member is null || IsSimpleType(member.GetType()) ? null : member;
            // A member that is walked into leaves its label alone on the line, with its fields one
            // level below. For a list at depth 0 the label gets one tab and the fields two.
            AppendItem(label, inner is null ? FormatValue(member) : "");
            if (inner is not null) AppendObjectFields(text, inner, depth + 2, visited);
        }
    }

    // The compiler calls the field of a property "<Name>k__BackingField".
    private static string NameOf(FieldInfo field) =>
        field.Name is ['<', .. var rest] && rest.IndexOf('>') is > 0 and var end ? rest[..end] : field.Name;

    /// <summary>
    /// A failed read yields a marker string, so the remaining fields are still written; being a
    /// string, it is printed in quotes.
    /// </summary>
    private static object? Read(FieldInfo field, object target)
    {
        try
        {
            return field.GetValue(target);
        }
        catch (Exception)
        {
            return "<unreadable>";
        }
    }
}

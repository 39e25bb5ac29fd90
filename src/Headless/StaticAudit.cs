using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text;

namespace Huegate.Headless;

/// <summary>
/// Names the static fields that a new game did not bring back to how the first game found them. It only reads: each
/// field's value is described, through our own objects and the collections that hold them, and compared with the
/// description taken the first time that field was seen after a reset.
/// </summary>
internal static class StaticAudit
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly HashSet<Assembly> s_assemblies = [];
    private static readonly List<FieldInfo> s_fields = [];
    private static readonly Dictionary<FieldInfo, string> s_fresh = [];

    /// <summary>
    /// The fields of the app's assemblies, whose reset hooks have run, that differ from their fresh description, as
    /// "Type.field".
    /// </summary>
    public static List<string> KeptValues(IEnumerable<Assembly> assemblies)
    {
        var seen = assemblies.Append(typeof(App).Assembly).Distinct().Where(s_assemblies.Add).ToArray();
        s_fields.AddRange(seen.SelectMany(assembly => assembly.GetTypes()).SelectMany(AuditedFields));

        var audited = assemblies.Append(typeof(App).Assembly).ToHashSet();
        var kept = new List<string>();
        foreach (var field in s_fields.Where(field => audited.Contains(field.DeclaringType!.Assembly)))
        {
            var now = Describe(field.GetValue(null));
            if (s_fresh.TryAdd(field, now) || s_fresh[field] == now) continue;
            kept.Add($"{field.DeclaringType!.FullName}.{field.Name}");
        }

        return kept;
    }

    // The engine's state is made anew for every game by the frame loop itself.
    private static IEnumerable<FieldInfo> AuditedFields(Type type)
    {
        if (type.ContainsGenericParameters || type.IsEnum || type.FullName!.Contains('<')) return [];
        if (type.IsDefined(typeof(ProcessWideAttribute)) || type == typeof(EngineState)) return [];
        RuntimeHelpers.RunClassConstructor(type.TypeHandle);
        return type.GetFields(Declared | BindingFlags.Static)
            .Where(field => !field.IsLiteral && !field.IsDefined(typeof(ProcessWideAttribute)));
    }

    private static string Describe(object? value)
    {
        var text = new StringBuilder();
        Describe(value, text, new HashSet<object>(ReferenceEqualityComparer.Instance));
        return text.ToString();
    }

    private static void Describe(object? value, StringBuilder text, HashSet<object> seen)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            case string or Type:
                text.Append(CultureInfo.InvariantCulture, $"'{value}'");
                return;
            case Delegate callback:
                text.Append(CultureInfo.InvariantCulture, $"listeners {callback.GetInvocationList().Length}");
                return;
        }

        var type = value.GetType();
        if (type.IsPrimitive || type.IsEnum || value is decimal or DateTime or TimeSpan or DateTimeOffset)
        {
            text.Append(CultureInfo.InvariantCulture, $"{value}");
            return;
        }

        if (!type.IsValueType && !seen.Add(value))
        {
            text.Append("again");
            return;
        }

        if (value is ITuple tuple) DescribeAll(Enumerable.Range(0, tuple.Length).Select(i => tuple[i]), text, seen);
        else if (value is IDictionary map && IsCollection(type)) DescribeEntries(map, text, seen);
        else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            DescribeAll([type.GetProperty("Key")!.GetValue(value), type.GetProperty("Value")!.GetValue(value)], text, seen);
        }
        else if (value is IEnumerable items && IsCollection(type)) DescribeAll(items.Cast<object?>(), text, seen);
        else if (s_assemblies.Contains(type.Assembly) && !type.IsDefined(typeof(ProcessWideAttribute))) DescribeFields(value, text, seen);
        else text.Append(type.Name);
    }

    private static void DescribeAll(IEnumerable<object?> items, StringBuilder text, HashSet<object> seen)
    {
        text.Append('[');
        foreach (var item in items)
        {
            Describe(item, text, seen);
            text.Append(',');
        }

        text.Append(']');
    }

    // Through the dictionary's own entries: a build compiled ahead of time cannot read a key and value pair's
    // properties by reflection.
    private static void DescribeEntries(IDictionary map, StringBuilder text, HashSet<object> seen)
    {
        text.Append('[');
        var entry = map.GetEnumerator();
        while (entry.MoveNext())
        {
            DescribeAll([entry.Key, entry.Value], text, seen);
            text.Append(',');
        }

        text.Append(']');
    }

    private static void DescribeFields(object value, StringBuilder text, HashSet<object> seen)
    {
        text.Append(value.GetType().Name).Append('{');
        for (var type = value.GetType(); type is not null && s_assemblies.Contains(type.Assembly); type = type.BaseType)
        {
            foreach (var field in type.GetFields(Declared | BindingFlags.Instance))
            {
                if (field.IsDefined(typeof(ProcessWideAttribute))) continue;
                text.Append(field.Name).Append('=');
                Describe(field.GetValue(value), text, seen);
                text.Append(';');
            }
        }

        text.Append('}');
    }

    private static bool IsCollection(Type type) =>
        type.IsArray || (type.Namespace?.StartsWith("System.Collections", StringComparison.Ordinal) ?? false);
}

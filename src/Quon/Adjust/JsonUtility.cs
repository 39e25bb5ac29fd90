/*
 * Turns decoded JSON values back into indented text. AppendPrettyJson picks the form by runtime
 * type, and hands maps and lists to AppendBlock, which calls it again for each item, two spaces
 * deeper. They all write to one builder and return it for chaining.
 */
using System.Text;

namespace Quon.Adjust;

/// <summary>Prints the attribution service's decoded answers as indented JSON.</summary>
public static class JsonUtility
{
    private const int IndentStep = 2;

    /// <summary>
    /// An empty or null top-level map gives {} on one line; an empty map nested inside goes through
    /// AppendBlock and spans two.
    /// </summary>
    public static string PrettyFormatJson(IReadOnlyDictionary<string, object?>? map) =>
        map is { Count: > 0 } ? AppendPrettyJson(new StringBuilder(), map, 0).ToString() : "{}";

    public static StringBuilder AppendPrettyJson(StringBuilder builder, object? value, int indent) => value switch
    {
        null => builder.Append("null"),
        string text => builder.Append(Quote(text)),
        bool flag => builder.Append(flag ? "true" : "false"),
        IReadOnlyDictionary<string, object?> map =>
            AppendBlock(builder, '{', '}', [.. map.Select(pair => ($"{Quote(pair.Key)}: ", pair.Value))], indent),
        IEnumerable<object?> list => AppendBlock(builder, '[', ']', [.. list.Select(item => ("", item))], indent),
        _ => builder.Append(value),
    };

    /// <summary>
    /// Backslashes have to be doubled first. Done later, the ones added for quotes and line breaks
    /// would be doubled too, and an escaped quote would end the string. Null is treated as empty
    /// text.
    /// </summary>
    public static string EscapeString(string? text) =>
        (text ?? "").Replace("\\", "\\\\").Replace("\"", "\\\"").Replace("\n", "\\n").Replace("\r", "\\r").Replace("\t", "\\t");

    public static StringBuilder AppendIndent(StringBuilder builder, int count) => builder.Append(' ', count);

    private static string Quote(string text) => $"\"{EscapeString(text)}\"";

    /// <summary>
    /// The opening bracket goes where the builder stands, after any label, so indent applies to the
    /// closing bracket and the items sit two further in. For a list under a key of the top map,
    /// indent is 2, its items start at 4 and its bracket closes at 2.
    /// </summary>
    private static StringBuilder AppendBlock(
        StringBuilder builder, char open, char close, (string Label, object? Value)[] items, int indent)
    {
        builder.Append(open).Append('\n');
        for (var i = 0; i < items.Length; i++)
        {
            AppendIndent(builder, indent + IndentStep).Append(items[i].Label);
            // The last item gets no comma, since JSON forbids a trailing one.
            AppendPrettyJson(builder, items[i].Value, indent + IndentStep).Append(i < items.Length - 1 ? ",\n" : "\n");
        }
        return AppendIndent(builder, indent).Append(close);
    }
}

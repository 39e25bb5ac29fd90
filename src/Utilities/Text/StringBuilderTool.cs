using System.Text;

namespace NiceString;

/// <summary>The one shared string builder, and short clock texts to append to it.</summary>
public static class StringBuilderTool
{
    private const int Minute = 60;
    private const int Hour = 3600;

    [ProcessWide] private static readonly StringBuilder s_builder = new();

    /// <summary>The shared builder, cleared. Its text lasts only until the next use anywhere.</summary>
    public static StringBuilder Empty => s_builder.Clear();

    /// <summary>One unit, rounded up: "59s", "2m", "2h".</summary>
    public static StringBuilder AppendSecsToHMSOne(this StringBuilder sb, int secs) => secs switch
    {
        < Minute => sb.Append(secs).Append('s'),
        < Hour => sb.Append(Maths.CeilToInt(secs / (float)Minute)).Append('m'),
        _ => sb.Append(Maths.CeilToInt(secs / (float)Hour)).Append('h'),
    };

    /// <summary>"2m:05s" or "1h:02m".</summary>
    public static StringBuilder AppendSecsToHMS(this StringBuilder sb, int secs) =>
        secs < Hour ? sb.Append($"{secs / Minute}m:{secs % Minute:00}s") : sb.Append($"{secs / Hour}h:{secs % Hour / Minute:00}m");

    /// <summary>"1:05" or "1:00:05".</summary>
    public static StringBuilder AppendSecsToHMSNoText(this StringBuilder sb, int secs)
    {
        secs = Math.Max(secs, 0);
        return secs < Hour
            ? sb.Append($"{secs / Minute}:{secs % Minute:00}")
            : sb.Append($"{secs / Hour}:{secs % Hour / Minute:00}:{secs % Minute:00}");
    }
}

/*
 * Turns command-line arguments into the levels, files, jobs and seed a command works with. Parse
 * starts from defaults and takes arguments off a queue, so that an option can take its value too;
 * Range and Number throw a FormatException on bad text. Parsed levels are distinct, ascending and
 * within 1 to Level.Count, which lets IsWholeSet compare counts alone.
 */
namespace Huegate.Levels;

/// <summary>The command line after the command's name.</summary>
public sealed record Options(int[] Levels, LevelFiles Files, int Jobs, int Seed)
{
    public bool IsWholeSet => Levels.Length == Level.Count;

    public static Options Parse(IEnumerable<string> arguments)
    {
        var options = new Options([], LevelFiles.Shipped, Environment.ProcessorCount, Generator.DefaultSeed);
        var rest = new Queue<string>(arguments);
        while (rest.TryDequeue(out var argument))
        {
            options = argument switch
            {
                "--jobs" => options with { Jobs = Number(Value(), int.MaxValue) },
                "--seed" => options with { Seed = Number(Value(), int.MaxValue) },
                _ => options with { Levels = [.. options.Levels.Union(Range(argument))] },
            };

            string Value() => rest.TryDequeue(out var value) ? value : throw new FormatException($"{argument} needs a value.");
        }

        // Union has already merged overlaps, so "5 3-6" ends as 3, 4, 5, 6.
        var levels = options.Levels is [] ? Enumerable.Range(1, Level.Count) : options.Levels.Order();
        return options with { Levels = [.. levels] };
    }

    private static IEnumerable<int> Range(string text)
    {
        // "7" gives one part, which serves as both ends. "-5" gives an empty first part and is
        // refused.
        var ends = text.Split('-', 2);
        if (!ends.All(end => int.TryParse(end, out _))) throw new FormatException($"\"{text}\" is no level, range or option.");

        var (first, last) = (Number(ends[0], Level.Count), Number(ends[^1], Level.Count));
        return first <= last
            ? Enumerable.Range(first, last - first + 1)
            : throw new FormatException($"\"{text}\" runs backwards.");
    }

    private static int Number(string text, int max) => int.TryParse(text, out var number) && number >= 1 && number <= max
        ? number
        : throw new FormatException($"\"{text}\" is not a number from 1{(max < int.MaxValue ? $" to {max}" : " up")}.");
}

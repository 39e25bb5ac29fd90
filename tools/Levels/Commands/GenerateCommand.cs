/*
 * Makes the requested levels, writes each as soon as it is made, and then rebuilds the tables from
 * the design files on disk. Both passes go through Batch.Run; the reading pass must come second,
 * so that it also finds the levels just written. Run returns true only if neither pass came up
 * short.
 */
namespace Huegate.Levels;

/// <summary>Makes levels and writes their files and the two tables.</summary>
public static class GenerateCommand
{
    private const int LevelsPerProgressLine = 10;

    public static bool Run(Options options, TextWriter output)
    {
        var done = 0;
        var made = Batch.Run(options.Levels, options.Jobs, output, number =>
        {
            var level = Generator.Make(number, options.Seed);
            options.Files.Write(level);
            if (!Sketch.HandMade().ContainsKey(number) && Curriculum.BriefFor(number, options.Seed) is var brief
                && brief.Difficulty != level.Difficulty)
            {
                output.WriteLine($"Level {number} is {level.Difficulty}, though its brief asked for {brief.Difficulty}");
            }

            // Callbacks may overlap, so the shared counter is raised atomically and the returned
            // count, not done itself, decides about the progress line.
            var count = Interlocked.Increment(ref done);
            if (count % LevelsPerProgressLine == 0) output.WriteLine($"{count} of {options.Levels.Length}");
            return level;
        });

        // The tables list every level, also those that were not made now.
        var onDisk = Enumerable.Range(1, Level.Count).Where(number => File.Exists(options.Files.DesignFile(number))).ToList();
        var levels = Batch.Run(onDisk, options.Jobs, output, options.Files.Read);
        // Tables built from a short read would drop levels that exist, so they are left as they
        // were.
        if (levels.Count == onDisk.Count) options.Files.WriteTables(levels);

        output.WriteLine($"{made.Count} of {options.Levels.Length} generated");
        return made.Count == options.Levels.Length && levels.Count == onDisk.Count;
    }
}

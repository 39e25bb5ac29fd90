namespace Huegate.Levels;

/// <summary>Prints each level's figures and, for the whole set, how it measures up.</summary>
public static class ReportCommand
{
    public static bool Run(Options options, TextWriter output)
    {
        var levels = Batch.Run(options.Levels, options.Jobs, output, options.Files.Read);
        output.WriteLine("level  size  cover  bodies  first  moves  shifts  rating  time  label      mechanics");
        foreach (var level in levels)
        {
            var (puzzle, solution) = (level.Puzzle, level.Solution);
            output.WriteLine(
                $"{level.Number,5}  {$"{puzzle.Width}x{puzzle.Height}",-4}  {puzzle.Cover,5:0%}  "
                + $"{solution.Start.Bodies.Length,6}  {solution.Start.Leavers,5}  {solution.Steps.Length,5}  "
                + $"{solution.Shifts,6}  {level.Rating,6}  {level.PlayTime,4}  "
                + $"{level.Difficulty,-9}  {string.Join(" ", puzzle.Mechanics.Select(Debuts.Name))}".TrimEnd());
        }

        if (levels.Count < options.Levels.Length) return false;
        if (!options.IsWholeSet) return true;

        output.WriteLine();
        var findings = new SetReview(levels).Findings().ToList();
        foreach (var (isMet, text) in findings) output.WriteLine($"{(isMet ? "ok    " : "FAILED")} {text}");
        return findings.All(finding => finding.IsMet);
    }
}

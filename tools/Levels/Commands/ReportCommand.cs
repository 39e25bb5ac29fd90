/*
 * Reads the requested levels, measures them in parallel and prints a table row for each one read.
 * If the whole set was requested and read, Run goes on to the window table and the findings of
 * SetReview and PuzzleTargets, and returns whether they are all met. For a smaller request it
 * returns only whether the levels could all be read.
 */
using System.Collections.Concurrent;

namespace Huegate.Levels;

/// <summary>Prints each level's figures and, for the whole set, how it measures up.</summary>
public static class ReportCommand
{
    public static bool Run(Options options, TextWriter output)
    {
        var levels = Batch.Run(options.Levels, options.Jobs, output, options.Files.Read);
        // Levels are measured in no fixed order, so results are kept by number in a dictionary
        // that takes concurrent writes. ConvertAll then restores the order of levels, which Zip
        // needs to pair a level with its own figures.
        var measured = new ConcurrentDictionary<int, Figures>();
        Parallel.ForEach(levels, new ParallelOptions { MaxDegreeOfParallelism = options.Jobs }, level =>
            measured[level.Number] = Figures.Of(level));
        var figures = levels.ConvertAll(level => measured[level.Number]);

        output.WriteLine(
            "level  size  cover  bodies  first  moves  shifts  depth  blind  patient  choice  rating  time  need  label      "
            + "mechanics (* carries the puzzle)");
        foreach (var (level, figure) in levels.Zip(figures))
        {
            var (puzzle, solution) = (level.Puzzle, level.Solution);
            var mechanics =
                figure.Shown.Select(mechanic => $"{mechanic.Name()}{(figure.Carrying.Contains(mechanic) ? "*" : "")}");
            output.WriteLine(
                $"{level.Number,5}  {$"{puzzle.Width}x{puzzle.Height}",-4}  {puzzle.Cover,5:0%}  "
                + $"{solution.Start.Bodies.Length,6}  {solution.Start.Leavers,5}  {solution.Steps.Length,5}  "
                + $"{solution.Shifts,6}  {figure.Depth,5}  {figure.BlindWins,5}  {figure.PatientBlindWins,7}  "
                + $"{(figure.HasChoice ? "yes" : "-"),6}  {level.Rating,6}  {level.PlayTime,4}  {figure.SecondsNeeded,4:0}  "
                + $"{level.Difficulty,-9}  {string.Join(" ", mechanics)}".TrimEnd());
        }

        // This comes before the checks of the set, which would judge averages and neighbours
        // wrongly if levels were missing.
        if (levels.Count < options.Levels.Length) return false;
        if (!options.IsWholeSet) return true;

        var targets = new PuzzleTargets(levels, figures);
        output.WriteLine();
        foreach (var line in targets.WindowLines()) output.WriteLine(line);

        output.WriteLine();
        var findings = new SetReview(levels).Findings().Concat(targets.Findings()).ToList();
        foreach (var (isMet, text) in findings) output.WriteLine($"{(isMet ? "ok    " : "FAILED")} {text}");
        return findings.All(finding => finding.IsMet);
    }
}

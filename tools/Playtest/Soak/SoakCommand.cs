/*
 * Reads the command line and plays a single seed in this process, or a range with one child
 * process per seed. A child is the same command with AsChild added: it writes its SoakResult as
 * JSON to standard output, and PlayInChild reads it back. Report prints the results as they come
 * in and turns them into the exit code.
 */
using System.Diagnostics;
using Newtonsoft.Json;

namespace Huegate.Playtest.Soak;

/// <summary>Plays one seed here, or a range of them in child processes, as one process holds one game at a time.</summary>
internal static class SoakCommand
{
    public const string Usage = "soak --seed N[-LAST] [--minutes 30] [--jobs 4] [--trace] | soak --prove";

    private const string AsChild = "--json";

    /// <summary>
    /// Returns null when the arguments make no sense, and the exit code otherwise.
    /// </summary>
    public static int? Run(string[] arguments)
    {
        if (arguments is ["--prove"]) return Sabotage.ProveChecks();

        // "5-9" gives 5 and 9, while "5" is both first and last. A missing option becomes an empty
        // text, which fails to parse.
        var seeds = (Option("--seed") ?? "").Split('-');
        if (!int.TryParse(seeds[0], out var first) || !int.TryParse(seeds[^1], out var last) || last < first
            || !double.TryParse(Option("--minutes") ?? "30", out var minutes)
            || !int.TryParse(Option("--jobs") ?? "4", out var jobs) || jobs < 1) return null;

        // Has to return before Report, as the parent parses all of the output as JSON. The code is
        // 0 even for a failed seed, whose failure travels in the result.
        if (arguments.Contains(AsChild))
        {
            Console.Write(JsonConvert.SerializeObject(SoakRun.Play(first, minutes)));
            return 0;
        }

        var results = first == last
            ? [SoakRun.Play(first, minutes, arguments.Contains("--trace"))]
            : PlayInChildren(first, last, minutes, jobs);
        return Report(results, minutes);

        // The argument after the name, or null if the name is absent or comes last.
        string? Option(string name) => arguments.SkipWhile(argument => argument != name).ElementAtOrDefault(1);
    }

    /// <summary>
    /// Nothing starts until Report enumerates this. Seeds are handed out one at a time, so a slow
    /// one holds up no others, and results arrive in the order they finish.
    /// </summary>
    private static IEnumerable<SoakResult> PlayInChildren(int first, int last, double minutes, int jobs) =>
        System.Collections.Concurrent.Partitioner
            .Create(Enumerable.Range(first, last - first + 1), System.Collections.Concurrent.EnumerablePartitionerOptions.NoBuffering)
            .AsParallel()
            .WithDegreeOfParallelism(jobs)
            .WithMergeOptions(ParallelMergeOptions.NotBuffered)
            .Select(seed => PlayInChild(seed, minutes));

    private static SoakResult PlayInChild(int seed, double minutes)
    {
        using var child = Process.Start(ChildProcess.Of("soak", "--seed", $"{seed}", "--minutes", $"{minutes}", AsChild))!;
        // Read to the end before waiting: a child that fills the pipe would block, and the two
        // would wait for each other.
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // Any other code means that the child ended without a usable result, so the seed is
        // reported as failed with an empty tally.
        return child.ExitCode == 0
            ? JsonConvert.DeserializeObject<SoakResult>(output)!
            : new SoakResult(seed, new Tally(), $"The process died with code {child.ExitCode}.");
    }

    private static int Report(IEnumerable<SoakResult> results, double minutes)
    {
        var total = new Tally();
        List<int> failed = [];
        foreach (var (seed, reached, failure) in results)
        {
            total.Add(reached);
            if (failure is not null) failed.Add(seed);
            Console.WriteLine(failure is null
                ? $"seed {seed} clean: {reached.Total("actions")} actions, {reached.Total("windows")} windows, {reached.Total("results")} results"
                : $"seed {seed} FAILED: {failure}\nTo see it again: soak --seed {seed} --minutes {minutes} --trace\n");
        }

        // Sorted here because seeds from child processes finish in no fixed order.
        Console.WriteLine($"\n{total}\n\n{(failed.Count == 0 ? "All clean." : $"Failed seeds: {string.Join(' ', failed.Order())}")}");
        return failed.Count == 0 ? 0 : 1;
    }
}

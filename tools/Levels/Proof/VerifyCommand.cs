/*
 * Reads the chosen levels, then has their stored solutions played in worker processes and reports
 * the outcomes. `Run` deals the levels out to `PlayInWorker`, which starts this same program with
 * the `Worker` command and so reaches `RunWorker`. The parent pairs output lines with levels by
 * position alone, so a worker must print exactly one line per level, in the order given.
 */
using System.Diagnostics;

namespace Huegate.Levels;

/// <summary>
/// Checks the files and then wins every level in the game. One game runs in a process, so the levels are shared out.
/// </summary>
public static class VerifyCommand
{
    /// <summary>The command that a worker process is started with.</summary>
    public const string Worker = "verify-worker";

    private const string Won = "won";
    private const int LevelsPerProgressLine = 50;

    public static bool Run(Options options, TextWriter output)
    {
        var levels = Batch.Run(options.Levels, options.Jobs, output, options.Files.Read);
        var won = 0;
        // Deals the levels out in turn: with 3 jobs, 7 levels split into places 0, 3, 6, then 1,
        // 4, then 2, 5.
        var shares = levels.Index().GroupBy(entry => entry.Index % options.Jobs, entry => entry.Item.Number);
        Task.WaitAll([.. shares.Select(share => PlayInWorker([.. share], Record))]);
        output.WriteLine($"{won} of {options.Levels.Length} {Won}");
        if (won < options.Levels.Length) return false;

        if (options.IsWholeSet) options.Files.RequireTables(levels);
        return true;

        // Several workers can report at once, hence the interlocked count.
        void Record(int number, string outcome)
        {
            if (outcome != Won) output.WriteLine($"Level {number}: {outcome}");
            else if (Interlocked.Increment(ref won) % LevelsPerProgressLine == 0) output.WriteLine($"{won} so far");
        }
    }

    /// <summary>Prints one line for each level, in order.</summary>
    public static bool RunWorker(Options options, TextWriter output)
    {
        foreach (var number in options.Levels)
        {
            output.WriteLine(GameProof.Failure(number, options.Files.ReadSolution(number)) ?? Won);
        }

        return true;
    }

    private static async Task PlayInWorker(int[] numbers, Action<int, string> record)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        // Under the `dotnet` host the process path is the host itself, which needs the assembly as
        // its first argument.
        string[] assembly = Path.GetFileNameWithoutExtension(start.FileName) == "dotnet"
            ? [typeof(VerifyCommand).Assembly.Location]
            : [];
        foreach (var argument in assembly.Append(Worker).Concat(numbers.Select(number => $"{number}")))
        {
            start.ArgumentList.Add(argument);
        }

        using var worker = Process.Start(start)!;
        foreach (var (index, number) in numbers.Index())
        {
            if (await worker.StandardOutput.ReadLineAsync() is { } outcome)
            {
                record(number, outcome);
                continue;
            }

            // Output that ends early is put down to this level, and a new worker takes the rest.
            // If the worker for 4, 7, 10 stops after one line, 7 is recorded and 10 is played
            // afresh. Each restart has fewer levels, so the recursion ends.
            record(number, "the game crashed");
            if (index + 1 < numbers.Length) await PlayInWorker(numbers[(index + 1)..], record);
            break;
        }

        await worker.WaitForExitAsync();
    }
}

using System.Collections.Concurrent;

namespace Huegate.Levels;

/// <summary>Does something for many levels on several cores, and reports each level for which it fails.</summary>
public static class Batch
{
    /// <summary>The levels that came through, in order.</summary>
    public static List<Level> Run(IEnumerable<int> numbers, int jobs, TextWriter output, Func<int, Level> work)
    {
        var levels = new ConcurrentBag<Level>();
        var faults = new ConcurrentDictionary<int, string>();
        var oneByOne = Partitioner.Create(numbers, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneByOne, new ParallelOptions { MaxDegreeOfParallelism = jobs }, number =>
        {
            try
            {
                levels.Add(work(number));
            }
            catch (ContentException error)
            {
                faults[number] = error.Message;
            }
        });
        foreach (var (number, fault) in faults.OrderBy(entry => entry.Key)) output.WriteLine($"Level {number}: {fault}");
        return [.. levels.OrderBy(level => level.Number)];
    }
}

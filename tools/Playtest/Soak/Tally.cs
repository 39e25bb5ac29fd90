/*
 * Keeps counts under a topic and a name, both sorted by key, so that printed tallies list them in
 * a steady order. Merging another tally goes through the same Add as a single count.
 */
namespace Huegate.Playtest.Soak;

/// <summary>Counts what a soak reached, which is how to tell that it was not idling.</summary>
internal sealed class Tally
{
    public SortedDictionary<string, SortedDictionary<string, int>> Counts { get; init; } = [];

    public void Add(string topic, string name, int count = 1)
    {
        if (!Counts.TryGetValue(topic, out var names)) Counts[topic] = names = [];
        // A name not seen before reads as 0, so adding 2 and then 1 gives 3.
        names[name] = names.GetValueOrDefault(name) + count;
    }

    public void Add(Tally other)
    {
        foreach (var (topic, names) in other.Counts)
        {
            foreach (var (name, count) in names) Add(topic, name, count);
        }
    }

    public int Total(string topic) => Counts.GetValueOrDefault(topic)?.Values.Sum() ?? 0;

    public override string ToString() => string.Join('\n', Counts.Select(topic =>
        $"{topic.Key}: {string.Join(", ", topic.Value.Select(entry => $"{entry.Key} {entry.Value}"))}"));
}

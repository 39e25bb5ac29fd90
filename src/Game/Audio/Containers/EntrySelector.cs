/*
 * Turns a selection mode into the index of the entry to play next, for a container of count
 * entries. Select stores each result in _lastIndex, which the helpers read to step on or to avoid
 * a repeat. The pick-once mode also keeps the indices still due in the current cycle in
 * _notYetPicked.
 */
namespace Runtime.Audio;

public enum SelectNextType { None, SequentialType, RandomType, RandomButPickOnce, RandomWeightedType, RandomDynamicWeightForFairness }

/// <summary>Picks which of a container's entries plays next. Entries carry no weights, so the weighted modes draw evenly.</summary>
public sealed class EntrySelector(int count)
{
    private readonly HashSet<int> _notYetPicked = [.. Enumerable.Range(0, count)];
    /// <summary>
    /// Starting at -1 makes the first sequential pick (-1 + 1) % count = 0.
    /// </summary>
    private int _lastIndex = -1;

    /// <summary>An index, or -1 when there is nothing to pick.</summary>
    public int Select(SelectNextType mode) => _lastIndex = count == 0 ? -1 : mode switch
    {
        SelectNextType.SequentialType => SelectNext(),
        SelectNextType.RandomType => SelectNextRandomly(),
        SelectNextType.RandomButPickOnce => SelectNextRandomlyButPickOnce(),
        SelectNextType.RandomWeightedType => SelectNextRandomlyWeighted(),
        SelectNextType.RandomDynamicWeightForFairness => Rng.Range(0, count),
        _ => -1,
    };

    private int SelectNext() => (_lastIndex + 1) % count;

    private int SelectNextRandomly()
    {
        var index = Rng.Range(0, count);
        if (index != _lastIndex || count == 1) return index;
        // A repeat moves to a neighbour: with 4 entries, 1 after 1 becomes 2, and 3 after 3
        // becomes 2.
        return index == count - 1 ? index - 1 : index + 1;
    }

    private int SelectNextRandomlyButPickOnce()
    {
        var index = Rng.Range(0, count);
        var isNewCycle = _notYetPicked.Count == 0;
        if (isNewCycle) _notYetPicked.UnionWith(Enumerable.Range(0, count));

        // A step of count - 1 walks backwards: with 5 entries, (0 + 4) % 5 = 4.
        var step = Rng.Value > 0.5f ? 1 : count - 1;
        // A new cycle may not open with the entry that closed the last one. The limit on tries
        // ends the search when that is the only entry.
        for (var tries = 0; tries < count && (!_notYetPicked.Contains(index) || (isNewCycle && index == _lastIndex)); tries++)
            index = (index + step) % count;
        _notYetPicked.Remove(index);
        return index;
    }

    /// <summary>
    /// An offset of 1 to count - 1 cannot land on the last index again: (2 + 3) % 4 = 1.
    /// </summary>
    private int SelectNextRandomlyWeighted() => _lastIndex < 0 ? Rng.Range(0, count) : (_lastIndex + Rng.Range(1, count)) % count;
}

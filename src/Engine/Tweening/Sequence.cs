/*
 * Plays its members by seeking them, since nested tweens no longer tick by themselves. Add keeps
 * the items sorted by start and stretches Duration to cover them. Apply turns progress into a time
 * and walks the items forwards or backwards to it, with _reached counting the items already
 * started.
 */
namespace Huegate.Engine.Tweening;

/// <summary>Tweens and callbacks on one time line. Set a member's delay and loops before adding it.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween? Tween, Action? Callback)> _items = [];
    private float _lastAppendStart;
    private float _time;
    private int _reached;

    internal Sequence() : base(null) { }

    public Sequence Append(Tween tween) => Insert(_lastAppendStart = Duration, tween);

    /// <summary>Starts together with the tween appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastAppendStart, tween);

    /// <summary>
    /// The length is taken now, so a delay or loop count set on the member later would not be
    /// counted.
    /// </summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Loops < 0) throw new ArgumentException("An endless tween cannot be part of a sequence.", nameof(tween));
        tween.IsNested = true;
        return Add(time, tween, null);
    }

    public Sequence AppendInterval(float seconds)
    {
        // A Join after this starts with the gap, not after it.
        _lastAppendStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => Add(time, null, callback);

    private protected override void Rewind()
    {
        // A time before 0 puts begun members back at their start values and clears _reached, so
        // callbacks run again in the next loop.
        SeekBack(-1f);
        _time = 0f;
    }

    private protected override void Apply(float progress)
    {
        // At the very end, rounding must not leave a member just short of its own.
        var time = progress >= 1f ? float.MaxValue : progress * Duration;
        if (time < _time) SeekBack(time);
        else SeekForward(time);
        _time = time;
    }

    private void SeekForward(float time)
    {
        // IsActive is checked each round because a callback may kill the sequence.
        for (var i = 0; i < _items.Count && _items[i].Start <= time && IsActive; i++)
        {
            var isNew = i >= _reached;
            if (isNew) _reached = i + 1;
            _items[i].Tween?.Seek(time - _items[i].Start);
            if (isNew) Log.Guard(_items[i].Callback);
        }
    }

    private void SeekBack(float time)
    {
        // Last to first, so that when two members move the same property, the earlier one's value
        // is written last and stays.
        for (var i = _reached - 1; i >= 0; i--)
        {
            _items[i].Tween?.Seek(time - _items[i].Start);
            if (_items[i].Start > time) _reached = i;
        }
    }

    private Sequence Add(float start, Tween? tween, Action? callback)
    {
        // Items with equal starts keep the order they were added in.
        _items.Insert(_items.FindLastIndex(item => item.Start <= start) + 1, (start, tween, callback));
        Duration = Math.Max(Duration, start + (tween?.TotalDuration ?? 0f));
        return this;
    }
}

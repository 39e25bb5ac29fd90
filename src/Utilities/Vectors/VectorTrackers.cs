namespace Kestil;

/// <summary>The moving average of the last few samples.</summary>
public sealed class Vector3Average(int limit = 5)
{
    private readonly Queue<Vector3> _buffer = new(limit);

    public Vector3 Value { get; private set; }

    public void Reset()
    {
        _buffer.Clear();
        Value = Vector3.Zero;
    }

    public Vector3 Put(Vector3 value)
    {
        if (_buffer.Count == limit) _buffer.Dequeue();
        _buffer.Enqueue(value);
        var sum = Vector3.Zero;
        foreach (var sample in _buffer) sum += sample;
        return Value = sum / _buffer.Count;
    }
}

/// <summary>A value, the one before it, and whether it has changed since anyone last asked.</summary>
public sealed class Vector3BeforeNow
{
    private const float SmallestSquaredChange = 9.9999994e-11f;

    private Vector3 _now;
    private bool _isChanged;

    public Vector3 Before { get; private set; }

    public Vector3 Now
    {
        get => _now;
        set
        {
            (Before, _now) = (_now, value);
            _isChanged |= Vector3.DistanceSquared(Before, value) >= SmallestSquaredChange;
        }
    }

    /// <summary>Reading it clears it.</summary>
    public bool IsChanged
    {
        get
        {
            var isChanged = _isChanged;
            _isChanged = false;
            return isChanged;
        }
    }

    public void Reset() => (Before, _now, _isChanged) = (default, default, false);
}

/// <summary>A ring of random vectors drawn in advance.</summary>
public sealed class Vector3RandomBox
{
    private Vector3[] _presets = [];
    private int _presetReadIndex;

    public Vector3RandomBox() : this(Vector3.Zero, Vector3.One, 100) { }

    public Vector3RandomBox(Vector3 presetMinRange, Vector3 presetMaxRange, int presetSize)
    {
        (PresetMinRange, PresetMaxRange, PresetSize) = (presetMinRange, presetMaxRange, presetSize);
        UpdatePreset();
    }

    public Vector3 PresetMinRange { get; set; }
    public Vector3 PresetMaxRange { get; set; }
    public int PresetSize { get; set; }

    /// <summary>The next vector of the ring.</summary>
    public Vector3 Random
    {
        get
        {
            var preset = _presets[_presetReadIndex];
            _presetReadIndex = (_presetReadIndex + 1) % _presets.Length;
            return preset;
        }
    }

    public Vector3RandomBox UpdatePreset()
    {
        Array.Resize(ref _presets, PresetSize);
        if (_presetReadIndex >= PresetSize) _presetReadIndex = 0;
        for (var i = 0; i < _presets.Length; i++) _presets[i] = Vector3Tool.Random(PresetMinRange, PresetMaxRange, sameX: false);
        return this;
    }
}

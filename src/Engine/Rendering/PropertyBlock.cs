namespace Huegate.Engine.Rendering;

/// <summary>Values for a shader's properties, by <see cref="Shader.PropertyId"/>.</summary>
public sealed class PropertyBlock
{
    private readonly Dictionary<int, Vector4> _values = [];

    /// <summary>Grows with every real change, so that a host can tell when there is nothing to redraw.</summary>
    public int Revision { get; private set; }

    public bool TryGet(int id, out Vector4 value) => _values.TryGetValue(id, out value);

    /// <summary>Whether both hold the same values, so that a shader given either draws the same.</summary>
    public bool IsLike(PropertyBlock other)
    {
        if (ReferenceEquals(this, other)) return true;
        if (_values.Count != other._values.Count) return false;

        foreach (var (id, value) in _values)
        {
            if (!other._values.TryGetValue(id, out var theirs) || theirs != value) return false;
        }

        return true;
    }

    public float GetFloat(int id) => _values.GetValueOrDefault(id).X;

    public Color GetColor(int id) => TryGet(id, out var value) ? new Color(value.X, value.Y, value.Z, value.W) : default;

    public void SetFloat(int id, float value) => SetVector(id, new Vector4(value, 0, 0, 0));

    public void SetColor(int id, Color value) => SetVector(id, new Vector4(value.R, value.G, value.B, value.A));

    public void SetVector(int id, Vector4 value)
    {
        if (TryGet(id, out var current) && current == value) return;

        _values[id] = value;
        Revision++;
    }
}

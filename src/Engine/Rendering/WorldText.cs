using System.Runtime.InteropServices;

namespace Huegate.Engine.Rendering;

/// <summary>A line of text in the world, centred on its object.</summary>
public sealed class WorldText : Renderer
{
    /// <summary>A style's size of this much is one world unit high.</summary>
    public const float PointsPerUnit = 100;

    private readonly TextLayout _layout = new();
    private readonly List<char> _characters = [];
    private bool _isStale;

    public TextStyle Style
    {
        get;
        set => (field, _isStale) = (value, true);
    } = new();

    /// <summary>In world units; a longer text shrinks. Zero does not confine it.</summary>
    public float MaxWidth { get; set; }

    public string Text
    {
        get => new(Characters);
        set => SetText(value);
    }

    private ReadOnlySpan<char> Characters => CollectionsMarshal.AsSpan(_characters);

    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters)) return;

        _characters.Clear();
        _characters.AddRange(text);
        _isStale = true;
    }

    internal override void Emit(List<DrawItem> items)
    {
        if (_isStale) _layout.Set(Characters, Style with { Wrap = false }, new Vector2(MaxWidth * PointsPerUnit, 0));
        _isStale = false;
        if (_layout.IsEmpty) return;

        var size = _layout.Size / PointsPerUnit;
        var placement = Matrix4x4.CreateScale(size.X, size.Y, 1) * Transform.LocalToWorld;
        items.Add(Item(Mesh.Quad, Material ?? Material.Picture, placement, Color.White, _layout));
    }
}

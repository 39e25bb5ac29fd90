namespace Huegate.Engine.UI;

/// <summary>Draws a text, which wraps and shrinks to fit its rectangle.</summary>
public class Label : Graphic, ILayoutSource, ITextDisplay
{
    [ProcessWide] private static readonly TextLayout s_ruler = new();

    private TextStyle _style = new();
    private char[] _characters = [];
    private int _length;
    private string? _text = "";

    [NotCopied] private TextLayout? _layout;
    [NotCopied] private TextLayout? _nextLayout;
    private char[] _nextCharacters = [];
    private int _nextLength;
    private Vector2? _nextLaidOutIn;
    private Vector2? _laidOutIn;
    private float? _naturalWidth;
    private (float Width, float Height)? _wrapped;

    public string Text
    {
        get => _text ??= new string(Characters);
        set
        {
            SetText(value);
            _text = value ?? "";
        }
    }

    public TextStyle Style
    {
        get => _style;
        set
        {
            if (value == _style) return;

            var onlyAlphaDiffers = value == _style with { Color = _style.Color with { A = value.Color.A } };
            _style = value;
            CanvasChanges.Note();
            if (!onlyAlphaDiffers) Invalidate();
        }
    }

    public override Color Color { get => _style.Color; set => Style = _style with { Color = value }; }
    public Font Font { get => _style.Font; set => Style = _style with { Font = value }; }
    public float FontSize { get => _style.Size; set => Style = _style with { Size = value }; }
    public Color OutlineColor { get => _style.OutlineColor; set => Style = _style with { OutlineColor = value }; }
    public float OutlineWidth { get => _style.OutlineWidth; set => Style = _style with { OutlineWidth = value }; }
    public float ShadowOffset { get => _style.ShadowOffset; set => Style = _style with { ShadowOffset = value }; }
    public Align Alignment { get => _style.Alignment; set => Style = _style with { Alignment = value }; }
    public float LineSpacing { get => _style.LineSpacing; set => Style = _style with { LineSpacing = value }; }
    public bool Wrap { get => _style.Wrap; set => Style = _style with { Wrap = value }; }
    public bool ShrinkToFit { get => _style.ShrinkToFit; set => Style = _style with { ShrinkToFit = value }; }

    /// <summary>Whether markup is obeyed. Leave it off for anything a player typed.</summary>
    public bool RichText { get => _style.RichText; set => Style = _style with { RichText = value }; }

    /// <summary>The text as it reads, without markup.</summary>
    public string PlainText => RichText ? Layout.ToString() : Text;

    /// <summary>The width of the text on unbroken lines.</summary>
    public float PreferredWidth => _naturalWidth ??= MeasureIn(0).X;

    /// <summary>The height of the text at full size in the label's present width.</summary>
    public float PreferredHeight
    {
        get
        {
            var width = Rect.Rect.Width;
            if (_wrapped?.Width != width) _wrapped = (width, MeasureIn(width).Y);
            return _wrapped.Value.Height;
        }
    }

    /// <summary>The text as set in the label's rectangle.</summary>
    public TextLayout Layout
    {
        get
        {
            var box = Rect.Size;
            if (_layout is not null && _laidOutIn == box) return _layout;

            _laidOutIn = box;
            _layout ??= new TextLayout();
            _layout.Set(Characters, _style, box);
            return _layout;
        }
    }

    /// <summary>The text as it would be set in the label's rectangle after <see cref="SetNextText"/>; null for none.</summary>
    public TextLayout? NextLayout
    {
        get
        {
            if (_nextLength == 0) return null;

            var box = Rect.Size;
            if (_nextLayout is not null && _nextLaidOutIn == box) return _nextLayout;

            _nextLaidOutIn = box;
            _nextLayout ??= new TextLayout();
            _nextLayout.Set(_nextCharacters.AsSpan(0, _nextLength), _style, box);
            return _nextLayout;
        }
    }

    private ReadOnlySpan<char> Characters => _characters.AsSpan(0, _length);

    /// <summary>
    /// Tells what the label is about to show, as a clock its next second: the renderer paints it in a light frame, so
    /// that the frame it is shown in does not. Without allocating; empty for nothing.
    /// </summary>
    public void SetNextText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(_nextCharacters.AsSpan(0, _nextLength))) return;

        if (text.Length > _nextCharacters.Length) _nextCharacters = new char[Math.Max(16, text.Length * 2)];
        text.CopyTo(_nextCharacters);
        _nextLength = text.Length;
        _nextLaidOutIn = null;
        CanvasChanges.Note();
    }

    /// <summary>Sets the text without allocating.</summary>
    public void SetText(ReadOnlySpan<char> text)
    {
        if (text.SequenceEqual(Characters)) return;

        if (text.Length > _characters.Length) _characters = new char[Math.Max(16, text.Length * 2)];
        text.CopyTo(_characters);
        _length = text.Length;
        _text = null;
        CanvasChanges.Note();
        Invalidate();
    }

    LayoutSize ILayoutSource.Measure(Axis axis) => new(0, axis == Axis.Horizontal ? PreferredWidth : PreferredHeight);

    protected internal override void Draw(CanvasDrawList list)
    {
        if (_length > 0) TextGeometry.Draw(this, list);
    }

    private Vector2 MeasureIn(float width)
    {
        s_ruler.Set(Characters, _style with { ShrinkToFit = false }, new Vector2(width, 0));
        return s_ruler.TextSize;
    }

    private void Invalidate()
    {
        (_laidOutIn, _nextLaidOutIn, _naturalWidth, _wrapped) = (null, null, null, null);
        MarkLayoutDirty();
    }
}

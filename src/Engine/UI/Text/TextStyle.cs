namespace Huegate.Engine.UI;

/// <summary>How a text is set. Outline and shadow are fractions of the font size, so they shrink with it.</summary>
public record struct TextStyle()
{
    public Font Font { get; set; } = Font.Display;
    public float Size { get; set; } = 48;
    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = Color.Black;
    public float OutlineWidth { get; set; }

    /// <summary>How far the outline is repeated below the text, which gives it depth.</summary>
    public float ShadowOffset { get; set; }

    /// <summary>The colour of whatever stands in a <c>style</c> tag.</summary>
    public Color AccentColor { get; set; } = new(1f, 0.82f, 0.12f, 1f);

    public Align Alignment { get; set; } = Align.Center;
    public float LineSpacing { get; set; } = 1;
    public bool Wrap { get; set; } = true;
    public bool ShrinkToFit { get; set; } = true;
    public bool RichText { get; set; }
}

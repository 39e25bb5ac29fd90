namespace Huegate.Engine.UI;

/// <summary>One character of a text, with the markup that applies to it and, once laid out, its place.</summary>
internal record struct Glyph(int Codepoint, int SourceIndex, Font Font, ushort Id, float Advance, GlyphLook Look)
{
    /// <summary>The left end of its baseline, from the top left of the box, y down.</summary>
    public Vector2 Origin { get; set; }

    public readonly bool IsBreak => Codepoint == '\n';
    public readonly bool IsSpace => Codepoint is ' ' or '\t';
}

/// <summary>What markup can change. The scale is relative to the style's size.</summary>
internal readonly record struct GlyphLook(Color Color, float Scale, bool Bold, bool Italic);

/*
 * Walks the text once, turning each character into a glyph with the look in force at that point.
 * Parse reads a tag or a character, State keeps the current look and changes it when a tag is
 * understood, and Shape finds the face and advance. Colours and scales nest, while bold and italic
 * are plain switches. Glyph origins are not set here.
 */
using System.Globalization;
using System.Text;

namespace Huegate.Engine.UI;

/// <summary>Turns a text into glyphs, obeying the tags b, i, size, color, br and style, and showing any other.</summary>
internal static class Markup
{
    private const int MaxDepth = 16;
    private const int SpacesPerTab = 4;

    // An outline thickens the letters into the gaps between them, so part of its width is given back.
    private const float OutlineTracking = 0.2f;

    public static void Parse(ReadOnlySpan<char> text, in TextStyle style, List<Glyph> glyphs)
    {
        glyphs.Clear();
        var state = new State(style, stackalloc Color[MaxDepth], stackalloc float[MaxDepth]);
        for (var index = 0; index < text.Length;)
        {
            var rest = text[index..];
            // A surrogate pair gives one rune with length 2, and a broken one a replacement
            // character, so the loop still moves on.
            Rune.DecodeFromUtf16(rest, out var rune, out var length);
            var codepoint = rune.Value;
            // Above 1 means that the tag has at least one character, so "<>" stays text and tag[0]
            // exists.
            if (style.RichText && codepoint == '<' && rest.IndexOf('>') is > 1 and var close)
            {
                var tag = rest[1..close];
                if (tag is "br" or "br/")
                {
                    (codepoint, length) = ('\n', close + 1);
                }
                else if (state.TryApply(tag))
                {
                    // A tag that is not understood skips this: only its '<' is added below, and
                    // the rest follows as ordinary characters.
                    index += close + 1;
                    continue;
                }
            }

            // Dropped characters still advance the index, so SourceIndex keeps pointing into the
            // text as given.
            if (codepoint is not ('\r' or '\uFE0F' or '\u200B')) glyphs.Add(Shape(codepoint, index, style, state.Look));
            index += length;
        }
    }

    private static Glyph Shape(int codepoint, int index, in TextStyle style, GlyphLook look)
    {
        // Tabs and breaks borrow the glyph of a space; a break then gets no width and a tab four
        // times its advance.
        var (face, id, advance) = style.Font.Find(codepoint is '\t' or '\n' ? ' ' : codepoint);
        advance += style.OutlineWidth * (codepoint == ' ' ? 1 : OutlineTracking);
        var widths = codepoint switch { '\n' => 0, '\t' => SpacesPerTab, _ => 1 };
        return new Glyph(codepoint, index, face, id, advance * look.Scale * widths, look);
    }

    private ref struct State(TextStyle style, Span<Color> colors, Span<float> scales)
    {
        /// <summary>
        /// Not readonly, as Push and Pop would then change a copy and be lost. The style's own
        /// colour is made opaque here; colours from tags keep their alpha.
        /// </summary>
        private Nest<Color> _color = new(colors, style.Color with { A = 1 });
        private Nest<float> _scale = new(scales, 1);
        private bool _bold;
        private bool _italic;

        public readonly GlyphLook Look => new(_color.Current, _scale.Current, _bold, _italic);

        public bool TryApply(scoped ReadOnlySpan<char> tag)
        {
            var equals = tag.IndexOf('=');
            var value = equals < 0 ? [] : tag[(equals + 1)..].Trim('"');
            switch (equals < 0 ? tag : tag[..equals])
            {
                case "b" or "/b":
                    // One closing tag ends bold however many opened it.
                    _bold = tag[0] != '/';
                    return true;
                case "i" or "/i":
                    _italic = tag[0] != '/';
                    return true;
                case "style":
                    _color.Push(style.AccentColor);
                    return true;
                case "color" when TryParseColor(value, out var color):
                    _color.Push(color);
                    return true;
                // Both share one nest, so either closes the latest colour, whichever tag opened
                // it.
                case "/color" or "/style":
                    _color.Pop();
                    return true;
                case "size" when float.TryParse(value.TrimEnd('%'), CultureInfo.InvariantCulture, out var size) && size > 0:
                    // Relative to the style, not to the enclosing tag: with a style size of 32,
                    // both "48" and "150%" give 1.5. The parse above has ruled out an empty value,
                    // so value[^1] exists.
                    _scale.Push(size / (value[^1] == '%' ? 100 : style.Size));
                    return true;
                case "/size":
                    _scale.Pop();
                    return true;
                default:
                    return false;
            }
        }

        private static bool TryParseColor(scoped ReadOnlySpan<char> value, out Color color)
        {
            // Names match in lower case only; anything else goes to Color.TryParse as written, and
            // if that fails the tag is shown as text.
            var hex = value switch
            {
                "red" => "#F0433A",
                "orange" => "#FF8A1F",
                "yellow" => "#FFD21F",
                "green" => "#7FD62B",
                "cyan" => "#2CCFF0",
                "blue" => "#2F6BF2",
                "white" => "#FFFFFF",
                "grey" or "gray" => "#808080",
                "black" => "#000000",
                _ => value,
            };
            return Color.TryParse(hex, out color);
        }
    }

    private ref struct Nest<T>(Span<T> values, T outermost)
    {
        private readonly Span<T> _values = values;
        private int _depth;

        public readonly T Current => _depth == 0 ? outermost : _values[_depth - 1];

        public void Push(T value)
        {
            // When full, a push overwrites the innermost value without going deeper, so after 17
            // pushes 16 pops lead back to the outermost.
            _depth = Math.Min(_depth + 1, _values.Length);
            _values[_depth - 1] = value;
        }

        /// <summary>
        /// Stray closing tags stop at depth 0, where the outermost value applies.
        /// </summary>
        public void Pop() => _depth = Math.Max(_depth - 1, 0);
    }
}

namespace Huegate.Kit;

/// <summary>The stretchable backgrounds of the kit, drawn in any tone.</summary>
public static class Surfaces
{
    /// <summary>The height at which a raised surface has its natural corners, outline and lip.</summary>
    public const float RaisedHeight = 148;

    /// <summary>How much of a raised surface's side shows below its face.</summary>
    public const float Lip = 14;

    /// <summary>How far a pressed surface sinks.</summary>
    public const float Sink = 10;

    private static readonly string s_ink = Hex(Theme.Ink);

    /// <summary>A white rounded rectangle, to be tinted.</summary>
    public static Sprite Rounded => Sliced(96, 96, "40 40 40 40", Box(0, 0, 96, 96, 38, "#FFF"));

    /// <summary>A white rectangle with fully round ends, to be tinted.</summary>
    public static Sprite Capsule => Sliced(260, 260, "128 128 128 128", Box(0, 0, 260, 260, 128, "#FFF"));

    /// <summary>A glossy block: the body of buttons and tiles.</summary>
    public static Sprite Raised(Tone tone, ControlState state = ControlState.Normal)
    {
        var color = Theme.ColorOf(state == ControlState.Disabled ? Tone.Grey : tone);
        if (state == ControlState.Hovered) color = color.Lighten(0.14f);

        var top = state == ControlState.Pressed ? Sink : 0;
        return Sliced(160, RaisedHeight, "58 56 60 56", Gradient(Light(color, 0.34f), Hex(color))
            + Box(0, 4 + top, 160, 144 - top, 48, s_ink, 0.25f)
            + Box(0, top, 160, 142 - top, 46, s_ink)
            + Box(6, 6 + top, 148, 130 - top, 40, Dark(color, 0.32f))
            + Box(6, 6 + top, 148, 130 - Lip, 40, "url(#face)")
            + Box(18, 13 + top, 124, 42, 24, "#FFF", 0.26f)
            + $"<path d='M21 {40 + top}q3 -15 18 -19' fill='none' "
            + "stroke='#FFF' stroke-width='7' stroke-linecap='round' opacity='.8'/>");
    }

    /// <summary>The thick slab of a dialog or a card.</summary>
    public static Sprite Slab(Tone tone)
    {
        var color = Theme.ColorOf(tone);
        return Sliced(200, 400, "84 84 110 84", Gradient(Light(color, 0.24f), Hex(color))
            + Box(0, 14, 200, 386, 76, s_ink, 0.3f)
            + Box(0, 0, 200, 388, 74, s_ink)
            + Box(8, 8, 184, 372, 66, Dark(color, 0.32f))
            + Box(8, 8, 184, 352, 66, Light(color, 0.55f))
            + Box(8, 16, 184, 344, 64, "url(#face)"));
    }

    /// <summary>A hollow in a slab, shaded along its upper edge.</summary>
    public static Sprite Sunken(Color color) => Sliced(128, 128, "56 52 52 52",
        Box(0, 4, 128, 124, 46, "#FFF", 0.3f)
        + Box(0, 0, 128, 123, 46, Dark(color, 0.24f))
        + Box(0, 9, 128, 114, 44, Hex(color)));

    /// <summary>The outlined white box of a text input.</summary>
    public static Sprite Field => Sliced(128, 112, "50 44 44 44",
        Box(0, 0, 128, 112, 40, s_ink) + Box(5, 5, 118, 102, 35, Light(Theme.Grey, 0.5f)) + Box(5, 14, 118, 93, 33, "#FFF"));

    /// <summary>A glossy capsule: badges, tags and the fill of progress bars.</summary>
    public static Sprite Bead(Tone tone)
    {
        var color = Theme.ColorOf(tone);
        return Sliced(132, 130, "64 64 64 64", Gradient(Light(color, 0.3f), Hex(color))
            + Box(0, 0, 132, 130, 64, s_ink)
            + Box(9, 9, 114, 112, 56, Dark(color, 0.28f))
            + Box(9, 9, 114, 101, 52, "url(#face)")
            + Box(30, 18, 72, 30, 15, "#FFF", 0.32f));
    }

    /// <summary>A banner with folded tails, for titles.</summary>
    public static Sprite Ribbon(Tone tone)
    {
        var color = Theme.ColorOf(tone);
        var tail = $"<path d='M90 42H12L36 96L12 150H112V110Z' fill='{Dark(color, 0.22f)}'/>"
            + $"<path d='M70 118L112 150V110Z' fill='{Dark(color, 0.6f)}'/>";
        return Sliced(320, 160, "78 130 78 130", Gradient(Light(color, 0.34f), Hex(color))
            + $"<g stroke='{s_ink}' stroke-width='7' stroke-linejoin='round'>"
            + $"{tail}<g transform='matrix(-1 0 0 1 320 0)'>{tail}</g></g>"
            + Box(60, 0, 200, 136, 34, s_ink)
            + Box(67, 7, 186, 122, 27, Dark(color, 0.32f))
            + Box(67, 7, 186, 110, 27, "url(#face)")
            + Box(80, 15, 160, 40, 18, "#FFF", 0.24f));
    }

    /// <summary>A strip across the screen, edged above and below.</summary>
    public static Sprite Bar(Tone tone)
    {
        var color = Theme.ColorOf(tone);
        return Sliced(32, 200, "20 8 20 8", Gradient(Light(color, 0.12f), Dark(color, 0.2f))
            + Box(0, 0, 32, 200, 0, s_ink)
            + Box(0, 7, 32, 186, 0, Light(color, 0.35f))
            + Box(0, 14, 32, 179, 0, "url(#face)"));
    }

    private static Sprite Sliced(float width, float height, string slice, string body) => Sprite.FromSvg(
        $"<svg xmlns='http://www.w3.org/2000/svg' width='{width}' height='{height}' data-slice='{slice}'>{body}</svg>");

    private static string Box(float x, float y, float width, float height, float radius, string fill, float opacity = 1) =>
        FormattableString.Invariant(
            $"<rect x='{x}' y='{y}' width='{width}' height='{height}' rx='{radius}' fill='{fill}' fill-opacity='{opacity}'/>");

    private static string Gradient(string top, string bottom) =>
        "<linearGradient id='face' x2='0' y2='1'>"
        + $"<stop stop-color='{top}'/><stop offset='1' stop-color='{bottom}'/></linearGradient>";

    private static string Light(Color color, float amount) => Hex(color.Lighten(amount));

    // Squaring deepens the hue, where ink alone would turn warm tones muddy.
    private static string Dark(Color color, float amount)
    {
        var deep = color * color;
        return Hex(Color.Lerp(Color.Lerp(color, deep, Math.Min(amount * 2, 1)), Theme.Ink, amount * 0.7f));
    }

    private static string Hex(Color color) => "#" + color.ToHex();
}

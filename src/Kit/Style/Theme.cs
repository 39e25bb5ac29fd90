/*
 * Fixes the interface's sizes, palette and text styles as shared static values, and turns a Tone
 * into one of the colours. Static fields are initialised from top to bottom, and many here are
 * built from earlier ones, so a field has to stay below whatever it reads. The plain colours come
 * first, then the list and the text styles made from them.
 */
namespace Huegate.Kit;

/// <summary>The colours, type and spacing of the whole interface.</summary>
public static class Theme
{
    public const float SmallGap = 12;
    public const float Gap = 28;
    public const float LargeGap = 48;
    public const float DialogWidth = 940;
    public const float PageMargin = 40;
    public const float HeaderHeight = 200;
    public const float BannerHeight = 150;

    public static readonly Color Ink = Color.FromRgb(0x1B1547);
    public static readonly Color Panel = Color.FromRgb(0x2F6BF2);
    public static readonly Color Well = Color.FromRgb(0xFFF4DC);
    public static readonly Color Title = Color.FromRgb(0x8E4BEF);
    public static readonly Color Go = Color.FromRgb(0x5FC81E);
    public static readonly Color Orange = Color.FromRgb(0xFF8A1F);
    public static readonly Color Red = Color.FromRgb(0xF0433A);
    public static readonly Color Gold = Color.FromRgb(0xFFD21F);
    public static readonly Color Cyan = Color.FromRgb(0x2CCFF0);
    public static readonly Color Pink = Color.FromRgb(0xFF6EC0);
    public static readonly Color Teal = Color.FromRgb(0x12A87A);
    public static readonly Color Grey = Color.FromRgb(0x9A9FC4);
    public static readonly Color Night = Color.FromRgb(0x3A2EA6);
    public static readonly Color Sand = Color.FromRgb(0xF5DDB0);
    public static readonly Color Muted = Color.FromRgb(0x6F6599);
    /// <summary>
    /// Copies Ink and changes its alpha, so it has to come after Ink; placed above, it would copy a
    /// default colour.
    /// </summary>
    public static readonly Color Dim = Ink with { A = 0.8f };

    /// <summary>
    /// Confetti walks this list by index and wraps at its Count, so colours can be added or removed
    /// without touching that code.
    /// </summary>
    public static readonly IReadOnlyList<Color> Festive = [Red, Orange, Gold, Go, Cyan, Panel, Title, Pink];

    /// <summary>
    /// Outlined reads Ink and Gold when it is called, so the calls from here on rely on both being
    /// set already.
    /// </summary>
    public static readonly TextStyle NumberText = Outlined(128);
    public static readonly TextStyle TitleText = Outlined(84);
    public static readonly TextStyle HeadingText = Outlined(64);
    public static readonly TextStyle PlainText = Outlined(50) with { Wrap = true };
    public static readonly TextStyle CaptionText = Outlined(38);
    public static readonly TextStyle StrongText = new() { Size = 54, Color = Ink, AccentColor = Red };
    /// <summary>
    /// The next three styles form a chain: body copies strong, note copies body, and data copies
    /// note. A change to StrongText's accent colour therefore reaches DataText, while its size
    /// stops here, because 44 replaces 54.
    /// </summary>
    public static readonly TextStyle BodyText = StrongText with { Font = Font.Body, Size = 44 };
    public static readonly TextStyle NoteText = BodyText with { Size = 34, Color = Muted };
    public static readonly TextStyle DataText = NoteText with { Color = Ink };

    /// <summary>
    /// Gold and Cream have shades of their own here, so Tone.Gold is not Theme.Gold. Tone.Grey has
    /// no arm and gets its colour from the default, as would a new tone until it is given one.
    /// </summary>
    public static Color ColorOf(Tone tone) => tone switch
    {
        Tone.Green => Go,
        Tone.Blue => Panel,
        Tone.Orange => Orange,
        Tone.Red => Red,
        Tone.Purple => Title,
        Tone.Gold => Color.FromRgb(0xFFBE1A),
        Tone.Cyan => Cyan,
        Tone.Pink => Pink,
        Tone.Teal => Teal,
        Tone.Cream => Color.FromRgb(0xFFEBC2),
        Tone.Night => Night,
        _ => Grey,
    };

    private static TextStyle Outlined(float size) =>
        new() { Size = size, OutlineColor = Ink, OutlineWidth = 0.085f, ShadowOffset = 0.06f, Wrap = false, AccentColor = Gold };
}

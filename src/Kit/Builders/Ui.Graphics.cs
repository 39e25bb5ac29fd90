namespace Huegate.Kit;

public static partial class Ui
{
    /// <summary>A picture by its key, fitted into a square. Without a key it stays empty until it is given a sprite.</summary>
    public static Image Icon(string? key, float size = 200) =>
        Picture(key is null ? Blank : Sprite.Load(key)).Named(key ?? "Icon").Size(size).Set(icon => icon.PreserveAspect = true);

    /// <summary>A sprite stretched over whatever room it gets.</summary>
    public static Image Picture(Sprite? sprite) => Create<Image>().Set(image => image.Sprite = sprite);

    /// <summary>A flat colour.</summary>
    public static Image Shade(Color color) => Picture(null).Tinted(color);

    public static Image Backdrop(string key = "backdrop") => Picture(Sprite.Load(key)).Named("Backdrop").Fill();

    /// <summary>How long a sunburst's rays take to turn on to where the next one was.</summary>
    public const float SunburstRaySeconds = 3;

    // The art's rays are spaced evenly.
    private const int SunburstRays = 12;

    /// <summary>Slowly turning rays, pinned at the centre of the parent; list it before what it shines behind.</summary>
    public static Image Sunburst(float size = 560, Color? color = null) =>
        Icon("sunburst", size).Tinted(color ?? Theme.Gold, 0.75f).At(Align.Center).Spinning(SunburstRaySeconds * SunburstRays, SunburstRays);

    /// <summary>Twinkles in step with a sunburst's turn to its next ray, so that the two come round together.</summary>
    public static Image Sparkle(float size = 64) => Icon("sparkle", size).Pulsing(0.35f, SunburstRaySeconds);

    /// <summary>
    /// The main picture of a window: it floats in front of a sunburst, in step with its turn. Their poses then come
    /// round together, and are copied in instead of drawn from their third time on.
    /// </summary>
    public static Box Hero(string key, float size = 340) => Hero(Icon(key, size));

    public static Box Hero(Image icon)
    {
        var size = icon.Rect.SizeDelta.Y;
        return Stack(
            Sunburst(size * 1.55f),
            icon.Bobbing(size * 0.02f, SunburstRaySeconds),
            Sparkle(size * 0.2f).At(Align.TopLeft, 0, -size * 0.2f),
            Sparkle(size * 0.14f).At(Align.BottomRight, size * 0.04f, size * 0.3f));
    }

    public static Confetti Confetti() => Create<Confetti>().Fill();

    /// <summary>Very large outlined digits.</summary>
    public static Label Number(string text = "") => Text(text, Theme.NumberText);

    public static Label Title(string text = "") => Text(text, Theme.TitleText);

    public static Label Heading(string text = "") => Text(text, Theme.HeadingText);

    /// <summary>White outlined text that wraps, for coloured surfaces.</summary>
    public static Label Text(string text = "") => Text(text, Theme.PlainText);

    public static Label Caption(string text = "") => Text(text, Theme.CaptionText);

    /// <summary>Dark display text, for wells.</summary>
    public static Label Strong(string text = "") => Text(text, Theme.StrongText);

    /// <summary>Dark sentences, for wells.</summary>
    public static Label Body(string text = "") => Text(text, Theme.BodyText);

    /// <summary>Small print, for wells.</summary>
    public static Label Note(string text = "") => Text(text, Theme.NoteText);

    public static Label Text(string text, TextStyle style) =>
        Create<Label>().Set(label => (label.Style, label.Text) = (style, text));

    /// <summary>A dark capsule with a value, and an icon over its left end.</summary>
    public static Box Pill(string icon, out Label value, float width = 300) => Pill(Icon(icon, 100), out value, width);

    public static Box Pill(Component icon, out Label value, float width = 300) => Create<Box>("Pill").Size(width, 100).With(
        Picture(Surfaces.Capsule).Tinted(Color.Lerp(Theme.Ink, Theme.Night, 0.4f), 0.88f).Fill(new Insets(30, 0, 12, 12)),
        value = Text().OneLine().Fill(new Insets(106, 24, 14, 14)),
        icon.At(Align.Left, 50));

    /// <summary>A pill with a clock.</summary>
    public static Box Countdown(out Label time, float width = 330) => Pill("clock", out time, width).Named("Countdown");

    /// <summary>A round counter, pinned on the top right corner of its parent.</summary>
    public static Box Badge(string text, out Label label, Tone tone = Tone.Red) =>
        Badge(label = Caption(text).Fill(new Insets(10, 10, 6, 12)), tone);

    public static Box Badge(Node content, Tone tone = Tone.Red) =>
        Create<Box>("Badge").Size(68).On(Surfaces.Bead(tone)).With(content).At(Align.TopRight, -12, -12);

    /// <summary>A capsule as wide as the row that it holds.</summary>
    public static StackLayout Tag(Tone tone, params ReadOnlySpan<Node> children) =>
        Row(children).Named("Tag").Gap(6).Padded(new Insets(24, 24, 2, 8)).Height(64).On(Surfaces.Bead(tone));

    /// <summary>A track whose fill follows its <c>FillAmount</c>. Add a caption with <c>With</c>.</summary>
    public static Box ProgressBar(out Image fill, Tone tone = Tone.Green, float height = 64) =>
        Track(height).With(fill = Picture(Surfaces.Bead(tone)).Named("Fill").Fill(2));

    /// <summary>A progress bar that follows a value in a range. The player cannot move it.</summary>
    public static Slider Meter(Tone tone = Tone.Green, float height = 64)
    {
        var fill = Picture(Surfaces.Bead(tone)).Named("Fill").Fill();
        var meter = Create<Slider>("Meter").Height(height).With(Track(height).With(Stack(fill).Fill(2)).Fill());
        (meter.Interactable, meter.Fill) = (false, fill.Rect);
        meter.Ensure<UiGroup>().BlocksRays = false;
        return meter;
    }

    private static Sprite Blank => Sprite.FromSvg("<svg xmlns='http://www.w3.org/2000/svg' width='1' height='1'/>");

    private static Box Track(float height) =>
        Create<Box>("Track").Height(height).On(Surfaces.Capsule, tint: Color.Lerp(Theme.Ink, Theme.Night, 0.3f));
}

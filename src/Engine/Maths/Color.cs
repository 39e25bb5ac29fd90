/*
 * Holds a colour as four floats and converts it to and from hex text and bytes. The constructor
 * and the multiplication confine nothing to the range 0 to 1; ToByte does so on the way out. Hex
 * digits are read as one number and split into channels by shifting.
 */
using System.Globalization;

namespace Huegate.Engine;

/// <summary>A colour with straight alpha, each channel from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Clear => default;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color FromRgb(uint rgb) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static Color Parse(string hex) => TryParse(hex, out var color) ? color : throw new FormatException($"'{hex}' is not a colour.");

    public static bool TryParse(ReadOnlySpan<char> hex, out Color color)
    {
        hex = hex.TrimStart('#');
        color = default;
        // Six or eight hex digits fit a uint, so the parse fails only on a character that is not a
        // hex digit.
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.AllowHexSpecifier, null, out var value)) return false;
        // For "80FF0040" the shift leaves 80FF00 for the colour, and the low byte, 64, gives an
        // alpha of about 0.25.
        color = hex.Length == 6 ? FromRgb(value) : FromRgb(value >> 8).WithAlpha((value & 255) / 255f);
        return true;
    }

    public static Color Lerp(Color from, Color to, float t) => new(
        Maths.Lerp(from.R, to.R, t), Maths.Lerp(from.G, to.G, t), Maths.Lerp(from.B, to.B, t), Maths.Lerp(from.A, to.A, t));

    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// White takes this colour's alpha, so the blend leaves transparency as it was.
    /// </summary>
    public Color Lighten(float amount) => Lerp(this, White.WithAlpha(A), amount);

    public Color Darken(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public (byte R, byte G, byte B, byte A) ToBytes() => (ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    /// <summary>"RRGGBB".</summary>
    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    /// <summary>"RRGGBBAA".</summary>
    public string ToHexWithAlpha() => $"{ToHex()}{ToByte(A):X2}";

    public override string ToString() => "#" + ToHexWithAlpha();

    /// <summary>
    /// The cast cuts off the fraction, so the added half makes it round: 0.5 becomes 127.5, then
    /// 128.
    /// </summary>
    private static byte ToByte(float channel) => (byte)(Maths.Clamp01(channel) * 255f + 0.5f);
}

using static System.MathF;

namespace Huegate.Sounds;

/// <summary>A sound as a function of time. It is sampled once, in order, so it may keep state.</summary>
internal sealed record Voice(float Seconds, Func<float, float> Sample);

/// <summary>The few instruments that every sound is made from. Notes are written like "C5".</summary>
internal static class Instruments
{
    public static Voice Marimba(string note) => Struck(note, 0.5f, (1f, 1f), (4f, 0.22f), (9.2f, 0.04f));

    public static Voice Bell(string note) => Struck(note, 1.1f, (1f, 1f), (2f, 0.3f), (3f, 0.12f), (4.2f, 0.06f));

    public static Voice Glass(string note) => Struck(note, 0.4f, (1f, 1f), (2.32f, 0.4f), (4.25f, 0.15f));

    public static Voice Wood(string note) => Struck(note, 0.11f, (1f, 1f), (2.57f, 0.5f), (4.1f, 0.25f));

    public static Voice Metal(string note) => Struck(note, 0.2f, (1f, 1f), (1.5f, 0.6f), (2.76f, 0.5f), (5.4f, 0.2f));

    public static Voice Keys(string note) => Struck(note, 2.2f, (1f, 1f), (2f, 0.25f), (3f, 0.08f));

    public static Voice Bass(string note) => Struck(note, 2.4f, (1f, 1f), (2f, 0.45f), (3f, 0.12f));

    public static Voice Horn(string note, float seconds) => Held(note, seconds, 0.03f, (1f, 1f), (2f, 0.5f), (3f, 0.28f), (4f, 0.1f));

    public static Voice Pad(string note, float seconds) => Held(note, seconds, 0.9f, (0.998f, 1f), (1.002f, 0.7f), (2f, 0.15f));

    /// <summary>A fading tone that slides between two notes: a pop, a thump or a chirp.</summary>
    public static Voice Slide(string from, string to, float seconds, float wobble = 0f)
    {
        var (start, end, phase) = (Frequency(from), Frequency(to), 0f);
        return new Voice(seconds, t =>
        {
            phase += Tau * start * Pow(end / start, t / seconds) * (1f + wobble * Sin(Tau * 22f * t)) / Track.Rate;
            return Sin(phase) * Pow(1f - t / seconds, 1.5f);
        });
    }

    /// <summary>Noise through a moving band: a crunch when it starts at once, a whoosh when it swells.</summary>
    public static Voice Noise(float fromHertz, float toHertz, float seconds, bool swells = false)
    {
#pragma warning disable RS0030 // A fixed seed keeps the synthesised sounds the same from run to run.
        var (random, low, band) = (new Random((int)(fromHertz + toHertz)), 0f, 0f);
#pragma warning restore RS0030
        return new Voice(seconds, t =>
        {
            var progress = t / seconds;
            var tuning = 2f * Sin(PI * fromHertz * Pow(toHertz / fromHertz, progress) / Track.Rate);
            low += tuning * band;
            band += tuning * (random.NextSingle() * 2f - 1f - low - 0.8f * band);
            return band * (swells ? Pow(Sin(PI * progress), 2f) : Exp(-5f * progress));
        });
    }

    // Higher partials die sooner, which is what makes a struck thing sound soft.
    private static Voice Struck(string note, float seconds, params (float Ratio, float Level)[] partials)
    {
        var frequency = Frequency(note);
        var audible = partials.Where(partial => partial.Ratio * frequency < Track.Rate * 0.45f).ToArray();
        return new Voice(seconds, t => audible.Sum(partial =>
            partial.Level * Sin(Tau * frequency * partial.Ratio * t) * Exp(-5f * Sqrt(partial.Ratio) * t / seconds)));
    }

    private static Voice Held(string note, float seconds, float attack, params (float Ratio, float Level)[] partials)
    {
        var frequency = Frequency(note);
        return new Voice(seconds, t => Min(1f, Min(t / attack, (seconds - t) / (0.4f * seconds)))
            * partials.Sum(partial => partial.Level * Sin(Tau * frequency * partial.Ratio * t)));
    }

    private static float Frequency(string note)
    {
        var semitonesFromA4 = "C.D.EF.G.A.B".IndexOf(note[0]) - 9 + 12 * (note[1] - '4');
        return 440f * Pow(2f, semitonesFromA4 / 12f);
    }
}

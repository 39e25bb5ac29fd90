/*
 * Holds the samples of one sound and changes them in place; the mixing methods return the same
 * track so that calls can be chained. Voices go in first through Add or Run, then Room, then
 * Master, and WriteWav stores the result. A loop wraps indexes round its end, where an effect
 * drops what does not fit.
 */
namespace Huegate.Sounds;

/// <summary>A mono recording that voices are mixed into. On a loop, whatever runs past the end comes in at the start.</summary>
internal sealed class Track(float seconds, bool isLoop = false)
{
    public const int Rate = 32000;

    private const float FadeInSeconds = 0.002f;
    private const float FadeOutSeconds = 0.04f;

    private readonly float[] _samples = new float[(int)(seconds * Rate)];

    public float Seconds => seconds;
    public float Peak => _samples.Max(MathF.Abs);
    public float Rms => MathF.Sqrt(_samples.Average(sample => sample * sample));

    /// <summary>The jump heard at the ends: from silence for an effect, across the seam for a loop.</summary>
    public float Edge => isLoop ? MathF.Abs(_samples[0] - _samples[^1]) : MathF.Max(MathF.Abs(_samples[0]), MathF.Abs(_samples[^1]));

    public Track Add(float at, Voice voice, float gain = 1f)
    {
        var (start, length) = ((int)(at * Rate), (int)(voice.Seconds * Rate));
        // Samples are asked for in rising order because a voice may carry state from one to the
        // next. Ends fades each voice, so that none clicks where it starts or stops.
        for (var i = 0; i < length && (isLoop || start + i < _samples.Length); i++)
            _samples[(start + i) % _samples.Length] += gain * Ends(i, length) * voice.Sample(i / (float)Rate);
        return this;
    }

    /// <summary>One voice after another, a step apart.</summary>
    public Track Run(float at, float step, Func<string, Voice> instrument, string notes, float gain = 1f)
    {
        foreach (var (index, note) in notes.Split(' ').Index()) Add(at + index * step, instrument(note), gain);
        return this;
    }

    /// <summary>A small room, from a few dozen fading echoes at uneven distances.</summary>
    public Track Room(float amount, float length = 0.35f)
    {
        const int Echoes = 28;
        // Echoes are taken from this copy, otherwise each would be echoed again by the next.
        var dry = (float[])_samples.Clone();
#pragma warning disable RS0030 // A fixed seed keeps the synthesised sounds the same from run to run.
        var random = new Random(7);
#pragma warning restore RS0030
        for (var echo = 1; echo <= Echoes; echo++)
        {
            var distance = (echo + random.NextSingle()) / Echoes;
            var delay = (int)(distance * length * Rate);
            // Later echoes are weaker, and alternating signs keep them from piling up in one
            // direction.
            var gain = amount * 0.3f * MathF.Exp(-3.5f * distance) * (echo % 2 == 0 ? 1f : -1f);
            for (var i = 0; i < dry.Length && (isLoop || i + delay < dry.Length); i++) _samples[(i + delay) % dry.Length] += gain * dry[i];
        }

        return this;
    }

    public Track Master(float peak)
    {
        // Peak is measured once, before the samples change. It is a divisor, so the track must not
        // be silent. A loop gets no fade, which would leave a dip at the seam.
        var gain = peak / Peak;
        for (var i = 0; i < _samples.Length; i++) _samples[i] *= gain * (isLoop ? 1f : Ends(i, _samples.Length));
        return this;
    }

    public void WriteWav(string path)
    {
        const short Pcm = 1, Channels = 1, BytesPerSample = 2;
#pragma warning disable RS0030 // The synthesiser stands apart from the engine and its safe writer.
        using var writer = new BinaryWriter(File.Create(path));
#pragma warning restore RS0030
        writer.Write("RIFF"u8);
        // The 36 counts the header bytes after this field; 32000 samples give 64036. The type of
        // each value sets how many bytes are written, so the casts matter.
        writer.Write(36 + _samples.Length * BytesPerSample);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write(Pcm);
        writer.Write(Channels);
        writer.Write(Rate);
        writer.Write(Rate * BytesPerSample);
        writer.Write(BytesPerSample);
        writer.Write((short)(8 * BytesPerSample));
        writer.Write("data"u8);
        writer.Write(_samples.Length * BytesPerSample);
        // Fits a short only while samples stay within -1 to 1, which Master sees to.
        foreach (var sample in _samples) writer.Write((short)MathF.Round(sample * short.MaxValue));
    }

    /// <summary>
    /// Rises from 0 over the first 64 samples and falls to 0 over the last 1280; index 32 of a long
    /// sound gives 0.5.
    /// </summary>
    private static float Ends(int index, int length) =>
        MathF.Min(1f, MathF.Min(index / (FadeInSeconds * Rate), (length - 1 - index) / (FadeOutSeconds * Rate)));
}

/*
 * Composes the music from a table of bars, mixing bass, pad, arpeggio, melody and soft noise ticks
 * into one looping track. Each bar is laid out from its own start time, and At places the eighths
 * within it. Tails of the last bar wrap round to the start, so the loop has no gap. Room and
 * Master come last, when all notes are in.
 */
using static Huegate.Sounds.Instruments;

namespace Huegate.Sounds;

/// <summary>The background loop: sixteen slow bars in C major.</summary>
internal static class Music
{
    /// <summary>
    /// 80 beats a minute make a beat 0.75 s, a bar 3 s and the sixteen bars 48 s.
    /// </summary>
    private const float Beat = 60f / 80f;
    private const float Bar = 4 * Beat;
    private const float Eighth = Beat / 2;
    private const float Swing = 0.035f;
    private const float Peak = 0.28f;

    // A melody is a bar of eighths, with "." for a rest.
    private static readonly (string Bass, string Chord, string Melody)[] s_bars =
    [
        ("C2", "E3 G3 B3 D4", "E5 . G5 . D5 E5 . ."),
        ("A2", "E3 G3 C4 E4", "C5 . . A4 C5 . E5 ."),
        ("F2", "F3 A3 C4 E4", "A5 . G5 . E5 . C5 D5"),
        ("G2", "D3 G3 B3 E4", "D5 . . . . . G4 A4"),
        ("C2", "E3 G3 B3 D4", "E5 . G5 . A5 G5 . ."),
        ("E2", "E3 G3 B3 D4", "B5 . G5 . E5 . . D5"),
        ("F2", "F3 A3 C4 E4", "C5 . E5 . D5 . A4 ."),
        ("G2", "D3 G3 B3 D4", "B4 . D5 . . . . ."),
        ("F2", "F3 A3 C4 E4", ". . A5 C6 A5 . G5 ."),
        ("E2", "E3 G3 B3 D4", "G5 . . E5 G5 . . ."),
        ("D2", "F3 A3 C4 E4", ". . F5 A5 F5 . E5 D5"),
        ("A2", "E3 G3 C4 E4", "E5 . . . C5 . . ."),
        ("F2", "F3 A3 C4 E4", "A4 . C5 . E5 . G5 ."),
        ("E2", "E3 G3 C4 D4", "E5 . . D5 C5 . . ."),
        ("D2", "F3 A3 C4 D4", "D5 . F5 . E5 . C5 ."),
        ("G2", "D3 G3 B3 D4", "D5 . . . . . . ."),
    ];

    private static readonly (int Eighth, int ChordNote)[] s_arpeggio = [(1, 0), (2, 2), (3, 1), (5, 3), (6, 2)];

    public static Track Compose()
    {
        var track = new Track(s_bars.Length * Bar, isLoop: true);
        foreach (var (index, (bass, chord, melody)) in s_bars.Index())
        {
            var start = index * Bar;
            track.Add(start, Bass(bass), 0.5f).Add(At(start, 5), Bass(bass), 0.28f);
            // The pad outlasts its bar by a beat, so it is still fading while the next chord
            // swells.
            track.Run(start, 0f, note => Pad(note, Bar + Beat), chord, 0.04f);
            foreach (var (eighth, chordNote) in s_arpeggio) track.Add(At(start, eighth), Keys(chord.Split(' ')[chordNote]), 0.13f);
            // Steps are numbered before rests are dropped, so a rest still takes up its eighth.
            foreach (var (eighth, note) in melody.Split(' ').Index().Where(step => step.Item != "."))
                track.Add(At(start, eighth), Marimba(note), 0.3f).Add(At(start, eighth), Keys(note), 0.18f);
            for (var eighth = 1; eighth < 8; eighth += 2) track.Add(At(start, eighth), Noise(4500, 4000, 0.07f, swells: true), 0.025f);
        }

        return track.Room(0.7f, length: 0.9f).Master(Peak);
    }

    /// <summary>
    /// Odd eighths come 0.035 s late: eighth 5 of a bar starting at 3 s falls at 3 + 1.875 + 0.035
    /// = 4.91 s.
    /// </summary>
    private static float At(float barStart, int eighth) => barStart + eighth * Eighth + eighth % 2 * Swing;
}

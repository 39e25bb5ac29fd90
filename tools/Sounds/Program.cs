/*
 * Writes each track to a WAV file and prints a table of its levels. A track that fails the check
 * is still written, but makes the exit code 1.
 */
using Huegate.Sounds;

// Synthesises every sound of the game, then measures what it wrote.
var folder = args is [var given] ? given : Path.Combine("content", "sounds");
Directory.CreateDirectory(folder);

var faults = 0;
Console.WriteLine($"{"sound",-32}{"seconds",8}{"peak dB",9}{"rms dB",8}{"edge",8}");
foreach (var (name, track) in Effects.All().Append(("music_background", Music.Compose())))
{
    track.WriteWav(Path.Combine(folder, name + ".wav"));
    var isSound = track.Peak < 0.9f && track.Edge < 0.01f;
    if (!isSound) faults++;
    Console.WriteLine(
        $"{name,-32}{track.Seconds,8:F2}{Decibels(track.Peak),9:F1}{Decibels(track.Rms),8:F1}{track.Edge,8:F4}{(isSound ? "" : "  clips or clicks")}");
}

return faults == 0 ? 0 : 1;

static float Decibels(float level) => 20f * MathF.Log10(level);

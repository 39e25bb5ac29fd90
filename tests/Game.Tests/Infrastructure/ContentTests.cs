/*
 * Checks the shipped sounds and icons themselves rather than the code that uses them. The sound
 * names are read from the constants by reflection, so a new constant is tested as soon as it is
 * added. One test plays them all, and another reads the sample data to find clipping, clicks and a
 * bad loop.
 */
using System.Reflection;

namespace Runtime.Tests;

public sealed class ContentTests
{
    [Fact]
    public void Every_sound_name_is_heard_and_the_music_fades_in_to_a_volume_above_zero()
    {
        using var game = HeadlessGame.Start();
        game.Run(3);
        var names = SoundNames();

        // The music is left out because the game has already started it; playing it here would add
        // a second voice.
        foreach (var name in names.Except([AudioConstants.MAIN_BACKGROUND])) AudioController.Instance.PlaySoundEffect(name);

        // Both lists are sorted but keep duplicates, so a missing, silent or doubled sound fails.
        Assert.Equal(names.Order(), AudioOutput.Voices.Where(voice => voice.Volume > 0).Select(voice => voice.Clip.Name).Order());
    }

    [Fact]
    public void The_sounds_neither_clip_nor_click_and_the_music_loops_without_a_seam()
    {
        using var game = HeadlessGame.Start();
        foreach (var name in SoundNames())
        {
            var samples = Samples(AudioClip.Load(name).Path);
            var (first, last, peak) = (samples[0], samples[^1], samples.Max(MathF.Abs));

            // An effect starts and ends in silence; the loop's end runs on into its start.
            var edge = name == AudioConstants.MAIN_BACKGROUND ? MathF.Abs(first - last) : MathF.Max(MathF.Abs(first), MathF.Abs(last));
            // A jump of a hundredth of full scale or more at the edge counts as a click, and a
            // peak from 0.9 upwards as too close to clipping.
            Assert.True(peak < 0.9f && edge < 0.01f, $"{name}: peak {peak}, edge {edge}");
        }

        Assert.True(AudioClip.Load(AudioConstants.MAIN_BACKGROUND).Length >= 40);
    }

    [Fact]
    public void Every_resource_has_its_own_icon()
    {
        using var game = HeadlessGame.Start();
        var icons = Enum.GetValues<ResourceType>().Select(type => game.Await(AssetDataManager.LoadResourceIconAsync(type))).ToList();

        Assert.DoesNotContain(null, icons);
        Assert.Distinct(icons.Select(icon => icon!.Fingerprint));
    }

    /// <summary>
    /// Takes each public static field, constants included. They must all be strings, or the cast
    /// throws.
    /// </summary>
    private static string[] SoundNames() =>
        [.. typeof(AudioConstants).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!)];

    /// <summary>The samples of a mono 16-bit file, from -1 to 1.</summary>
    private static float[] Samples(string path)
    {
        var bytes = File.ReadAllBytes(path);
        // The chunk starts with the four letters and a four-byte length, so the samples begin 8
        // bytes after the match. If it is found at 36, the length is at 40 and the samples start
        // at 44.
        var data = bytes.AsSpan().IndexOf("data"u8) + 8;
        // The length is in bytes and a sample takes two, so 88200 bytes give 44100 samples.
        var count = BitConverter.ToInt32(bytes, data - 4) / sizeof(short);
        return [.. Enumerable.Range(0, count).Select(i => BitConverter.ToInt16(bytes, data + i * sizeof(short)) / (float)short.MaxValue)];
    }
}

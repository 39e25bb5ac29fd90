/*
 * Checks what the audio code really sends out, by reading the volume, pitch and clip of the voices
 * in AudioOutput. Several tests play a sound 20 times, let the pooled sources return, and play
 * again, because settings left over on a reused source only show the second time. The others cover
 * trigger volumes and the choice of the next clip.
 */
namespace Runtime.Tests;

public sealed class AudioTests
{
    [Fact]
    public void Music_switched_off_during_its_fade_in_stays_off_and_comes_back()
    {
        using var game = HeadlessGame.Start();
        // Stops partway through the fade-in; the check that the volume is above zero proves that
        // the fade has begun.
        game.Run(0.3);
        var music = Assert.Single(AudioOutput.Voices, voice => voice.Clip.Name == AudioConstants.MAIN_BACKGROUND);
        Assert.True(music.Volume > 0);

        AudioController.Instance.SetMusicStatus(false);
        // Long enough for a fade that was not cancelled to raise the volume again.
        game.Run(3);
        Assert.Equal(0, music.Volume);

        AudioController.Instance.SetMusicStatus(true);
        // No time passes after switching on, so the volume must be back at once and not through a
        // new fade.
        Assert.True(music.Volume > 0.3f);
    }

    [Fact]
    public void Effects_are_as_loud_as_before_on_sources_that_were_released_while_muted()
    {
        using var game = HeadlessGame.Start();
        PlayMany();
        AudioController.Instance.SetSoundEffectStatus(false);
        // Lets the first sounds end while muted, so their sources go back to the pool in that
        // state.
        game.Run(2);
        PlayMany();
        Assert.Empty(Coins());

        AudioController.Instance.SetSoundEffectStatus(true);
        PlayMany();
        // Asks for exactly 20 voices at full volume. A source that kept its muted volume would
        // show up as a 0 in the list.
        Assert.Equal(Enumerable.Repeat(1f, 20), Coins().Select(voice => voice.Volume));

        static IEnumerable<Voice> Coins() => AudioOutput.Voices.Where(voice => voice.Clip.Name == AudioConstants.COIN);

        static void PlayMany()
        {
            for (var i = 0; i < 20; i++) AudioController.Instance.PlaySoundEffect(AudioConstants.COIN);
        }
    }

    [Fact]
    public void An_effect_is_not_detuned_by_the_varied_effect_that_used_its_source_before()
    {
        using var game = HeadlessGame.Start();
        for (var i = 0; i < 20; i++) AudioController.Instance.PlaySoundEffect(AudioConstants.PLACE_BLOCK);
        // Makes sure that pitches were really varied; without this the check below could pass
        // without testing anything.
        Assert.Contains(AudioOutput.Voices, voice => voice.Pitch != 1f);
        // The varied sounds end within this second and free their sources for the coins.
        game.Run(1);

        for (var i = 0; i < 20; i++) AudioController.Instance.PlaySoundEffect(AudioConstants.COIN);
        var effects = AudioOutput.Voices.Where(voice => voice.Clip.Name != AudioConstants.MAIN_BACKGROUND);
        Assert.All(effects, voice => Assert.Equal((AudioConstants.COIN, 1f), (voice.Clip.Name, voice.Pitch)));
    }

    /// <summary>
    /// Two ways for a sound never to reach its end: it has no clip, or its pitch is 0 and playback
    /// does not advance.
    /// </summary>
    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 1f)]
    public void An_effect_that_cannot_end_plays_nothing_and_gives_its_source_back(bool hasClip, float pitch)
    {
        using var game = HeadlessGame.Start();
        var sources = AudioPoolManager.Instance.AudioPoolObjectsDictionary.Values.Single();
        // Counted before the broken effect is played. Any source that is not given back lowers the
        // count at the end, and 20 plays make even an occasional loss visible.
        var idle = sources.IdleCount;
        AssetLibrary.RegisterTemplate("sfx_broken", () => new SceneObject().With<SoundEffect>(effect => effect.SoundEffectContainer = new()
        {
            Settings = new() { OverrideTemplate = true, OverridePitch = true, MinPitch = pitch, MaxPitch = pitch },
            SoundEntries = [new SoundEntry { AudioFile = hasClip ? AudioClip.Load(AudioConstants.COIN) : null }],
        }));

        for (var i = 0; i < 20; i++) AudioController.Instance.PlaySoundEffect("sfx_broken");
        game.Step();

        Assert.DoesNotContain(AudioOutput.Voices, voice => voice.Clip.Name == AudioConstants.COIN);
        Assert.Equal(idle, sources.IdleCount);
    }

    [Fact]
    public void Entering_a_trigger_volume_plays_its_sound_once()
    {
        using var game = HeadlessGame.Start();
        // Both objects are created at the same default position, so the box is inside the sphere
        // from the first step.
        new SceneObject().With<SphereCollider3D>(volume => volume.IsTrigger = true).With<EventBasedAudioTriggerer>(triggerer =>
            triggerer.EventEntries = [new() { Trigger = EventEntry.TriggerType.TriggerEnter, AudioName = AudioConstants.SLIDE_BLOCK }]);
        new SceneObject().With<BoxCollider3D>();
        // Five steps and not one, so a sound repeated while the box stays inside would be counted.
        game.Step(5);
        Assert.Single(game.Sounds, AudioConstants.SLIDE_BLOCK);
    }

    [Theory]
    [InlineData(SelectNextType.SequentialType)]
    [InlineData(SelectNextType.RandomType)]
    [InlineData(SelectNextType.RandomButPickOnce)]
    [InlineData(SelectNextType.RandomWeightedType)]
    public void A_selection_never_repeats_a_clip_unless_it_is_the_only_one(SelectNextType mode)
    {
        // With a single clip a repeat cannot be avoided, so index 0 must come back each time.
        Assert.Equal([0], Picks(1).Distinct());
        var picks = Picks(4);
        Assert.Equal([0, 1, 2, 3], picks.Distinct().Order());
        // Pairs each pick with the one after it: 0, 2, 2 gives (0, 2) and (2, 2), and the second
        // pair fails.
        Assert.DoesNotContain(picks.Zip(picks.Skip(1)), pair => pair.First == pair.Second);

        int[] Picks(int count)
        {
            // A new selector for each call, so no earlier pick carries over from one count to the
            // next.
            var selector = new EntrySelector(count);
            return [.. Enumerable.Range(0, 200).Select(_ => selector.Select(mode))];
        }
    }
}

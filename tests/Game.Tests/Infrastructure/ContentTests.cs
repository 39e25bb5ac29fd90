using System.Reflection;

namespace Runtime.Tests;

public sealed class ContentTests
{
    [Fact]
    public void Every_sound_name_is_heard_and_the_music_fades_in_to_a_volume_above_zero()
    {
        using var game = HeadlessGame.Start();
        game.Run(3);
        var names = typeof(AudioConstants).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);

        foreach (var name in names.Except([AudioConstants.MAIN_BACKGROUND])) AudioController.Instance.PlaySoundEffect(name);

        Assert.Equal(names.Order(), AudioOutput.Voices.Where(voice => voice.Volume > 0).Select(voice => voice.Clip.Name).Order());
    }

    [Fact]
    public void Every_resource_has_its_own_icon()
    {
        using var game = HeadlessGame.Start();
        var icons = Enum.GetValues<ResourceType>().Select(type => game.Await(AssetDataManager.LoadResourceIconAsync(type))).ToList();

        Assert.DoesNotContain(null, icons);
        Assert.Distinct(icons.Select(icon => icon!.Fingerprint));
    }
}

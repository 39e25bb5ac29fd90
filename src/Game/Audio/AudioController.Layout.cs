/*
 * Assembles the audio objects in code: a root with the listener and the controller, and below it
 * the music controller, the effect controller and the pool of sources. RegisterSoundEffects
 * separately registers a template for each effect, which is built only when its factory is called.
 * The containers made here carry the settings that AudioContainer.PrepareAudioInstance applies to
 * each borrowed source.
 */
using System.Reflection;

namespace Runtime.Audio;

public sealed partial class AudioController
{
    private const float MusicVolume = 0.55f;
    private const int PooledSources = 8;

    // Heard many times a minute, so they vary a little.
    private static readonly string[] s_variedEffects = [AudioConstants.PLACE_BLOCK, AudioConstants.BLOCK_ICE_BREAK, AudioConstants.CRATE_LIGHT_BREAK];

    internal static SceneObject BuildTemplate()
    {
        // The listener sits on the root so that BaseAudioController.Init has one to find in the
        // scene.
        var root = new SceneObject(nameof(AudioController)).With<AudioListener>();
        var controller = root.AddComponent<AudioController>();
        // AudioController uses this field and _soundEffectController without a null check, so both
        // have to be filled here.
        controller._musicController = new SceneObject(nameof(MusicController)).AddComponent<MusicController>(music =>
        {
            music.StartAtEnable = false;
            music.MusicContainer = BuildMusic();
        });
        controller._soundEffectController = new SceneObject(nameof(SoundEffectController)).AddComponent<SoundEffectController>();
        return root.WithChildren(controller._musicController, controller._soundEffectController, BuildSourcePool());
    }

    [OnLoad(LoadPhase.SetUp)]
    private static void RegisterSoundEffects()
    {
        var names = typeof(AudioConstants).GetFields(BindingFlags.Public | BindingFlags.Static).Select(field => (string)field.GetValue(null)!);
        // Music is excluded because it belongs to the music container and would otherwise become
        // an effect as well.
        foreach (var name in names.Except([AudioConstants.MAIN_BACKGROUND])) AssetLibrary.RegisterTemplate(name, () => BuildEffect(name));
    }

    private static MusicContainer BuildMusic() => new()
    {
        // Switching music back on restores the prepared volume, so it equals the fade's target.
        Settings = new() { OverrideTemplate = true, OverrideVolume = true, MinVolume = MusicVolume, MaxVolume = MusicVolume },
        DynamicMusicTargetVolume = MusicVolume,
        FadeInDuration = 2f,
        FadeOutDuration = 1f,
        DynamicMusicEntries = [new MusicEntry { AudioFile = AudioClip.Load(AudioConstants.MAIN_BACKGROUND) }],
    };

    /// <summary>
    /// The pitch range is set for each effect but counts only where OverridePitch is true. Such an
    /// effect plays up to 4 percent lower or higher.
    /// </summary>
    private static SceneObject BuildEffect(string name) => new SceneObject(name).With<SoundEffect>(effect => effect.SoundEffectContainer = new()
    {
        Settings = new() { OverrideTemplate = true, OverridePitch = s_variedEffects.Contains(name), MinPitch = 0.96f, MaxPitch = 1.04f },
        SoundEntries = [new SoundEntry { AudioFile = AudioClip.Load(name) }],
    });

    private static SceneObject BuildSourcePool() =>
        new SceneObject(nameof(AudioPoolManager)).With<AudioPoolManager>().With<AudioPoolObjectCreator>(creator =>
        {
            // The pool copies a bare source; clip, loop and the overridden settings are put on it
            // at each borrowing.
            creator.ObjectTemplate = SceneObject.Template(() => new SceneObject(nameof(AudioSource)).With<AudioSource>());
            creator.Size = PooledSources;
        });
}

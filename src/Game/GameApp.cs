/*
 * Describes the game to its host: identity, assemblies, the single scene, the loading cover and
 * the record types to prepare. The host gets it all from Definition. The scene's objects come from
 * GameScene.BuildRoots, which is passed as a method and not called here. StartsOnBoard is a
 * callback too: it takes the save folder and looks for the PlayerBasicInfoData file, and a missing
 * file gives true.
 */
using System.Globalization;
using System.Reflection;
using Runtime.Manager.Initialization;

namespace Runtime;

/// <summary>The game as a host runs it.</summary>
public static class GameApp
{
    public static AppDefinition Definition => new("Huegate", "com.huegate.game", typeof(GameApp).Assembly.GetName().Version!.ToString(3))
    {
        Assemblies =
        [
            Of<Box>(), typeof(Platform).Assembly, Of<LocalServices>(), Of<Quon.QuonGo>(), typeof(ArrayHelper).Assembly,
            typeof(GameApp).Assembly,
        ],
        Scenes = [new SceneDefinition(Constant.SCENE_GAME, GameScene.BuildRoots)],
        Cover = InitializerLoadingPanel.Backdrop,
        // A new player has no save yet, and starts in the first level.
        StartsOnBoard = folder => !File.Exists(folder + string.Format(CultureInfo.InvariantCulture, Constant.DATA_SAVE_PATH_FORMAT, nameof(PlayerBasicInfoData))),
        // The settings, then the player's records: the start reads these first, while their contracts are being made.
        Records =
        [
            typeof(Huegate.Services.ServiceSettings), typeof(PlayerData), typeof(ProfileDataScriptableObject),
            typeof(WelcomeBackScriptableObject), typeof(UserSegmentScriptableObject), typeof(BattlePassDataScriptableObject),
            typeof(TurboRaceDataScriptableObject), typeof(LevelDataScriptableObject), typeof(LevelMechanicScriptableObject),
            typeof(LevelOutputScriptableObject), typeof(LevelData), typeof(LevelEloRemoteConfig), typeof(AdsMechanicRemoteConfig),
            typeof(List<UserSegmentCycleData>), typeof(List<UserSegmentScriptData>), typeof(List<UserSegmentMapperData>),
            typeof(List<WelcomeBackPack>), typeof(Locale), typeof(Quon.QuonSetting), typeof(Quon.GameServer.GameServerSetting),
            typeof(Quon.Advertisement.Max.AdConfigMax), typeof(Quon.Advertisement.BfDynamicConfig),
            typeof(Quon.Advertisement.BFSuperConfig), typeof(Quon.Adjust.AdjustConfig),
        ],
    };

    /// <summary>
    /// Any type from an assembly will do to name it.
    /// </summary>
    private static Assembly Of<T>() => typeof(T).Assembly;
}

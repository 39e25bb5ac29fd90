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
    };

    private static Assembly Of<T>() => typeof(T).Assembly;
}

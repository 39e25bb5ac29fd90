/*
 * Builds the scene object that carries the director, with a child object beneath it for each
 * manager. BuildTemplate first finds the two screens in the navigator's object, then has Adopt
 * create or take over the managers and parent them, and last hands the lives manager its panel
 * from the menu. The fields it fills are the ones the director later uses without null checks.
 */
namespace Runtime.Gameplay.Manager;

public sealed partial class GameDirector
{
    /// <param name="windows">The navigator's object, which holds the menu and the in-level screen.</param>
    internal static SceneObject BuildTemplate(SceneObject windows)
    {
        var director = new SceneObject(nameof(GameDirector)).AddComponent<GameDirector>();
        director._menuScreen = windows.GetComponentInChildren<MenuScreen>(includeInactive: true)!;
        director._gameScreen = windows.GetComponentInChildren<GameScreen>(includeInactive: true)!;
        director._gridManager = director.Adopt<GridManager>(GridManager.BuildTemplate());
        director._entitiesManager = director.Adopt<EntitiesManager>();
        director._livesResourceManager = director.Adopt<LivesResourceManager>();
        director._cameraManager = director.Adopt<CameraManager>();
        director._battlePassManager = director.Adopt<BattlePassManager>();
        director._turboRaceManager = director.Adopt<TurboRaceManager>();
        director._tooltipManager = director.Adopt<TooltipManager>();
        director._profileManager = director.Adopt<ProfileManager>();
        director._tweenManager = director.Adopt<TweenManager>();
        director._adsMechanicManager = director.Adopt<AdsMechanicManager>();
        director._userSegmentManager = director.Adopt<UserSegmentManager>();
        // Needs both the menu screen and the lives manager, so it must follow their assignments.
        director._livesResourceManager.SetPanel(
            director._menuScreen.SceneObject.GetComponentInChildren<LivesResourceElement>(includeInactive: true)!);
        return director.SceneObject;
    }

    private T Adopt<T>(SceneObject? authored = null)
        where T : BaseManager, new()
    {
        // An authored object must already carry T, because only the fallback object has it added
        // here.
        var holder = authored ?? new SceneObject(typeof(T).Name).With<T>();
        holder.Transform.SetParent(Transform, false);
        return holder.RequireComponent<T>();
    }
}

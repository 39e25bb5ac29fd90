namespace Runtime.Debugging;

/// <summary>Hides the level's interface, for clean pictures of the board.</summary>
[DebugPage("UI")]
public sealed class DebugUI : DebugBehavior
{
    private static GameScreen? GameScreen => Scene.Find<GameScreen>(includeInactive: true);

    [DebugButton("Hide UI")]
    private static void HideUI() => GameScreen?.HideCanvas();

    [DebugButton("Show UI")]
    private static void ShowUI() => GameScreen?.ShowCanvas();
}

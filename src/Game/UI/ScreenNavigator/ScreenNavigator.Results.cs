namespace Runtime.UI;

// Opens the result window once the board has had time to show what happened.
public sealed partial class ScreenNavigator
{
    private const float ShowWinGameModalDelay = 0.9f;
    private const float ShowLoseGameModalDelay = 0.6f;
    private const float ShowClosedGateLoseGameModalDelay = 1.3f;

    public void DisplayLevelWin() => OpenSingle(Constant.MODAL_RESULT_WIN);

    public void DisplayLevelLose(LevelEndType levelEndType)
    {
        var key = levelEndType switch
        {
            LevelEndType.FailedGate => Constant.MODAL_RESULT_LOSE_GATE_CLOSE,
            LevelEndType.FailedOutOfTime => Constant.MODAL_RESULT_LOSE,
            LevelEndType.FailedBombExplode => Constant.MODAL_RESULT_LOSE_BOMB_EXPLODE,
            _ => null,
        };
        if (key is not null) OpenSingle(key);
    }

    private void OnLevelResultCalculated(LevelEndType levelEndType) => RunDisplayLevelResultAsync(levelEndType).Forget();

    private async Task RunDisplayLevelResultAsync(LevelEndType levelEndType)
    {
        var delay = levelEndType switch
        {
            LevelEndType.Won => ShowWinGameModalDelay,
            LevelEndType.FailedGate => ShowClosedGateLoseGameModalDelay,
            _ => ShowLoseGameModalDelay,
        };
        await Wait.Seconds(delay, DestroyToken, unscaled: true);

        // A level can end under the settings window, whose Home button may be clicked before the result is due.
        if (!GameDirector.IsGameplayStarted) return;

        if (levelEndType == LevelEndType.Won) DisplayLevelWin();
        else DisplayLevelLose(levelEndType);
    }
}

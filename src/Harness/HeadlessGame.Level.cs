namespace Huegate.Harness;

// The steps of an attempt at a level that lie around the moves themselves.
public partial class HeadlessGame
{
    private const double LongestLevelSeconds = 900;

    /// <summary>Clicks Play on the home screen and waits until the level has started.</summary>
    public void EnterLevel()
    {
        Click("Play");
        WaitForTransition();
    }

    /// <summary>Touches a block, which starts the timer and wakes the boosters.</summary>
    public void StartTimer()
    {
        WaitForBoard();
        Tap(Blocks[0]);
    }

    /// <summary>Leaves the board alone until a timer ends the level.</summary>
    public void IdleUntilLost()
    {
        if (!GameDirector.IsGameCountDownStarted) StartTimer();
        for (var seconds = 0; !GameDirector.IsGameEnded; seconds++)
        {
            if (seconds > LongestLevelSeconds) throw new HeadlessException("The level does not end.");
            RunFast(1);
        }
    }

    /// <summary>Waits until this window is on the screen and has come to rest.</summary>
    public void WaitForWindow(string key)
    {
        if (!TryRunUntil(() => Shows(key), 20))
            throw new HeadlessException($"'{key}' did not open. On the screen: {string.Join(" | ", VisibleTexts)}");

        Run(0.5);
    }
}

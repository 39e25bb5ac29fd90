/*
 * Passes the typed points and remaining time, both 5 at first, to the race manager, and keeps
 * nothing but these inputs itself.
 */
namespace Runtime.Debugging;

/// <summary>Points and time of the running race.</summary>
[DebugPage("Turbo Race")]
public sealed class DebugTurboRace : DebugBehavior
{
    [DebugInput("_Point")] private int _numPoint = 5;
    [DebugInput("_SecondLeft")] private int _timeLeft = 5;

    [DebugButton]
    private void AddPoint() => GameDirector.TurboRaceManager.CheatAddPoint(_numPoint);

    [DebugButton]
    private void SetTime() => GameDirector.TurboRaceManager.SetTimeLeft(_timeLeft);
}

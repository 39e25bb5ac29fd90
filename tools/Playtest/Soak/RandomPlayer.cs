/*
 * Drives a whole run. Play alternates stretches of random actions and short waits with
 * ReturnToPlay, which demands that the game can still be brought back to a playable board. Act
 * picks each action by weights taken from the present state, and Note records it in the trail, the
 * tally and the Acting event. Choices are drawn from the one Dice, so adding, removing or
 * reordering a draw changes what every seed plays. Time is the referee's, which counts frames and
 * not the game's clock.
 */
namespace Huegate.Playtest.Soak;

/// <summary>Plays with the pointer and the keyboard, at random but the same way every time for a seed.</summary>
internal sealed partial class RandomPlayer
{
    private const int TrailLength = 60;
    private const float SecondsBetweenReturns = 120;
    private const float LongestReturnSeconds = 180;

    private readonly HeadlessGame _game;
    private readonly Dice _dice;
    private readonly Tally _tally;
    private readonly Referee _referee;
    private readonly Outages _outages;
    /// <summary>
    /// The newest notes, oldest first, held to TrailLength by Note.
    /// </summary>
    private readonly Queue<string> _trail = [];
    private readonly float _frameSeconds;

    // How often the next action comes before the last one has had time to act.
    private readonly float _haste;

    public RandomPlayer(HeadlessGame game, Dice dice, Tally tally)
    {
        (_game, _dice, _tally) = (game, dice, tally);
        // The referee hooks itself to the game here, so it must exist before the first step if it
        // is to see every frame.
        _referee = new Referee(game, tally);
        _outages = new Outages(game);
        // One frame rate holds for the whole run, so different seeds also try different rates.
        _frameSeconds = 1f / dice.OneOf(20, 30, 60);
        _haste = dice.Between(0.2f, 0.8f);
    }

    /// <summary>Raised with each action as it begins.</summary>
    public event Action<string>? Acting;

    public IEnumerable<string> LastActions => _trail;

    public void Play(double seconds)
    {
        _game.Step();
        while (_referee.Seconds < seconds)
        {
            // With 300 s to play, stretches end about 120 s after they begin, and the last is cut
            // off at 300. Time spent in ReturnToPlay counts as well, so a run may end later than
            // asked.
            for (var until = Math.Min(_referee.Seconds + SecondsBetweenReturns, seconds); _referee.Seconds < until;)
            {
                Act();
                Idle(_dice.Chance(_haste) ? _dice.Between(0, 0.15f) : _dice.OneOf(0.3f, 0.5f, 0.8f, _dice.Between(0, 3.5f)));
            }

            ReturnToPlay();
        }

        TallyJournal();
    }

    /// <summary>With every service sound and no restart, some run of clicks must lead to a block that can be picked up.</summary>
    public void ReturnToPlay()
    {
        Note("head back to play");
        _outages.EndAll();
        // The test itself tries to pick up a block, and the wait runs after each failed round. The
        // limit is checked only after a failed try, so success on the last one still counts.
        for (var until = _referee.Seconds + LongestReturnSeconds; !TryPickUpBlock(); Idle(_dice.Between(0.5f, 1.5f)))
        {
            if (_referee.Seconds > until) throw new HeadlessException("No input leads back to play.");

            // Without this the way back could end for want of lives, which no click need cure. An
            // active hammer or magnet is used up on a block, since TryPickUpBlock needs normal
            // dragging.
            if (!GameDirector.HasLifeToPlay && _dice.Chance(0.3)) WaitForLife();
            else if (IsAiming) TapBlock();
            else Click(isHeadingBack: true);
        }
    }

    private void Act()
    {
        // These factors turn board actions off with a weight of zero, and the actions rely on it:
        // they draw a block without checking that there is one.
        var onBoard = IsBoardOpen ? 1.0 : 0;
        var untouched = IsBoardUntouched ? 1.0 : 0;
        (double Weight, Action Do)[] actions =
        [
            (IsBoardOpen ? 20 : 80, () => Click()),
            (6, DoubleClick),
            (6, ClickTwoAtOnce),
            (3, ClickAnywhere),
            (3, Swipe),
            (1, TurnWheel),
            (TextField.Focused is null ? 0.2 : 80, Type),
            (onBoard * untouched * 90, FollowSolution),
            (onBoard * 30, MoveBlock),
            (onBoard * 15, FlingBlock),
            (onBoard * (IsAiming ? 100 : 4), TapBlock),
            (onBoard * 8, UseBooster),
            (onBoard * 1.5, RunDownTimer),
            (1, Interrupt),
            (0.4, JumpClock),
            (0.5, Restart),
            (0.8, BreakService),
            (_outages.Any ? 1 : 0, MendServices),
        ];
        // The weights are relative and need no fixed sum. A focused text field makes typing as
        // likely as a click off the board, 80 to 80.
        _dice.Weighted(actions, action => action.Weight).Do();
    }

    /// <summary>
    /// Rounds down to whole frames: 0.15 s at 20 frames a second gives 3, and 0.04 s gives 0, so
    /// the next action follows with no frame asked for in between.
    /// </summary>
    private void Idle(float seconds) => _game.Step((int)(seconds / _frameSeconds), _frameSeconds);

    private void Note(string action, string detail = "")
    {
        // The top window names the place if there is one, as it covers both a level and the home
        // screen.
        var place = _referee.TopWindow ?? (GameDirector.IsGameplayStarted ? $"level file {DataManager.Config.LevelIndex}" : "home");
        var line = $"{_referee.Seconds,8:F2}  [{place}{(SceneManager.IsInTransition ? ", in transition" : "")}] {action} {detail}";
        if (_trail.Count == TrailLength) _trail.Dequeue();
        _trail.Enqueue(line);
        _tally.Add("actions", action);
        Acting?.Invoke(line);
    }

    /// <summary>
    /// Runs only at the end of a full run; a failure thrown earlier skips it.
    /// </summary>
    private void TallyJournal()
    {
        foreach (var entry in _game.Journal.Where(entry => entry.Service is "store" or "ads" or "giftCodes"))
            _tally.Add(entry.Service, entry.Call);
    }
}

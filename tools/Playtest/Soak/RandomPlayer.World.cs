/*
 * Disturbs what the game runs in: its focus, pause state, clock, process and services. Interrupt
 * and WaitForLife put focus and pause back before they return, while a changed clock stays changed
 * and a broken service stays so until the outages are ended. DrawTime supplies the times for both
 * JumpClock and Restart.
 */
namespace Huegate.Playtest.Soak;

// What happens around the game: the window, the clock, the process and the services.
internal sealed partial class RandomPlayer
{
    private void Interrupt()
    {
        var isMinimised = _dice.Chance(0.5);
        Note(isMinimised ? "minimise" : "lose focus");
        _game.Input.HasFocus = false;
        // Losing focus alone leaves the game running; only a minimised game is paused, and only
        // then may the clock jump during the break.
        App.SetPaused(this, isMinimised);
        Idle(_dice.Between(0, 3));
        if (isMinimised && _dice.Chance(0.3)) JumpClock();
        App.SetPaused(this, false);
        _game.Input.HasFocus = true;
    }

    private void WaitForLife()
    {
        Note("wait for a life");
        _game.Input.HasFocus = false;
        App.SetPaused(this, true);
        // Advances by the time one life takes to come back, while paused, so the game meets the
        // elapsed time on its return.
        _game.Clock.Advance(TimeSpan.FromSeconds(Constant.RESTORE_NEXT_LIFE_DURATION));
        App.SetPaused(this, false);
        _game.Input.HasFocus = true;
    }

    private void JumpClock()
    {
        var time = DrawTime();
        Note("set the clock", $"from {_game.Clock.UtcNow:u} to {time:u}");
        _game.Clock.UtcNow = time;
    }

    /// <summary>
    /// Two of the six options move on by minutes, one by days and one back by hours. The other two
    /// stop just short of a new day or month: with 20 s to spare, noon on 10 May becomes 23:59:20
    /// or so on 10 May or 31 May.
    /// </summary>
    private DateTime DrawTime()
    {
        var now = _game.Clock.UtcNow;
        var shortly = TimeSpan.FromSeconds(_dice.Next(30));
        return _dice.OneOf(
            now.AddMinutes(_dice.Next(1, 90)),
            now.AddMinutes(_dice.Next(1, 90)),
            now.Date.AddDays(1) - shortly,
            Scenario.NextMonth(now) - shortly,
            now.AddDays(_dice.OneOf(1, 3, 8, 40, 400)),
            now.AddHours(-_dice.OneOf(1, 30, 1000)));
    }

    private void Restart()
    {
        var isCrash = _dice.Chance(0.5);
        var time = _dice.Chance(0.4) ? DrawTime() : _game.Clock.UtcNow;
        Note(isCrash ? "crash" : "restart", $"at {time:u}");
        // Read before the restart, as afterwards the data is what was loaded from the save.
        var (level, coins) = (DataManager.Local.RealCurrentLevel, DataManager.Local.GetResource(ResourceType.Coin));
        _game.Restart(isCrash, () => _game.Clock.UtcNow = time);

        // A win is written at once; coins wait for the save loop, which a crash may forestall.
        if (DataManager.Local.RealCurrentLevel < level) throw new HeadlessException($"Level {level} was lost in the restart.");
        // Only a drop is a failure; a balance may come back higher.
        if (!isCrash && DataManager.Local.GetResource(ResourceType.Coin) < coins)
            throw new HeadlessException($"Some of {coins} coins were lost in the restart.");
    }

    private void BreakService() => Note("break a service", _outages.Begin(_dice));

    private void MendServices()
    {
        Note("mend the services");
        _outages.EndAll();
    }
}

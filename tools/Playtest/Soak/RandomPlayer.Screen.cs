/*
 * Works the windows, buttons, text fields and lists by pointer and keyboard, whatever screen is
 * up. Most clicks go through ChooseTarget, which weighs the controls in reach and remembers in
 * _clicks how often it chose each, so that rare ones get their turn. When nothing is in reach,
 * Click falls back on a random point.
 */
namespace Huegate.Playtest.Soak;

// What the player does to windows, buttons and lists.
internal sealed partial class RandomPlayer
{
    /// <summary>
    /// Matched as case-sensitive parts of a control's name, so a longer name that contains one of
    /// these counts too.
    /// </summary>
    private static readonly string[] s_onwardControls = ["Play", "Next", "Close", "Retry", "Home", "Continue", "Tap", "Claim"];

    private static readonly string[] s_texts =
        ["WELCOME", "TOOLBOX", "Robin", " ", "<b>x</b><size=900>", "{0}\"\\%s", "Åß漢😀", "\t\n", new('W', 300)];

    /// <summary>
    /// Keyed by window and control name, so controls of the same name in one window share a count.
    /// </summary>
    private readonly Dictionary<string, int> _clicks = [];

    private void Click(bool isHeadingBack = false)
    {
        // While a window comes or goes nothing can be reached; the click is due the moment that something can.
        _game.TryRunUntil(() => HeadlessApp.ClickTargets().Count > 0, _dice.OneOf(0, 0.6));
        if (ChooseTarget(isHeadingBack) is { } point) _game.ClickAt(point);
        else ClickAnywhere();
    }

    private void DoubleClick()
    {
        if (ChooseTarget() is not { } point) return;

        _game.ClickAt(point);
        for (var left = _dice.Next(1, 4); left > 0; left--)
        {
            Idle(_dice.Between(0, 0.3f));
            Note("click again");
            // The point is not chosen again, so a later click may land on whatever has taken the
            // control's place.
            _game.ClickAt(point);
        }
    }

    // A button acts a moment after its click, which leaves time to click its rival.
    private void ClickTwoAtOnce()
    {
        Click();
        Click();
    }

    private void ClickAnywhere()
    {
        var point = AnyPoint();
        Note("click at", $"{point:F0} {UiRaycast.Cast(point)?.Name}");
        _game.ClickAt(point);
    }

    private void Swipe()
    {
        // The end may lie up to half a screen beyond any edge.
        var (from, to) = (AnyPoint(), _dice.Within(-Screen.Size / 2, Screen.Size * 1.5f));
        Note("swipe", $"{from:F0} to {to:F0}");
        _game.Drag(from, to, _dice.OneOf(1, 3, 20));
    }

    private void TurnWheel()
    {
        Note("turn the wheel");
        _game.ScrollAt(AnyPoint(), _dice.Between(-20, 20));
    }

    private void Type()
    {
        // The text also goes to the clipboard, so that a paste among the random keys has something
        // to insert even when nothing is typed.
        var text = _game.Host.Clipboard = _dice.OneOf(s_texts);
        // Cut to 20 characters and escaped, which keeps tabs and line breaks from splitting the
        // note.
        Note("type", Newtonsoft.Json.JsonConvert.ToString(text[..Math.Min(text.Length, 20)]));
        if (_dice.Chance(0.7)) _game.Type(text);
        for (var left = _dice.OneOf(0, 0, 1, 12); left > 0; left--) _game.Press(_dice.OneOf(Enum.GetValues<Key>()));
        if (_dice.Chance(0.6)) Click();
    }

    private Vector2 AnyPoint() => _dice.Within(Vector2.Zero, Screen.Size);

    /// <summary>Prefers the controls that were clicked least, and those that lead on.</summary>
    private Vector2? ChooseTarget(bool isHeadingBack = false)
    {
        var targets = HeadlessApp.ClickTargets();
        if (targets.Count == 0) return null;

        // An unclicked control weighs 1 and one clicked three times 0.5. An onward name adds 0.25,
        // or 3 when heading back, so a new Play button weighs 1.25 or 4.
        var (target, point) = _dice.Weighted(targets, each =>
            (s_onwardControls.Any(each.Target.Name.Contains) ? isHeadingBack ? 3 : 0.25 : 0)
            + 1 / Math.Sqrt(1 + _clicks.GetValueOrDefault(KeyOf(each.Target))));
        _clicks[KeyOf(target)] = _clicks.GetValueOrDefault(KeyOf(target)) + 1;
        Note("click", $"{target.Transform.Parent?.Name}/{target.Name}");
        return point;

        string KeyOf(SceneObject control) => $"{_referee.TopWindow}/{control.Name}";
    }
}

/*
 * Hangs on the game's Stepped event and judges each frame of a run. OnStepped first advances the
 * time, then attaches to the current dispatcher and screens, and only then checks balances, stalls
 * and, every few frames, the board. Broken rules surface as a HeadlessException or, inside the
 * game's own events, as a logged error. RandomPlayer reads Seconds, TopWindow and IsLevelInView
 * from here to choose and note its actions.
 */
using KelmScreenNavigator.Runtime.Core.Modals;

namespace Huegate.Playtest.Soak;

/// <summary>Looks at the game after every frame: throws when a rule is broken, and tallies what was reached.</summary>
internal sealed class Referee
{
    public const string WindowPrefix = "prefab_modal_";

    private const int FramesBetweenBoardChecks = 4;
    private const double LongestStallSeconds = 4;

    // In cells. A held block may graze its neighbour, but never by as much as this.
    private const float OverlapDepth = 0.3f;

    private static readonly ResourceType[] s_balances =
        [ResourceType.Coin, ResourceType.Lives, ResourceType.FreezerBooster, ResourceType.HammerBooster, ResourceType.MagnetBooster];

    private readonly HeadlessGame _game;
    private readonly Tally _tally;
    /// <summary>
    /// Balances as last seen, for the resources in s_balances only, since CheckBalances alone adds
    /// keys.
    /// </summary>
    private readonly Dictionary<ResourceType, long> _held = [];
    /// <summary>
    /// Kept between checks only to reuse its memory; CheckBoard empties it first.
    /// </summary>
    private readonly List<(IBlockDragger Body, Vector2 Point)> _cells = [];
    private GameEventDispatcher? _dispatcher;
    private ModalContainer? _windows;
    private GameScreen? _levelScreen;
    private Modal? _topWindow;
    /// <summary>
    /// The passing state the game is in and when it was first seen; What is null while all is well.
    /// </summary>
    private (string? What, double Since) _stall;

    public Referee(HeadlessGame game, Tally tally)
    {
        (_game, _tally) = (game, tally);
        game.Stepped += OnStepped;
    }

    /// <summary>The time played, which no jump of the clock moves.</summary>
    public double Seconds { get; private set; }

    public string? TopWindow => _topWindow?.SceneObject.Name.Replace(WindowPrefix, "").Replace("(Clone)", "");

    public static bool IsUp => GameInitializer.InitState == GameInitState.Finish;

    /// <summary>A level is on the screen with nothing of the game's own before it.</summary>
    public bool IsLevelInView => IsUp && GameDirector.IsGameplayStarted && !SceneManager.IsInTransition && _topWindow is null;

    private static Dictionary<ResourceType, long> Balances => DataManager.Local.BasicInfo.ResourcesDictionary;

    private void OnStepped()
    {
        // Adds up frame lengths without the time scale, so slowed or stopped game time still
        // counts as played.
        Seconds += Time.UnscaledDeltaTime;
        if (!IsUp)
        {
            // While the game is starting up, also after a restart, the old window no longer means
            // anything and none of the checks apply.
            _topWindow = null;
            return;
        }

        // A new dispatcher means that the objects found earlier belong to a game that is gone. The
        // checks below use the window container and level screen without a null test, so this has
        // to come first.
        if (_dispatcher != GameDirector.EventDispatcher) Attach();
        // The assignment inside the condition keeps the field current even when a window closes;
        // only a newly shown window is tallied.
        if (_windows!.Current != _topWindow && (_topWindow = _windows.Current) is not null) _tally.Add("windows", TopWindow!);
        CheckBalances();
        CheckForStall();
        if (Time.FrameCount % FramesBetweenBoardChecks == 0 && GameDirector.EntitiesManager.HasBoard) CheckBoard();
    }

    private void Attach()
    {
        // Inactive objects are included because the level screen is hidden at home, and has to be
        // found there too.
        _windows = Scene.Find<ModalContainer>(includeInactive: true);
        _levelScreen = Scene.Find<GameScreen>(includeInactive: true);
        _dispatcher = GameDirector.EventDispatcher;
        _dispatcher.LevelStarted += OnLevelStarted;
        _dispatcher.ResourceUpdated += OnResourceUpdated;
        _dispatcher.LevelResultCalculated += result => _tally.Add("results", result.ToString());
        _dispatcher.BoosterTriggered += (booster, _) => _tally.Add("boosters", booster.ToString());
        _dispatcher.GameActionProceeded += action =>
        {
            if (action == GameActionType.ReviveLevel) _tally.Add("results", "Continued");
        };
    }

    private static void OnLevelStarted()
    {
        if (SceneManager.IsInTransition) Log.Error("A level started, and took its life, while another transition ran.");
    }

    // Spending stops at zero, so a balance that would have gone negative shows only here. A winner goes on even without a life.
    private void OnResourceUpdated(ResourceEventData change)
    {
        var (resource, amount, isAdded, _, _) = change;
        // With 50 coins last seen, spending 90 is reported although the stored balance ends at 0.
        if (!isAdded && resource != ResourceType.Lives && _held.TryGetValue(resource, out var held) && amount > held)
            Log.Error($"The balance went negative: {amount} {resource} spent out of {held}.\n{Environment.StackTrace}");

        // Read again at each change and not only once a frame, so that several spends in one frame
        // are not all measured against the balance it opened with.
        if (_held.ContainsKey(resource)) _held[resource] = Balances.GetValueOrDefault(resource);
    }

    private void CheckBalances()
    {
        foreach (var resource in s_balances)
        {
            var amount = _held[resource] = Balances.GetValueOrDefault(resource);
            if (amount < 0) throw new HeadlessException($"The balance went negative: {amount} {resource}.");
        }
    }

    private void CheckForStall()
    {
        var what = App.IsPaused ? null : FindPassingState();
        // Any change of state, or a pause, starts the wait anew. A transition first seen at 10 s
        // fails on the first frame past 14 s.
        if (what is null || what != _stall.What) _stall = (what, Seconds);
        else if (Seconds - _stall.Since > LongestStallSeconds) throw new HeadlessException($"The game has stalled in {what}.");
    }

    /// <summary>A state that is sound only for a moment, on the way to another.</summary>
    private string? FindPassingState()
    {
        // The order matters, as each test relies on the ones before it: a transition excuses a
        // blocked or wrong screen, and past the window test no window is open.
        if (SceneManager.IsInTransition) return "a transition";
        if (ScreenInteractionBlocker.Instance.IsBlocking && _topWindow is null) return "a blocked screen";
        // The level screen has to be active exactly when a level is being played.
        if (GameDirector.IsGameplayStarted != _levelScreen!.SceneObject.ActiveInHierarchy) return "the wrong screen";

        var isResultShown = TopWindow?.StartsWith("result_", StringComparison.Ordinal) == true;
        if (isResultShown && !(GameDirector.IsGameplayStarted && GameDirector.IsGameEnded)) return "a result without an ended level";
        // A window may stay up for any length of time, provided that the countdown does not run
        // behind it.
        if (_topWindow is not null) return GameDirector.IsGameplayCountDownRunning ? "a window over a running timer" : null;
        if (!GameDirector.IsGameplayStarted) return null;
        if (GameDirector.IsGameEnded) return "an ended level without a window";
        if (!GameDirector.EntitiesManager.HasBlocksToClear) return "a cleared board that is not won";

        // Reached only in a running level with blocks left and no window. Aiming a hammer or
        // magnet falls through to null, so it may last.
        return GameDirector.GridManager.CurrentGridHandlingType switch
        {
            GridHandlingType.None => "a board that takes no input",
            GridHandlingType.Normal when GameDirector.IsGameCountDownStarted && !GameDirector.IsGamePlaying => "a stopped timer",
            _ => null,
        };
    }

    private void CheckBoard()
    {
        var board = _game.Board.OwnerModel;
        // Cell centres lie around the middle of the board: on a width of 6 they run from -2.5 to
        // 2.5, and with the tolerance a point must stay within 2.8.
        var reach = new Vector2(board.Width - 1, board.Height - 1) / 2 + new Vector2(OverlapDepth);
        _cells.Clear();
        foreach (var block in _game.Blocks)
        {
            var body = block.ControlledBlockDragger;
            foreach (var slot in block.BlockEntitySlots)
            {
                var point = slot.Transform.Position.XY() / Constant.GRID_SLOT_SCALE;
                // Written as a negated "within" so that a NaN position, for which every comparison
                // is false, fails as well.
                if (!(Math.Abs(point.X) < reach.X && Math.Abs(point.Y) < reach.Y))
                    throw new HeadlessException($"Block {block.UId} is off the board, at {point}.");

                foreach (var (other, otherPoint) in _cells)
                {
                    var apart = Vector2.Abs(point - otherPoint);
                    // Cells are one unit wide and overlap only if they are close on both axes,
                    // hence the larger distance. Centres 0.9 apart pass and 0.6 fail; slots of the
                    // same body are not compared.
                    if (other != body && Math.Max(apart.X, apart.Y) < 1 - OverlapDepth)
                        throw new HeadlessException($"Blocks overlap: {body.UId} at {point} and {other.UId} at {otherPoint}.");
                }

                _cells.Add((body, point));
            }
        }
    }
}

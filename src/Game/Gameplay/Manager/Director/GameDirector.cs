/*
 * Holds the state of the current attempt and passes level events on to the managers.
 * InitializeAsync lists the managers, starts a new dispatcher, initializes the managers and then
 * loads the level data. Later loads go through DestroyManagers and
 * ReinitializeManagersByLevelLoad, so each attempt runs under its own cancellation token. The
 * static flags are shared with the loading and outcome code: StartNewFlow clears those of the
 * attempt, and the combined properties below derive from them whether the board or the clock runs.
 */
namespace Runtime.Gameplay.Manager;

/// <summary>Owns a level's life: its managers, its loading and teardown, and the flags that say whether it runs.</summary>
public sealed partial class GameDirector : MonoSingleton<GameDirector>
{
    /// <summary>
    /// Broadcasts follow the order of this list, so a manager's place in it decides what has
    /// already happened when it is called.
    /// </summary>
    private readonly List<BaseManager> _managers = [];

    private MenuScreen _menuScreen = null!;
    private GameScreen _gameScreen = null!;
    private GridManager _gridManager = null!;
    private EntitiesManager _entitiesManager = null!;
    private LivesResourceManager _livesResourceManager = null!;
    private CameraManager _cameraManager = null!;
    private BattlePassManager _battlePassManager = null!;
    private TurboRaceManager _turboRaceManager = null!;
    private TooltipManager _tooltipManager = null!;
    private ProfileManager _profileManager = null!;
    private TweenManager _tweenManager = null!;
    private AdsMechanicManager _adsMechanicManager = null!;
    private UserSegmentManager _userSegmentManager = null!;

    /// <summary>
    /// Lives from StartNewFlow to DestroyManagers and is null in between, for instance while the
    /// menu is up after a level.
    /// </summary>
    private CancellationTokenSource? _flowCancellationTokenSource;

    /// <summary>
    /// RegisterEvents replaces the instance, so a listener added to an earlier dispatcher hears
    /// nothing more. Read the property afresh instead of keeping a copy.
    /// </summary>
    public static GameEventDispatcher EventDispatcher { get; private set; } = new();

    public static GridManager GridManager => Instance._gridManager;
    public static EntitiesManager EntitiesManager => Instance._entitiesManager;
    public static AdsMechanicManager AdsMechanicManager => Instance._adsMechanicManager;
    public static BattlePassManager BattlePassManager => Instance._battlePassManager;
    public static TurboRaceManager TurboRaceManager => Instance._turboRaceManager;
    public static TooltipManager TooltipManager => Instance._tooltipManager;
    public static ProfileManager ProfileManager => Instance._profileManager;
    public static UserSegmentManager UserSegmentManager => Instance._userSegmentManager;
    public static TweenManager TweenManager => Instance._tweenManager;

    public static bool HasInitialized { get; private set; }
    public static bool IsInAutoPlayMode { get; private set; }

    /// <summary>The next level is the first of this run, and its board already stands behind the menu.</summary>
    public static bool IsMarkedAsFirstSessionPlay { get; private set; }

    /// <summary>A level is loading, loaded or running, as opposed to the menu being up.</summary>
    public static bool IsGameplayStarted { get; private set; }

    /// <summary>No window holds the level.</summary>
    public static bool IsGamePlaying { get; private set; }

    /// <summary>The player has touched a block, so a life is at stake.</summary>
    public static bool IsGameCountDownStarted { get; private set; }

    public static bool IsGameFreezing { get; private set; }
    /// <summary>
    /// Set by OnLevelEnded, which ignores a second ending while it is true, and cleared by a revive
    /// or a new flow.
    /// </summary>
    public static bool IsGameEnded { get; private set; }
    /// <summary>
    /// Survives DestroyManagers, so that SwitchToMenuContext can still tell the screens about a win
    /// on the way home.
    /// </summary>
    public static bool IsGameWin { get; private set; }
    /// <summary>
    /// StartNewFlow leaves it alone; it means something only once IsGameEnded has been set.
    /// ReviveLevel picks the kind of revive by it.
    /// </summary>
    public static LevelEndType LastLevelEndType { get; private set; }

    public static bool IsGameplayBoardRunning => IsGameplayStarted && !IsGameEnded;

    /// <summary>The board that runs is the level's own, and not one that is being swapped behind the cover.</summary>
    public static bool IsBoardInPlay => IsGameplayBoardRunning && !SceneManager.IsInTransition;

    public static bool IsGameplayCountDownRunning =>
        IsGameplayBoardRunning && IsGamePlaying && IsGameCountDownStarted && !IsGameFreezing;

    [OnLoad(LoadPhase.ResetStatics)]
    private static void ResetStatics()
    {
        EventDispatcher = new();
        (HasInitialized, IsInAutoPlayMode, IsMarkedAsFirstSessionPlay) = (false, false, false);
        (IsGameplayStarted, IsGamePlaying, IsGameCountDownStarted, IsGameFreezing) = (false, false, false, false);
        (IsGameEnded, IsGameWin, LastLevelEndType) = (false, false, default);
    }

    public static void Raise(GameActionType action) => EventDispatcher.RaiseGameActionProceeded(action);

    public async Task InitializeAsync()
    {
        // Lets the first load keep the preloaded board: RunLoadLevelAsync then skips the teardown
        // unless the level index has changed meanwhile.
        IsMarkedAsFirstSessionPlay = true;
        HasInitialized = true;

        // The flags outlive the scene, which is reloaded after a level failed to load.
        IsGameplayStarted = false;

        AddManagersToList();
        RegisterEvents();
        InitializeManagers();
        // PrepareInitialContext reads the index of the loaded level, so it has to wait for this
        // task.
        await DataManager.Config.CheckLoadLevelDataAsync(CancellationToken.None);
    }

    public void AddManagersToList()
    {
        _managers.Clear();
        // A manager left out here, as the tween manager is, gets none of the director's
        // broadcasts.
        _managers.AddRange(
        [
            _gridManager, _entitiesManager, _livesResourceManager, _cameraManager, _battlePassManager,
            _turboRaceManager, _tooltipManager, _profileManager, _userSegmentManager, _adsMechanicManager,
        ]);
    }

    /// <summary>Starts a new dispatcher, on which the director is the first listener of every event it handles.</summary>
    public void RegisterEvents()
    {
        var events = EventDispatcher = new GameEventDispatcher();
        events.LevelStarted += OnLevelStarted;
        events.LevelEnded += OnLevelEnded;
        events.GameActionProceeded += OnGameActionProceeded;
        events.BoosterTriggered += OnBoosterTriggered;
        events.BlockRemoved += OnBlockRemoved;
        events.CrateRemoved += OnCrateRemoved;
    }

    public void InitializeManagers()
    {
        var token = StartNewFlow();
        _managers.ForEach(manager => manager.Initialize(token));
    }

    public void ReinitializeManagersByLevelLoad()
    {
        var token = StartNewFlow();
        _managers.ForEach(manager => manager.ReinitializeByLevelLoad(token));
    }

    public void DestroyManagers()
    {
        AbandonReplay();
        // The managers clean up while the token is still live; cancelling it afterwards silences
        // callbacks that outlast the level, such as a key still flying.
        _managers.ForEach(manager => manager.HandleOnLevelDestroyed());
        // The source is already null when a level is loaded from the menu, since going home tore
        // the last one down; the second call then cancels nothing.
        _flowCancellationTokenSource?.Cancel();
        _flowCancellationTokenSource?.Dispose();
        _flowCancellationTokenSource = null;
        EndFreeze();
    }

    protected override void OnAppPause(bool isPaused) => _managers.ForEach(manager => manager.HandleOnApplicationPause(isPaused));

    protected override void OnAppFocus(bool hasFocus) => _managers.ForEach(manager => manager.HandleOnApplicationFocus(hasFocus));

    protected override void OnAppQuit() => CancelAutoPlayTokenSource();

    protected override void OnDestroy()
    {
        DestroyManagers();
        base.OnDestroy();
    }

    private CancellationToken StartNewFlow()
    {
        // IsGameplayStarted is not reset with these, because LoadLevelAndSwitchContext has already
        // set it for the level being loaded.
        IsGameEnded = false;
        IsGameWin = false;
        IsGamePlaying = false;
        IsGameFreezing = false;
        IsGameCountDownStarted = false;
        // Overwrites the field without cancelling the old source, so a running flow must go
        // through DestroyManagers first.
        _flowCancellationTokenSource = new CancellationTokenSource();
        return _flowCancellationTokenSource.Token;
    }

    /// <summary>
    /// The entities manager comes second in the list and may raise the level's end from inside this
    /// loop, before the managers after it have heard of the block.
    /// </summary>
    private void OnBlockRemoved(BlockEntity block) => _managers.ForEach(manager => manager.HandleOnBlockRemoved(block));

    private void OnCrateRemoved(CrateEntity crate) => _managers.ForEach(manager => manager.HandleOnCrateRemoved(crate));
}

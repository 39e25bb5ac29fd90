namespace Runtime.Gameplay.Manager;

// Moving between the menu and a level. There is one scene: the context changes while a cover hides the screen.
public sealed partial class GameDirector
{
    private int _preloadedLevelIndex;
    private bool _hasLevelLoadFailed;

    private static int LoadedLevelIndex => DataManager.Config.CurrentLoadedLevelData.levelIndex;

    public void PrepareInitialContext()
    {
        if (IsTutorialLevel)
        {
            SwitchToGameContext();
            IsMarkedAsFirstSessionPlay = false;
            LoadFirstTutorialLevel();
            return;
        }

        _preloadedLevelIndex = LoadedLevelIndex;
        _gridManager.PreloadGridLayout();
        SwitchToMenuContext();
    }

    public void LoadLevelAndSwitchContext()
    {
        IsGameplayStarted = true;
        RegisterLevelTransition(isLoadingGameplayScene: true);
        RunSceneLoading();
    }

    public void GoHomeAndSwitchContext()
    {
        IsGameplayStarted = false;
        SceneManager.RegisterMiddleSceneAppeared(OnMiddleSceneLoadMenuAppearedTask, isLoadingGameplayScene: false);
        SceneManager.RegisterAfterSceneAppeared(null);
        RunSceneLoading();
    }

    /// <summary>Runs the transition that was registered last.</summary>
    public void RunSceneLoading()
    {
        // The attempt being left must not run out of time behind the cover, nor eat into the next one's.
        IsGameCountDownStarted = false;
        ResetReviveByAdReward();
        SceneManager.LoadFakeSceneAsync();
    }

    private void RegisterLevelTransition(bool isLoadingGameplayScene)
    {
        SceneManager.RegisterMiddleSceneAppeared(OnMiddleSceneLoadLevelAppearedTask, isLoadingGameplayScene);
        SceneManager.RegisterAfterSceneAppeared(OnAfterSceneLoadLevelAppeared);
    }

    private void LoadFirstTutorialLevel()
    {
        // No transition runs now, but the replay and the next level reuse this registration.
        RegisterLevelTransition(isLoadingGameplayScene: false);
        EventDispatcher.RaiseLevelPreloaded();
        RunLoadLevelOnManagersAsync().Forget();
        OnAfterSceneLoadLevelAppeared();
    }

    private Task OnMiddleSceneLoadLevelAppearedTask()
    {
        SwitchToGameContext();
        return RunLoadLevelAsync();
    }

    private async Task OnMiddleSceneLoadMenuAppearedTask()
    {
        DestroyManagers();
        try
        {
            // The menu marks the level to play as hard or not, and after a win the loaded one is the level just won.
            await DataManager.Config.CheckLoadLevelDataAsync(CancellationToken.None);
        }
        finally
        {
            SwitchToMenuContext();
        }
    }

    private void OnAfterSceneLoadLevelAppeared()
    {
        if (_hasLevelLoadFailed) return;

        EventDispatcher.RaiseLevelStarted();
        IsGameplayStarted = true;
        _managers.ForEach(manager => manager.HandleOnLevelAppeared());
    }

    private void SwitchToGameContext()
    {
        _gameScreen.SetContextVisibility(true, false);
        _menuScreen.SetContextVisibility(false, false);
    }

    private void SwitchToMenuContext()
    {
        _menuScreen.SetContextVisibility(true, IsGameWin);
        _gameScreen.SetContextVisibility(false, IsGameWin);
    }

    private async Task RunLoadLevelAsync()
    {
        _hasLevelLoadFailed = false;
        try
        {
            await DataManager.Config.CheckLoadLevelDataAsync(CancellationToken.None);
            await Wait.NextFrame();
            EventDispatcher.RaiseLevelPreloaded();

            // A gift code or a merged profile can change the level while its board waits behind the menu. The board
            // must be finished before it is played or torn down.
            if (IsMarkedAsFirstSessionPlay) await _gridManager.PreloadSettled;
            if (LoadedLevelIndex != _preloadedLevelIndex) IsMarkedAsFirstSessionPlay = false;

            if (!IsMarkedAsFirstSessionPlay)
            {
                DestroyManagers();
                await Wait.Milliseconds(Constant.WAIT_TO_COMPLETE_DESTROY_GAMEPLAY_STUFF_DELAY, unscaled: true);
                PoolManager.Instance.ShedIdle();
                BlockMeshes.ForgetUnused();
                ReinitializeManagersByLevelLoad();
            }

            await RunLoadLevelOnManagersAsync();
            IsMarkedAsFirstSessionPlay = false;
        }
        catch (Exception exception)
        {
            RecoverFromFailedLoad(exception);
        }
    }

    private async Task RunLoadLevelOnManagersAsync()
    {
        BaseManager[] loaders = [_cameraManager, _entitiesManager, _gridManager, _livesResourceManager];
        foreach (var loader in loaders) await loader.RunLoadLevelAsync(IsMarkedAsFirstSessionPlay);
    }

    private void RecoverFromFailedLoad(Exception exception)
    {
        // The running transition already holds its after action, so unregistering it is not enough to keep the life.
        _hasLevelLoadFailed = true;
        SceneManager.RegisterAfterSceneAppeared(null);
        Log.Exception(exception);
        ToastManager.Instance.Show("If you ever see this message, report to the developer!\n" + exception.Message);
        SceneManager.LoadSceneAsync(Constant.SCENE_GAME).Forget();
    }
}

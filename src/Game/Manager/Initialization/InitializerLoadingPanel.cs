namespace Runtime.Manager.Initialization;

/// <summary>Covers the screen while the game starts, and says why when it cannot.</summary>
public sealed class InitializerLoadingPanel : Component
{
    // The panel has shown while the game loaded; staying on once all is there only keeps the player waiting.
    private const float FakeProgressMinDuration = 0.1f;
    private const float FakeProgressMaxDuration = 0.15f;
    private const float DisappearFadeOutDuration = 0.3f;

    /// <summary>What the panel lies on, which the window shows before the game's first frame.</summary>
    public const string Backdrop = "backdrop";

    private UiGroup _rootCanvasGroup = null!;
    private Label _status = null!;
    private SceneObject _errorPanel = null!;
    private Label _error = null!;

    public Action? DisappearActionCallback { get; private set; }

    public void InitLoading(Action? disappearActionCallback)
    {
        _rootCanvasGroup.SetActive(true);
        DisappearActionCallback = disappearActionCallback;
        RunFakeProgressAsync().Forget();
    }

    public void ShowError(string message)
    {
        App.IsLoading = false;
        _status.SceneObject.SetActive(false);
        _error.Text = message;
        _errorPanel.SetActive(true);
    }

    internal static InitializerLoadingPanel Build() => Ui.Create<InitializerLoadingPanel>().Fill().Set(panel => panel
        .Add(out panel._rootCanvasGroup)
        .With(
            Ui.Backdrop(Backdrop).CoveringScreen().Solid(),
            Ui.Stack(Ui.Sunburst(1300), Ui.Icon("logo", 860).Bobbing()).At(Align.Center, 0, 180),
            panel._status = Ui.Heading("Loading...").At(Align.Bottom, 0, 320).Pulsing(),
            Ui.Panel(Ui.Column(Ui.Well(Ui.Icon("warning"), Ui.Strong("The game could not start"), panel._error = Ui.Body()))
                .Titled("Sorry!", out _)).Keep(out panel._errorPanel).Hidden()));

    private async Task RunFakeProgressAsync()
    {
        App.HasLoaded = true;
        await Wait.Seconds(Rng.Range(FakeProgressMinDuration, FakeProgressMaxDuration), DestroyToken);
        await PlayDisappearAsync();
    }

    private async Task PlayDisappearAsync()
    {
        App.IsLoading = false;

        // Still, the panel fades as one picture, drawn once, over what lies beneath.
        foreach (var motion in _rootCanvasGroup.GetComponentsInChildren<IdleMotion>()) motion.Enabled = false;
        _rootCanvasGroup.FadesAsOne = true;
        await _rootCanvasGroup.TweenFade(0f, DisappearFadeOutDuration).SetUnscaled().AsTask(DestroyToken);
        _rootCanvasGroup.SetActive(false);
        DisappearActionCallback?.Invoke();
    }
}

/*
 * Blocks the game behind a panel that only a press of Retry can close, and only if the network is
 * then reachable. Nothing here polls, so a connection that returns by itself leaves the panel up.
 * Build must have filled _retryButton before OnCreate runs, which attaches the handler to it.
 */
namespace Runtime.SceneLoading;

/// <summary>Holds the game until the network is reachable.</summary>
public sealed class SceneRequireInternetScreen : Component
{
    private SceneObject _contentObject = null!;
    private PerfectButton _retryButton = null!;

    public void Show() => _contentObject.SetActive(true);

    internal static SceneRequireInternetScreen Build() => Ui.Create<SceneRequireInternetScreen>().Fill().Set(screen => screen.With(
        BlockingScreen.Build("No Connection", "offline", "Please check your internet connection and try again.",
            screen._retryButton = Ui.Button("Retry")).Keep(out screen._contentObject)));

    protected override void OnCreate() => _retryButton.Clicked.AddListener(OnClickRetryButton);

    private void OnClickRetryButton()
    {
        if (InternetUtility.IsInternetAvailable()) _contentObject.SetActive(false);
        else ToastManager.Instance.Show("No internet!");
        // Logged for every press, whether or not it closed the panel.
        Tracker.LogEvent(Feature_UI_TRACK.Click(Feature_UI_TRACK.BUTTON_NAME.retry, Feature_UI_TRACK.PLACEMENT.internet_popup));
    }
}

/*
 * Shows the update dialog in a soft form, which can be closed, and a forced one, which cannot.
 * Build creates it hidden, OnCreate connects the buttons, and Show picks the form and reveals it.
 * Both ways of answering the soft form raise the stored count of closings.
 */
namespace Runtime.SceneLoading;

/// <summary>Asks for an update. A forced one cannot be closed.</summary>
public sealed class SceneForceUpdateScreen : Component
{
    private SceneObject _contentObject = null!;
    private PerfectButton _upgradeButton = null!;
    private PerfectButton _closeButton = null!;
    /// <summary>
    /// Kept from Show, because the upgrade click comes later and has to know the form.
    /// </summary>
    private bool _isForceUpdate;

    public void Show(bool isForceUpdate)
    {
        _isForceUpdate = isForceUpdate;
        _contentObject.SetActive(true);
        // Set on every call, so a soft Show after a forced one brings the button back.
        _closeButton.SceneObject.SetActive(!isForceUpdate);
    }

    internal static SceneForceUpdateScreen Build() => Ui.Create<SceneForceUpdateScreen>().Fill().Set(screen => screen.With(
        BlockingScreen.Build("Update", "gift", "A new version of the game is ready. Update to get the latest levels and fixes!",
            screen._upgradeButton = Ui.Button("Update"),
            screen._closeButton = Ui.CloseButton()).Keep(out screen._contentObject)));

    protected override void OnCreate()
    {
        _upgradeButton.Clicked.AddListener(OnClickUpgradeButton);
        _closeButton.Clicked.AddListener(OnClickCloseButton);
    }

    private void OnClickUpgradeButton()
    {
        // Going to the store from the soft form counts as a closing as well, though the dialog
        // stays open. A forced update is not counted.
        if (!_isForceUpdate) DataManager.Local.UpdateNumberOfTimesCloseSoftUpdate();
        App.OpenUrl(Platform.Settings.Links.StorePage);
        Tracker.LogEvent(Feature_UI_TRACK.Click(Feature_UI_TRACK.BUTTON_NAME.update, Feature_UI_TRACK.PLACEMENT.update_popup));
    }

    private void OnClickCloseButton()
    {
        // Needs no test of the form, since the button is hidden when the update is forced.
        DataManager.Local.UpdateNumberOfTimesCloseSoftUpdate();
        _contentObject.SetActive(false);
    }
}

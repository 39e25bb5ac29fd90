/*
 * Runs the rating dialog from star choice to thank-you page. Initialize shows the question page,
 * attaches the buttons and preselects the top rating; tapping a star changes _selectedStarCount
 * and relights the row. Submitting compares that count with a threshold: a low one is recorded and
 * closes the window, a good one is recorded, starts the platform review and turns to the second
 * page.
 */
namespace Runtime.UI;

/// <summary>Asks for a rating. A good one goes on to the store's review; a low one is only noted.</summary>
public sealed partial class RateUsModal : AwaitableModal<ModalData>
{
    private SceneObject _beforeSubmitPanel = null!;
    private SceneObject _afterSubmitPanel = null!;
    private StarGroup[] _beforeSubmitStarGroups = [];
    private StarGroup[] _afterSubmitStarGroups = [];
    private Button _submitButton = null!;
    private Button _laterButton = null!;
    private Button _okButton = null!;
    private Button _closeButton = null!;
    private int _selectedStarCount;

    public static async Task RequestReview()
    {
        var (step, error) = ("Request", await Platform.Review.RequestAsync());
        // Launching needs a request without error; step then names the stage that failed in the
        // log. Either failure falls back to the store page.
        if (error == ReviewError.None) (step, error) = ("Launch", await Platform.Review.LaunchAsync());
        if (error == ReviewError.None) return;

        Log.Error($"Android rating {step} Flow Operation error: {error}");
        MenuActions.OpenLink(Platform.Settings.Links.StorePage);
    }

    public override async Task Initialize(ModalData? modalData)
    {
        await base.Initialize(modalData);
        ShowPage(hasSubmitted: false);
        _submitButton.Clicked.AddListener(OnClickSubmitButton);
        foreach (var button in new[] { _laterButton, _okButton, _closeButton }) button.Clicked.AddListener(() => Close(true));

        // Preselects every star, five here, so submitting without a tap counts as the highest
        // rating.
        SelectStars(_beforeSubmitStarGroups.Length);
        foreach (var star in _beforeSubmitStarGroups) star.rateButton?.Clicked.AddListener(() => SelectStars(star.starsCount));
    }

    private void SelectStars(int count)
    {
        _selectedStarCount = count;
        Light(_beforeSubmitStarGroups);
    }

    private void Light(StarGroup[] stars)
    {
        // With 3 selected, stars 1 to 3 are lit and 4 and 5 are not.
        foreach (var star in stars) star.enabledStarObject.SetActive(star.starsCount <= _selectedStarCount);
    }

    private void ShowPage(bool hasSubmitted)
    {
        _beforeSubmitPanel.SetActive(!hasSubmitted);
        _afterSubmitPanel.SetActive(hasSubmitted);
    }

    private void OnClickSubmitButton()
    {
        // A second click while the window closes would count as the second, final low rating.
        _submitButton.Clicked.RemoveAllListeners();
        // A count equal to the threshold is already a good rating.
        if (_selectedStarCount < Constant.RATE_GOOD_MARK_THRESHOLD)
        {
            DataManager.Local.ApplyRateUsBad();
            Close(true);
            return;
        }

        DataManager.Local.ApplyRateUsGood();
        // Not awaited, so the thank-you page appears without waiting for the review.
        RequestReview().Forget();
        // SelectStars lights only the question row, so this row takes over the choice here.
        Light(_afterSubmitStarGroups);
        ShowPage(hasSubmitted: true);
    }

    private sealed record StarGroup(int starsCount, SceneObject enabledStarObject, Button? rateButton);
}

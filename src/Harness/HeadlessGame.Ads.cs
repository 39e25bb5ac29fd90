namespace Huegate.Harness;

public sealed partial class HeadlessGame
{
    private const string AdCard = "AdCard";
    private const string AdBanner = "AdBanner";

    /// <summary>The ad network's card is on the screen.</summary>
    public bool SeesAdvertisement => Shows(AdCard);

    /// <summary>The ad network's banner is on the screen.</summary>
    public bool SeesBanner => Shows("Banner", AdBanner);

    /// <summary>How many times the game has asked the ad network to show a full-screen advertisement.</summary>
    public int AdvertisementsAskedFor => Journalled("adNetwork", "show").Count;

    /// <summary>Waits for the advertisement card and closes it, at once or once its reward has been earned.</summary>
    public void CloseAdvertisement(bool watchesOut = true)
    {
        if (!TryRunUntil(() => SeesAdvertisement, 20))
            throw new HeadlessException($"No advertisement came. On the screen: {string.Join(" | ", VisibleTexts)}");

        if (watchesOut) RunUntil(() => Sees("Reward earned!", AdCard) || Sees("Close it whenever you like", AdCard));
        Click("Close", AdCard);
        Run(0.5);
    }
}

/*
 * Reads and writes lasting facts about the player, such as ratings, purchases, tutorials seen and
 * the name, mostly in BasicInfo. Facts per booster, mechanic or pack share an int mask, with the
 * enum value as the bit position; setters OR a bit in and HasBit tests it. Setters save as soon as
 * they change something, while PopulateDeviceIdentifiers leaves saving to others.
 */
namespace Runtime.Manager.Data;

public sealed partial class LocalDataManager
{
    private const string AliasPreferenceKey = "PlayerAlias";
    private const int DefaultNameNumbers = 1_000_000;

    /// <summary>
    /// Before the first rating the prompt may always show; afterwards only while low ratings are
    /// under the limit. With a limit of 3, the third low rating ends it.
    /// </summary>
    public bool CanShowRateUs => !BasicInfo.HasRatedUs || BasicInfo.NumberOfTimesRatedBad < Constant.RATE_US_BAD_RESHOW_TIMES;
    public int NumberOfTimesCloseSoftUpdate => BasicInfo.NumberOfTimesCloseSoftUpdate;
    public bool HasBoughtRemoveAds => BasicInfo.HasBoughtRemoveAds;
    public bool HasReceivedJoinedFacebookReward => BasicInfo.HasReceivedJoinedFacebookReward;
    public int IAPBoughtTimes => BasicInfo.IAPBoughtTimes;
    public float IAPBoughtTotalValue => BasicInfo.IAPBoughtTotalValue;
    /// <summary>
    /// Counts pack types rather than purchases, since a mask holds one bit for each type however
    /// often it is bought.
    /// </summary>
    public int UniqueIAPBoughtTimes =>
        Constant.AllSellPackTypes.Count(pack => HasBit(BasicInfo.UniqueIAPBoughtIdsBitmask, (int)pack));
    public string? AdjustAdId => BasicInfo.AdjustAdId;
    public string Alias => Preferences.GetString(AliasPreferenceKey, "");

    /// <summary>
    /// The second test accepts the default method even when its number is 0, which the first test
    /// would reject.
    /// </summary>
    public bool IsLogon =>
        Player.Authentication.LoginMethod > 0 || Player.Authentication.LoginMethod == (int)LoginService.GetDefaultAuthMethod();

    public bool CheckHasShownBoosterUnlockedTutorial(BoosterType boosterType) =>
        HasBit(BasicInfo.ShowedBoosterUnlockedTutorialBitmask, (int)boosterType);

    public void SetShowedBoosterUnlockedTutorialBitmask(BoosterType boosterType)
    {
        BasicInfo.ShowedBoosterUnlockedTutorialBitmask |= 1 << (int)boosterType;
        Save();
    }

    public bool CheckHasReceivedBoosterTutorialReward(BoosterType boosterType) =>
        HasBit(BasicInfo.ReceivedBoosterTutorialRewardBitmask, (int)boosterType);

    public void SetHasReceivedBoosterTutorialRewardBitmask(BoosterType boosterType)
    {
        BasicInfo.ReceivedBoosterTutorialRewardBitmask |= 1 << (int)boosterType;
        Save();
    }

    public bool CheckHasShowNewMechanicUnlockedModal(GameplayMechanicType mechanicType) =>
        HasBit(BasicInfo.ShowedNewMechanicUnlockedModalBitmask, (int)mechanicType);

    public void SetShowedNewMechanicUnlockedModalBitmask(GameplayMechanicType mechanicType)
    {
        BasicInfo.ShowedNewMechanicUnlockedModalBitmask |= 1 << (int)mechanicType;
        Save();
    }

    // A good rating uses up all the low ratings that would bring the prompt back.
    public void ApplyRateUsGood() => ApplyRating(Constant.RATE_US_BAD_RESHOW_TIMES);

    public void ApplyRateUsBad() => ApplyRating(BasicInfo.NumberOfTimesRatedBad + 1);

    public void UpdateNumberOfTimesCloseSoftUpdate()
    {
        // At the cap the count stays put and nothing is saved.
        if (NumberOfTimesCloseSoftUpdate >= Constant.CLAIMED_NUMBER_OF_TIMES_CLOSE_SOFT_UPDATE) return;

        BasicInfo.NumberOfTimesCloseSoftUpdate++;
        Save();
    }

    public void SetUpHasBoughtRemoveAds()
    {
        BasicInfo.HasBoughtRemoveAds = true;
        Save();
        // Raised after the save, so listeners already read HasBoughtRemoveAds as true.
        GameDirector.Raise(GameActionType.BuyRemoveAdsPack);
    }

    public void SetHasReceivedJoinedFacebookReward(bool value)
    {
        BasicInfo.HasReceivedJoinedFacebookReward = value;
        Save();
    }

    public string? GetPlayerName() => BasicInfo.PlayerName;

    public void SetPlayerName(string? name)
    {
        // A null or empty name gets a freshly drawn default, so no empty name is stored from here.
        BasicInfo.PlayerName = string.IsNullOrEmpty(name) ? GetDefaultPlayerName() : name;
        Save();
    }

    /// <summary>
    /// D6 pads with zeros to six digits: 42 gives Player000042.
    /// </summary>
    public string GetDefaultPlayerName() => $"Player{Rng.Range(0, DefaultNameNumbers):D6}";

    public void SetAdjustAdId(string? adId)
    {
        BasicInfo.AdjustAdId = adId;
        Save();
    }

    public void PopulateDeviceIdentifiers() => BasicInfo.PopulateDeviceIdentifiers();

    private void ApplyRating(int timesRatedBad)
    {
        BasicInfo.HasRatedUs = true;
        BasicInfo.NumberOfTimesRatedBad = timesRatedBad;
        Save();
    }

    /// <summary>
    /// For mask 5 (binary 101), bit 2 gives 5 &amp; 4 = 4, which is set, and bit 1 gives 0. The
    /// result must be positive, so bit positions run from 0 to 30.
    /// </summary>
    private static bool HasBit(int mask, int bit) => (mask & (1 << bit)) > 0;
}

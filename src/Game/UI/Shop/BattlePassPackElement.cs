namespace Runtime.UI;

/// <summary>The shop's way to the deluxe pass.</summary>
public sealed class BattlePassPackElement : UiComponent
{
    private Button _buyButton = null!;

    public void SetUp()
    {
        _buyButton.Clicked.RemoveAllListeners();
        _buyButton.Clicked.AddListener(ShowBuyBattlePassPanel);
        SceneObject.SetActive(!DataManager.Local.HasDeluxe && DataManager.Local.IsBattlePassUnlock);
    }

    public static void ShowBuyBattlePassPanel()
    {
        if (DataManager.Local.HasDeluxe) return;

        // With the flag set, the purchase continues the level, so there has to be a lost one.
        DataManager.Transitioned.IsBuyBattlePassFromLosePanel =
            GameDirector.IsGameplayStarted && GameDirector.IsGameEnded && !GameDirector.IsGameWin;
        ScreenNavigator.Open(Constant.MODAL_DELUXE_PASS);
    }

    internal static BattlePassPackElement Build() => Ui.Element<BattlePassPackElement>(pack => ShopOffers.OfferRow(
        Tone.Gold,
        "pass",
        Ui.Heading("Deluxe Pass"),
        "More rewards, more lives",
        pack._buyButton = Ui.Button("View", Tone.Purple, ButtonSize.Small)));
}

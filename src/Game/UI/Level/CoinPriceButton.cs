namespace Runtime.UI;

/// <summary>A button that costs coins. It greys when the player is short of them, but still takes the click.</summary>
public sealed class CoinPriceButton : Component
{
    private Button _button = null!;
    private ButtonLook _look = null!;

    public int Price { get; private set; }

    public bool IsAffordable => DataManager.Local.IsEnoughResource(ResourceType.Coin, Price);

    /// <summary>A click runs <paramref name="onPay"/>, or opens the shop when the player cannot pay.</summary>
    public void SetUp(Action onPay, Action onShopClosed)
    {
        _button.Clicked.RemoveAllListeners();
        _button.Clicked.AddListener(() =>
        {
            if (IsAffordable) onPay();
            else ScreenNavigator.OpenShop(onShopClosed);
        });
        Refresh();
    }

    public void Refresh() => _look.Tone = IsAffordable ? Tone.Green : Tone.Grey;

    public void Pay(ResourceSpendSourceType spentOn) =>
        DataManager.Local.RemoveResource(ResourceType.Coin, Price, spentOn, true, true);

    internal static CoinPriceButton Build(string text, int price)
    {
        var button = Ui.PriceButton(text, out var priceText).Add(out CoinPriceButton self);
        priceText.Text = price.ToString();
        (self._button, self._look, self.Price) = (button, button.GetComponent<ButtonLook>()!, price);
        return self;
    }
}

namespace Runtime.UI;

/// <summary>A button that costs coins. It greys when the player is short of them, but still takes the click.</summary>
public sealed partial class CoinPriceButton : Component
{
    private Button _button = null!;
    private SceneObject _affordableLook = null!;
    private SceneObject _greyedLook = null!;

    public int Price { get; private set; }

    public bool IsAffordable => DataManager.Local.IsEnoughResource(ResourceType.Coin, Price);

    /// <summary>A click runs <paramref name="onPay"/>, or opens the shop when the player cannot pay.</summary>
    public void SetUp(Action onPay, Action onShopClosed)
    {
        _button.Clicked.RemoveAllListeners();
        _button.Clicked.AddListener(() =>
        {
            if (IsAffordable) onPay();
            else Modals.OpenShop(onShopClosed);
        });
        Refresh();
    }

    public void Refresh()
    {
        _affordableLook.SetActive(IsAffordable);
        _greyedLook.SetActive(!IsAffordable);
    }

    public void Pay(ResourceSpendSourceType spentOn) =>
        DataManager.Local.RemoveResource(ResourceType.Coin, Price, spentOn, true, true);
}

namespace Runtime.UI;

/// <summary>An offer that removes the advertisements. It hides once they are gone.</summary>
public abstract class RemoveAdsOfferElement : PackElement
{
    private SceneObject? _parentHolderObject;

    public override void SetUp(bool isInShopMenu)
    {
        var isOnSale = !DataManager.Local.HasBoughtRemoveAds;
        SceneObject.SetActive(isOnSale);
        _parentHolderObject?.SetActive(isOnSale);
        if (isOnSale) base.SetUp(isInShopMenu);
    }

    /// <summary>Names the section that is hidden together with the offer.</summary>
    internal void SetHolder(Component holder) => _parentHolderObject = holder.SceneObject;
}

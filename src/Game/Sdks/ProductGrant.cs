namespace Runtime.Sdks;

/// <summary>Grants a store product outside the shop. The deluxe pass is left to the caller, whose rules for it differ.</summary>
public static class ProductGrant
{
    public static void Give(string productId, ResourceEarnSourceType source)
    {
        if (productId == Constant.PACK_REMOVE_ADS || productId == Constant.PACK_REMOVE_ADS_BUNDLE)
            DataManager.Local.SetUpHasBoughtRemoveAds();
        if (Constant.GetProductResourcesData(productId) is { Count: > 0 } contents)
            DataManager.Local.AddResources(contents, source, true, true, productId);
    }
}

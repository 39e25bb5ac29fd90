namespace Runtime.Sdks;

public sealed partial class IAPControl
{
    /// <summary>The purchase that the store has yet to answer, if any.</summary>
    private PurchaseRequest? _request;

    /// <summary>The success callback grants the pack. A request that is refused calls neither callback.</summary>
    public void PurchaseButtonClick(string productId, Action<PendingOrder>? succeededEvent, Action<FailedOrder>? failedEvent)
    {
        if (_request is not null)
        {
            Log.Info("Please wait, purchase in progress");
            return;
        }
        if (FindProduct(productId, Log.Error) is null) return;

        _request = new PurchaseRequest(productId, succeededEvent, failedEvent);
        _storeController!.Purchase(productId);
    }

    private static void GrantUnrequested(string productId)
    {
        if (productId == Constant.PACK_BRAKEL_PASS) GameDirector.BattlePassManager.BuyDeluxe();
        ProductGrant.Give(productId, ResourceEarnSourceType.IAP);
    }

    private PurchaseRequest? TakeRequestFor(string productId)
    {
        if (_request is not { } request || request.ProductId != productId) return null;
        _request = null;
        return request;
    }

    private void OnPurchasePending(PendingOrder pendingOrder)
    {
        var product = pendingOrder.Product;
        if (TakeRequestFor(product.Id)?.PurchasedSucceededEvent is { } grant) grant(pendingOrder);
        else GrantUnrequested(product.Id);

        AdjustEventTracking.TrackEventIAPAdjust(product, pendingOrder.Info);
        DataManager.Local.SetUpNewIAPPurchased(product.Id);

        // A confirmed order never comes again, so the grant must be on disk first.
        DataManager.Local.ForceSave();
        _storeController!.Confirm(pendingOrder);
    }

    private void OnPurchaseFailed(FailedOrder failedOrder) =>
        TakeRequestFor(failedOrder.ProductId)?.PurchasedFailedEvent?.Invoke(failedOrder);

    private sealed record PurchaseRequest(
        string ProductId, Action<PendingOrder>? PurchasedSucceededEvent, Action<FailedOrder>? PurchasedFailedEvent);
}

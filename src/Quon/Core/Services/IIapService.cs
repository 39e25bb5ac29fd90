namespace Quon;

/// <summary>Lets a game hand its purchases to the SDK for reporting.</summary>
public interface IIapService : IGlobalService<IIapService>
{
    void RegisterOnPurchaseSuccess(Action<PendingOrder> callback);
}

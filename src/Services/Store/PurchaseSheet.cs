namespace Huegate.Services;

/// <summary>Asks the player whether to buy.</summary>
internal static class PurchaseSheet
{
    public static Task<bool> AskAsync(Product product) => Task.FromResult(false);
}

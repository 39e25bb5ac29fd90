namespace Kestil;

/// <summary>Operations on sprites in the world.</summary>
public static class ComponentHelper
{
    /// <summary>Renumbers the sorting orders from 0 without gaps. Equal orders stay equal, and negative ones become -1.</summary>
    public static void ReorderSortingOfSpriteRenderers(SpriteRenderer[] pItems)
    {
        var orders = pItems.ToDictionary(item => item, item => item.SortingOrder);
        var ranks = orders.Values.Where(order => order >= 0).Distinct().Order().ToList();
        foreach (var (item, order) in orders) item.SortingOrder = ranks.IndexOf(order);
    }
}

namespace Runtime.UI;

/// <summary>The list of what a lost level costs, cut to the items that fit.</summary>
public sealed partial class LiveopsWarningContainer : Component
{
    private List<LiveopsWarningItem> _items = [];
    private int maxShow;

    public void SetUp(out bool isVisible)
    {
        var visibleCount = 0;
        foreach (var item in _items)
        {
            item.SetUp(out var isItemVisible);
            if (isItemVisible && ++visibleCount > maxShow) item.SceneObject.SetActive(false);
        }

        isVisible = visibleCount > 0;
    }
}

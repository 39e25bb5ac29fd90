namespace Runtime.UI;

/// <summary>The scroll view of a pager. It ignores the wheel, which would leave it between pages.</summary>
public sealed class PagedScrollView : ScrollView
{
    public override void OnWheel(float notches) { }
}

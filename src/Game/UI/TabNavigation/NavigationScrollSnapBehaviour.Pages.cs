/*
 * Lays the pages out along one axis and records, for each, the content position that brings it
 * into view. Setup reads the scroll view and starts SetPagePositions, which sizes the pages, waits
 * a frame for the layout to apply, then fills _pagePositions and items in step, so that one index
 * serves both. The paging methods of the class read these lists, and LerpToPage does nothing until
 * DidInit is true. _isLayoutPending stays true until the routine finishes, which lets OnEnable
 * start it again.
 */
using System.Collections;

namespace Runtime.UI;

// Laying the pages out, and finding the content position that shows each.
public sealed partial class NavigationScrollSnapBehaviour
{
    public bool centerSelectedItem = true;
    public bool forceSize;
    public float widthMultiplier = 0.6f;
    public float heightMultiplier = 0.6f;
    public readonly List<NavigationScrollRect> innerScrolls = [];

    private readonly List<Vector2> _pagePositions = [];
    private readonly List<NavigationScrollSnapItem> items = [];
    private ScrollView _scrollRectComponent = null!;
    private RectTransform _container = null!;
    private Routine? _layingOut;
    private bool _isLayoutPending;
    private bool _horizontal = true;
    private int _pageCount;
    private int _fastSwipeThresholdMaxLimit;

    public bool DidInit { get; private set; }
    public bool IsHorizontal => _horizontal;
    public IReadOnlyList<NavigationScrollSnapItem> Items => items;

    public void Setup()
    {
        _scrollRectComponent = SceneObject.GetComponent<ScrollView>()!;
        // A view that scrolls both ways, or neither way, is paged horizontally.
        _horizontal = _scrollRectComponent.Horizontal || !_scrollRectComponent.Vertical;
        foreach (var inner in innerScrolls) inner.SetOuter(_scrollRectComponent, this);
        _container = _scrollRectComponent.Content;
        _pageCount = _container.Children.Count;
        _lerp = false;

        _isLayoutPending = true;
        // A repeated Setup replaces a routine that is still running, so two never fill the lists
        // at once. On an inactive object none starts, and OnEnable picks the work up.
        StopRoutine(_layingOut);
        if (SceneObject.ActiveInHierarchy) _layingOut = StartRoutine(SetPagePositions());
    }

    protected override void OnStart()
    {
        Setup();
        nextButton?.Clicked.AddListener(NextScreen);
        prevButton?.Clicked.AddListener(PreviousScreen);
    }

    protected override void OnEnable()
    {
        // Being hidden ended the routine midway.
        if (_isLayoutPending) Setup();
    }

    private IEnumerator SetPagePositions()
    {
        yield return null;
        if (_pageCount == 0) yield break;

        var pages = _container.Children.Cast<RectTransform>().ToList();
        var padding = SizePages(pages);
        // Items of an earlier layout must stop listening before the list is cleared, or SetUpItems
        // would subscribe them twice.
        foreach (var item in items) onScrolled.RemoveListener(item.OnScrollHandler);
        _pagePositions.Clear();
        items.Clear();
        yield return null;

        foreach (var page in pages)
        {
            var (lead, anchored) = (page.Rect.Size * page.Pivot, page.AnchoredPosition);
            items.Add(page.SceneObject.GetComponent<NavigationScrollSnapItem>()
                ?? page.SceneObject.AddComponent<NavigationScrollSnapItem>());
            // With a viewport of 1000, padding 200, centred pivots and touching pages 600 wide,
            // the pages are anchored at 500 and 1100, which gives 300 - 500 + 200 = 0 and 300 -
            // 1100 + 200 = -600. Vertical positions grow upwards instead: 0, then 600.
            var position = _horizontal ? lead.X - anchored.X + padding : -anchored.Y - lead.Y - padding;
            _pagePositions.Add(WithAlong(Vector2.Zero, position));
        }

        // The items need their settings first, because SetPage raises onScrolled and they answer
        // it at once.
        SetUpItems();
        SetPage(startingPage);
        DidInit = true;
        _isLayoutPending = false;
    }

    /// <summary>Returns the padding before the first page.</summary>
    private float SizePages(List<RectTransform> pages)
    {
        var axis = _horizontal ? Axis.Horizontal : Axis.Vertical;
        var viewport = Along(Rect.Rect.Size);
        var group = _container.SceneObject.GetComponent<StackLayout>() ?? _container.SceneObject.AddComponent<StackLayout>();
        group.Axis = axis;
        _fastSwipeThresholdMaxLimit = (int)viewport;

        var pageSize = forceSize
            ? viewport * (_horizontal ? widthMultiplier : heightMultiplier)
            : UiLayout.Measure(pages[0], axis).Preferred;
        if (centerSelectedItem)
        {
            // Half of the space left over goes on either side: a viewport of 1000 and a page of
            // 600 give 200.
            var margin = (int)(viewport - pageSize) / 2;
            group.Padding = _horizontal ? new Insets(margin, 0) : new Insets(0, margin);
        }

        if (forceSize) pages.ForEach(page => page.SizeDelta = WithAlong(page.SizeDelta, pageSize));
        return _horizontal ? group.Padding.Left : group.Padding.Top;
    }

    private void SetUpItems()
    {
        // The step between the first two pages stands for all of them; a lone page gets 0.
        var difference = items.Count < 2 ? 0 : Math.Abs(Math.Abs(Along(_pagePositions[0])) - Math.Abs(Along(_pagePositions[1])));
        for (var page = 0; page < items.Count; page++)
        {
            if (!items[page].hasAnimations) continue;

            items[page].Setup(new KVScrollSnapItemSettings(Along(_pagePositions[page]), difference, _horizontal));
            onScrolled.AddListener(items[page].OnScrollHandler);
        }
    }
}

/*
 * Keeps the tabs and the selector in step with the pager. Setup shows the starting page, waits for
 * the layout, places the selector and only then subscribes to the pager's signals. While pages
 * move, OnScrolled shares the selected look between two neighbouring tabs and slides the selector
 * between them; OnScrollEnded then settles both on one page.
 */
using System.Collections;

namespace Runtime.UI;

/// <summary>The tabs under a pager. They blend from one to the next as the pages move, under a sliding selector.</summary>
public sealed partial class NavigationTabBar : UiComponent
{
    private readonly float selectedBtnFlexibleWidth = 1.5f;
    private readonly int selectedBtnPaddingTop = -30;
    private readonly int selectedBtnPaddingBottom = 10;
    private readonly float titlePreferedHeight = 15;
    private readonly float selectorImageAddedHeight = 200;
    private readonly float selectorImageOffset = 50;

    private RectTransform selector = null!;
    private List<NavigationTabBarItem> buttonsTabItem = [];
    private NavigationScrollSnapBehaviour scrollSnapRect = null!;
    private bool _isSetUp;

    public void ResetTabItems(int selectedPage)
    {
        for (var page = 0; page < buttonsTabItem.Count; page++) Blend(page, page == selectedPage ? 1 : 0);
    }

    /// <summary>
    /// The pager sets its final position without another onScrolled, so the last small step of the
    /// blend is completed here.
    /// </summary>
    public void OnScrollEnded(int page)
    {
        ResetTabItems(page);
        MoveSelector(page, page, 0);
    }

    public void OnScrolled(float percentageScrolled)
    {
        // With five tabs, 0.375 becomes position 1.5: tabs 1 and 2 are each half selected and the
        // selector stands midway. At 1 the position is 4, and the Min below keeps the right-hand
        // index on the last tab.
        var position = (buttonsTabItem.Count - 1) * percentageScrolled;
        for (var page = 0; page < buttonsTabItem.Count; page++) Blend(page, Maths.Clamp01(1 - Math.Abs(position - page)));

        var left = (int)position;
        MoveSelector(left, Math.Min(left + 1, buttonsTabItem.Count - 1), position - left);
    }

    public float SelectorPos(int page)
    {
        var button = buttonsTabItem[page].Rect;
        // Finds the button's left edge, then adds the selector's own pivot offset so that the left
        // edges meet, even when the widths differ.
        return button.AnchoredPosition.X - button.Rect.Width * button.Pivot.X + selector.Rect.Width * selector.Pivot.X;
    }

    protected override void OnEnable()
    {
        // Hiding the bar during the waits leaves _isSetUp false, so the next enable starts over.
        // No wait falls between subscribing and setting the flag, so the listeners are added once.
        if (!_isSetUp) StartRoutine(Setup());
    }

    private IEnumerator Setup()
    {
        var startingPage = scrollSnapRect.startingPage;
        ResetTabItems(startingPage);
        yield return null;
        yield return null;

        var button = buttonsTabItem[startingPage].Rect;
        (selector.AnchorMin, selector.AnchorMax, selector.Pivot) = (button.AnchorMin, button.AnchorMax, button.Pivot);
        // With a bar 180 high the selector is 430 high and shifted by -75, so around a centred
        // button of the same height it reaches 50 above and 200 below.
        selector.SizeDelta = new Vector2(button.Rect.Width, Rect.Rect.Height + selectorImageOffset + selectorImageAddedHeight);
        selector.AnchoredPosition = new Vector2(
            SelectorPos(startingPage), button.AnchoredPosition.Y + (selectorImageOffset - selectorImageAddedHeight) / 2);
        scrollSnapRect.onScrolledPercentage.AddListener(OnScrolled);
        scrollSnapRect.onScrollEnded.AddListener(OnScrollEnded);
        _isSetUp = true;
    }

    /// <summary>
    /// Two tabs at 0.5 each get a flexible width of 1.25, together the same 2.5 as one selected and
    /// one plain tab, so the other tabs keep their width during a slide.
    /// </summary>
    private void Blend(int page, float selection) => buttonsTabItem[page].ApplyEffect(new KVTabBarEffect(
        FlexibleWidth: float.Lerp(1, selectedBtnFlexibleWidth, selection),
        PaddingTop: (int)(selectedBtnPaddingTop * selection),
        PaddingBottom: (int)(selectedBtnPaddingBottom * selection),
        TitlePreferedHeight: titlePreferedHeight * selection,
        TitleFlexibleHeight: selection,
        TitleAlpha: selection));

    private void MoveSelector(int from, int to, float share)
    {
        // The tabs have just been given new widths.
        Rect.EnsureLaidOut();
        selector.AnchoredPosition = selector.AnchoredPosition with { X = float.Lerp(SelectorPos(from), SelectorPos(to), share) };
    }
}

/*
 * Moves the content between the page positions and tells listeners about it. A drag ends in
 * OnEndDrag, which turns one page for a quick swipe, snaps to the nearest page, or sets
 * _isDecelarating so that OnUpdate waits for the view to slow down before snapping. Requests and
 * snaps meet in LerpToPage, which selects the page and sets _lerp; Glide then moves the content
 * each frame until it arrives. Select keeps _currentPage, _lastSelectedPage and the items'
 * selected state in step. The page positions must have been laid out before any page can be
 * reached.
 */
namespace Runtime.UI;

/// <summary>Turns the scroll view on its object into a pager: one page at a time, reached by swipe or by request.</summary>
public sealed partial class NavigationScrollSnapBehaviour : UiComponent, IDragHandler
{
    /// <summary>
    /// Glide covers a share of what remains and so only creeps towards its target; within about 3.2
    /// units (the root of 10) it counts as arrived.
    /// </summary>
    private const float ArrivalDistanceSquared = 10;

    public int shopPageIndex;
    public int homePageIndex = 1;
    public int startingPage;
    public float fastSwipeThresholdTime = 0.3f;
    public int fastSwipeThresholdDistance = 50;
    public float decelerationRate = 5;
    public bool snapToFirst;
    public float decelarationLimit = 10;
    public Button? prevButton;
    public Button? nextButton;

    public readonly Signal<Vector2> onScrolled = new();
    public readonly Signal<float> onScrolledPercentage = new();
    public readonly Signal<int> onScrollToPage = new();
    public readonly Signal onScrollStarted = new();
    public readonly Signal<int> onScrollEnded = new();
    public readonly Signal onMouseDown = new();
    public readonly Signal onMouseUp = new();

    private int _lastSelectedPage = -1;
    private int _currentPage;
    private bool _lerp;
    private bool _isDecelarating;
    private bool _dragging;
    private bool startedTouching;
    private Vector2 _lerpTo;
    private Vector2 _startPosition;
    private float _timeStamp;

    public bool IsLerping => _lerp;
    public Vector2 Velocity => _scrollRectComponent.Velocity;
    public bool IsAtHomePageNow => _currentPage == homePageIndex;
    public bool IsAtShopPageNow => _currentPage == shopPageIndex;
    public int ShopPageIndex => shopPageIndex;
    public int HomePageIndex => homePageIndex;

    /// <summary>
    /// Raises neither onScrollStarted nor onScrollToPage; TurnTo and SnapToNearestPage add the
    /// signals they need. The page counts as current at once, before the content has moved.
    /// </summary>
    public void LerpToPage(int aPageIndex)
    {
        if (!DidInit || _pagePositions.Count == 0) return;

        _lerpTo = Select(aPageIndex);
        _lerp = true;
    }

    public void SetToHomePage() => LerpToPage(homePageIndex);

    /// <summary>
    /// Jumps without a glide, so onScrollEnded is not raised. It does not wait for DidInit, since
    /// the layout routine itself calls it to show the first page.
    /// </summary>
    public void SetPage(int aPageIndex)
    {
        if (_pagePositions.Count == 0) return;

        _container.AnchoredPosition = Select(aPageIndex);
        InvokeScrollEvents();
    }

    public void NextScreen() => TurnTo(_currentPage + 1);

    public void PreviousScreen() => TurnTo(_currentPage - 1);

    public int GetNearestPage()
    {
        var (nearest, least) = (_currentPage, float.MaxValue);
        for (var page = 0; page < _pagePositions.Count; page++)
        {
            // The strict comparison gives a tie to the lower page, and with no positions the
            // current page is returned.
            var distance = Vector2.DistanceSquared(_container.AnchoredPosition, _pagePositions[page]);
            if (distance < least) (nearest, least) = (page, distance);
        }

        return nearest;
    }

    public void SetScrollPosition(float pos) => _container.AnchoredPosition = WithAlong(_container.AnchoredPosition, pos);

    public void OnBeginDrag(PointerEvent pointer)
    {
        // Taking hold of the content ends a glide or a slowdown, which would otherwise pull
        // against the finger.
        _lerp = _isDecelarating = _dragging = false;
        onScrollStarted.Invoke();
    }

    public void OnDrag(PointerEvent pointer)
    {
        // The first call of a drag only records its time and start, from which OnEndDrag judges
        // the swipe; later calls report the movement.
        if (_dragging)
        {
            InvokeScrollEvents();
            return;
        }

        (_dragging, _timeStamp, _startPosition) = (true, Time.Realtime, _container.AnchoredPosition);
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        startedTouching = _dragging = false;
        // Horizontal positions fall as the page number rises, so the sign is turned to make a
        // positive distance mean the next page. Going from -600 to -680 gives 80: above the
        // default threshold of 50, so if it was quick enough the pager moves one page on.
        var distance = Along(_container.AnchoredPosition - _startPosition) * (_horizontal ? -1 : 1);
        var isFast = Time.Realtime - _timeStamp < fastSwipeThresholdTime
            && Math.Abs(distance) > fastSwipeThresholdDistance && Math.Abs(distance) < _fastSwipeThresholdMaxLimit;
        if (isFast)
        {
            // A swipe past the last page may have cut a glide short, which would leave the view between pages.
            if (!TurnTo(_currentPage + Math.Sign(distance))) LerpToPage(_currentPage);
        }
        else if (snapToFirst)
        {
            SnapToNearestPage();
        }
        else
        {
            _isDecelarating = true;
        }
    }

    protected override void OnUpdate()
    {
        if (startedTouching ? PointerInput.WentUp : PointerInput.WentDown)
        {
            startedTouching = !startedTouching;
            (startedTouching ? onMouseDown : onMouseUp).Invoke();
        }

        if (_lerp) Glide();
        if (_isDecelarating) Decelerate();
    }

    private void Glide()
    {
        // At a rate of 5 and a frame of 0.02 s the step is a tenth of the remaining distance. The
        // clamp keeps a long frame from overshooting.
        var step = Maths.Clamp01(decelerationRate * Time.DeltaTime);
        _container.AnchoredPosition = Vector2.Lerp(_container.AnchoredPosition, _lerpTo, step);
        InvokeScrollEvents();
        if (Vector2.DistanceSquared(_container.AnchoredPosition, _lerpTo) >= ArrivalDistanceSquared) return;

        // Leftover speed is removed before the exact position is set. That last small move raises
        // onScrollEnded but not onScrolled, and _lerp is cleared first so that a listener can
        // start a new glide.
        _scrollRectComponent.StopMovement();
        _container.AnchoredPosition = _lerpTo;
        _lerp = false;
        onScrollEnded.Invoke(_currentPage);
    }

    private void Decelerate()
    {
        InvokeScrollEvents();
        if (Math.Abs(Along(Velocity)) >= decelarationLimit) return;

        _isDecelarating = false;
        SnapToNearestPage();
    }

    private void SnapToNearestPage()
    {
        var page = GetNearestPage();
        onScrollToPage.Invoke(page);
        LerpToPage(page);
    }

    private bool TurnTo(int page)
    {
        // Unlike LerpToPage, which clamps, this refuses a page beyond either end and raises
        // nothing.
        if (page < 0 || page >= _pageCount) return false;

        LerpToPage(page);
        onScrollStarted.Invoke();
        onScrollToPage.Invoke(page);
        return true;
    }

    private Vector2 Select(int page)
    {
        // Needs at least one position, which both callers check: Math.Clamp throws when its upper
        // bound is below its lower one.
        page = Math.Clamp(page, 0, _pagePositions.Count - 1);
        // The old page is told before the new one, and choosing the current page again tells
        // neither.
        if (_lastSelectedPage != -1 && _lastSelectedPage != page) items[_lastSelectedPage].SetDeselected();
        if (page != _currentPage) items[page].SetSelected();
        _lastSelectedPage = _currentPage = page;
        return _pagePositions[page];
    }

    private void InvokeScrollEvents()
    {
        var position = _container.AnchoredPosition;
        onScrolled.Invoke(position);
        if (_pagePositions.Count < 2)
        {
            onScrolledPercentage.Invoke(1);
            return;
        }

        // The span is negative for horizontal pages, and so is the offset, so their ratio runs
        // from 0 to 1: with pages at 0, -600 and -1200, position -300 gives 0.25. Pages that share
        // one position would divide by zero, hence the test.
        var span = Along(_pagePositions[^1] - _pagePositions[0]);
        onScrolledPercentage.Invoke(span == 0 ? 0 : Maths.Clamp01(Along(position - _pagePositions[0]) / span));
    }

    private float Along(Vector2 vector) => _horizontal ? vector.X : vector.Y;

    private Vector2 WithAlong(Vector2 vector, float value) => _horizontal ? vector with { X = value } : vector with { Y = value };
}

namespace Huegate.Drawing;

/// <summary>
/// Reads and parses every piece of art once the game is under way, on a thread of its own, so that a window opened
/// for the first time, or a page of the menu first swiped to, does not hold up its frame to parse the art it brings.
/// It parses only while the frames are quiet: parsing makes garbage fast, and each collection it brings on stops the
/// drawing thread too, which in a busy frame, such as one of a swipe between the menu's pages, drops it.
/// </summary>
internal sealed class ArtWarmer
{
    // Late enough to stay out of the start, early enough to be done before a player opens a window.
    private const int FramesBeforeStart = 120;

    // A third of the young generation's budget, as the drawing thread's own collections keep to.
    private const long CollectedBytes = 2 << 20;

    private readonly ManualResetEventSlim _isQuiet = new();
    private int _frames;

    /// <summary>
    /// Call once a frame, on the drawing thread. A quiet frame drew nothing, or at rest only a small step of the idle
    /// motions; until the next such frame nothing more is parsed, but for the piece under way.
    /// </summary>
    public void AfterFrame(bool isQuiet)
    {
        if (isQuiet) _isQuiet.Set();
        else _isQuiet.Reset();
        if (_frames > FramesBeforeStart || ++_frames != FramesBeforeStart) return;

        new Thread(Parse) { IsBackground = true, Name = "Art warmer", Priority = ThreadPriority.BelowNormal }.Start();
    }

    private void Parse()
    {
        var collectedAt = GC.GetAllocatedBytesForCurrentThread();
        using var pieces = EveryPiece().GetEnumerator();
        // Reading a piece makes garbage too.
        while (_isQuiet.Wait(Timeout.Infinite) && pieces.MoveNext())
        {
            // Art that cannot be read or parsed reports its fault when it is drawn, as it always has.
            try
            {
                pieces.Current?.Parse();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
            }

            // Left to fill the young generation, this garbage brings on a collection in whichever frame allocates next,
            // a busy one too, on the drawing thread, with a piece half parsed to copy out. Between pieces, while the
            // frames are quiet, next to nothing of it lives.
            if (GC.GetAllocatedBytesForCurrentThread() - collectedAt < CollectedBytes) continue;

            // The frames may have turned busy while the piece was parsed.
            _isQuiet.Wait(Timeout.Infinite);
            GC.Collect(0, GCCollectionMode.Forced, blocking: true);
            collectedAt = GC.GetAllocatedBytesForCurrentThread();
        }
    }

    // What the screens built so far hold comes first, as a page of the menu a swipe away.
    private static IEnumerable<Sprite?> EveryPiece()
    {
        foreach (var sprite in Sprite.Loaded()) yield return sprite;

        foreach (var name in ContentFolder.NamesOf(".svg"))
        {
            Sprite? sprite;
            try
            {
                sprite = Sprite.TryLoad(name);
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
                continue;
            }

            yield return sprite;
        }
    }
}

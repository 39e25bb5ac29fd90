namespace Huegate.Drawing;

/// <summary>
/// Reads and parses every piece of art once the game is under way, on a thread of its own, so that a window opened
/// for the first time, or a page of the menu first swiped to, does not hold up its frame to parse the art it brings. It parses only while the frames are
/// quiet: parsing makes garbage fast, and each collection it brings on stops the drawing thread too, which in a busy
/// frame, such as one of a swipe between the menu's pages, drops it.
/// </summary>
internal sealed class ArtWarmer
{
    // Late enough to stay out of the start, early enough to be done before a player opens a window.
    private const int FramesBeforeStart = 120;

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

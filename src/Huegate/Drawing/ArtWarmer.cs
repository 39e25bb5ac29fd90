namespace Huegate.Drawing;

/// <summary>
/// Parses every piece of art once the game is under way, on a thread of its own, so that a window opened for the
/// first time does not hold up its frame to parse the art it brings.
/// </summary>
internal sealed class ArtWarmer
{
    // Late enough to stay out of the start, early enough to be done before a player opens a window.
    private const int FramesBeforeStart = 120;

    // Reading a file is the drawing thread's part; a few a frame cost well under a millisecond.
    private const int ReadsPerFrame = 8;

    private readonly List<Sprite> _read = [];
    private string[]? _names;
    private int _frames;
    private int _next;

    /// <summary>Call once a frame, on the drawing thread.</summary>
    public void AfterFrame()
    {
        if (++_frames < FramesBeforeStart || _next < 0) return;

        _names ??= [.. ContentFolder.NamesOf(".svg").Order(StringComparer.Ordinal)];
        for (var end = Math.Min(_next + ReadsPerFrame, _names.Length); _next < end; _next++)
        {
            if (Sprite.TryLoad(_names[_next]) is { } sprite) _read.Add(sprite);
        }

        if (_next < _names.Length) return;

        _next = -1;
        StartPreparing([.. _read]);
        _read.Clear();
    }

    // Apart, since a closure over a local is made as its method begins: every frame, were it in the one above.
    private static void StartPreparing(Sprite[] sprites) =>
        new Thread(() => Prepare(sprites)) { IsBackground = true, Name = "Art warmer", Priority = ThreadPriority.BelowNormal }.Start();

    private static void Prepare(Sprite[] sprites)
    {
        foreach (var sprite in sprites)
        {
            // Art that cannot be parsed reports its fault when it is drawn, as it always has.
            try
            {
                sprite.Parse();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
            }
        }
    }
}

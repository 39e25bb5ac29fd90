namespace Huegate.Drawing;

/// <summary>
/// Reads and parses every piece of art once the game is under way, on a thread of its own, so that a window opened
/// for the first time does not hold up its frame to parse the art it brings.
/// </summary>
internal sealed class ArtWarmer
{
    // Late enough to stay out of the start, early enough to be done before a player opens a window.
    private const int FramesBeforeStart = 120;

    private int _frames;

    /// <summary>Call once a frame, on the drawing thread.</summary>
    public void AfterFrame()
    {
        if (_frames > FramesBeforeStart || ++_frames != FramesBeforeStart) return;

        new Thread(Parse) { IsBackground = true, Name = "Art warmer", Priority = ThreadPriority.BelowNormal }.Start();
    }

    private static void Parse()
    {
        foreach (var name in ContentFolder.NamesOf(".svg"))
        {
            // Art that cannot be read or parsed reports its fault when it is drawn, as it always has.
            try
            {
                Sprite.TryLoad(name)?.Parse();
            }
            catch (Exception exception) when (exception is not OutOfMemoryException)
            {
            }
        }
    }
}

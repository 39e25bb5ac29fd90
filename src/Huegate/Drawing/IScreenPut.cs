namespace Huegate.Drawing;

/// <summary>Puts areas of a picture straight onto the screen, past the window's buffer, where the system can.</summary>
public interface IScreenPut
{
    /// <summary>
    /// Copies an area of a framebuffer, in pixels from its bottom left, to where it lies in the window, its corner in
    /// pixels from the window's bottom left. Given room, of four bytes a pixel, keeps there what it put.
    /// </summary>
    void Put(uint framebuffer, Rect area, Vector2 corner, Span<byte> keep = default);

    /// <summary>Makes room for puts of this many bytes ahead of them, where a first put would find it still to be made.</summary>
    void Ready(int bytes);

    /// <summary>
    /// Room for the pixels of an area, four bytes each in the screen's order and its top row first, which
    /// <see cref="PutRoom"/> puts once they have all been written: what a put sends is drawn there, with no copy.
    /// </summary>
    Span<byte> Room(int bytes);

    /// <summary>Puts what was written into the last <see cref="Room"/>, to where the area lies.</summary>
    void PutRoom(Rect area, Vector2 corner);

    /// <summary>Puts again what an earlier <see cref="Put"/> of an area of the same size kept, to where the area lies.</summary>
    void PutKept(ReadOnlySpan<byte> kept, Rect area, Vector2 corner);
}

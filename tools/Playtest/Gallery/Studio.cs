using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Playtest.Gallery;

/// <summary>Marks a static method that takes a <see cref="Studio"/>, plays to some moment and snaps it.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class PictureAttribute : Attribute;

/// <summary>Photographs the running headless game through the real renderer.</summary>
internal sealed class Studio(FrameRenderer renderer, RenderTarget film, string basePath)
{
    /// <param name="variant">Tells apart several pictures of one method.</param>
    public void Snap(string? variant = null)
    {
        var game = HeadlessApp.Running ?? throw new InvalidOperationException("No game is running to be snapped.");
        renderer.Draw(game.Frame, new Rectangle(0, 0, film.Texture.Width, film.Texture.Height), film);
        var picture = Raylib.LoadImageFromTexture(film.Texture);
        Raylib.ImageFlipVertical(ref picture);
        Raylib.ImageFormat(ref picture, PixelFormat.UncompressedR8G8B8);

        var path = variant is null ? $"{basePath}.png" : $"{basePath}-{variant}.png";
        bool isWritten = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        if (!isWritten) throw new IOException($"Cannot write '{path}'.");

        Console.WriteLine(path);
    }
}

namespace Huegate.Playtest.Gallery;

/// <summary>The board with each of its mechanics.</summary>
internal static class BoardPictures
{
    [Picture]
    private static void Tutorial(Studio studio)
    {
        using var game = HeadlessGame.Launch();
        game.Run(2);
        studio.Snap();
    }
}

/*
 * Checks what the camera shows of a board: that the camera table gives each board size a view that
 * fits between the controls, and that the outline effect follows a held group.
 */
namespace Runtime.Tests;

public sealed class BoardViewTests
{
    [Fact]
    public void Every_board_size_fits_between_the_top_bar_and_the_boosters()
    {
        using var game = HeadlessGame.Start(level: 30);
        game.Click("Play");
        game.StartTimer();
        var room = Rect.FromMinMax(
            new Vector2(0, game.PointOf("Hammer").Y + 100), new Vector2(Screen.Width, game.PointOf("Replay").Y - 150));
        // Many levels share a size, so each size is checked just once.
        var sizes = Enumerable.Range(1, 570)
            .Select(level => AssetLibrary.Load<LevelDesignData>($"Level_{level}"))
            .Select(design => (design.gridWidth, design.gridHeight))
            .Distinct();
        var table = AssetLibrary.Load<LevelCameraSetUpData>("LevelCameraSetUpData");
        var camera = Camera.Main;
        // The live camera stands off the table's height by this much; the same offset is added to
        // each row tried below.
        var lift = camera.Transform.Position.Y - table.GetCameraFOVWidthBasedData(
            game.Board.OwnerModel.Width, game.Board.OwnerModel.Height)!.positionY;

        Assert.All(sizes, size =>
        {
            var row = table.GetCameraFOVWidthBasedData(size.gridWidth, size.gridHeight);
            Assert.NotNull(row);
            (camera.FieldOfView, camera.Transform.Position) = (row.fov, camera.Transform.Position.WithY(row.positionY + lift));
            foreach (var side in (int[])[-1, 1])
            {
                // Two corners on the right stand for the board's extent, with a margin of 1: a 6
                // by 8 board gives (7, -9) and (7, 9). The camera must be set first, as the
                // projection goes through it.
                var corner = new Vector3(size.gridWidth + 1, side * (size.gridHeight + 1), Depth.GateTop);
                Assert.True(room.Contains(HeadlessGame.ScreenPointOf(corner)));
            }
        });
    }

    [Fact]
    public void A_held_group_is_outlined_until_it_is_let_go()
    {
        using var game = HeadlessGame.Start(level: 52);
        game.Click("Play");
        game.WaitForBoard();
        var group = game.Blocks.First(block => block.IsControlledInGroup).ControlledBlockDragger!;

        game.Grab(group);
        // The outline must hold one renderer for each block of the group, in the group's order.
        Assert.Equal(
            group.Blocks, Camera.Main.Effect!.Renderers.Select(renderer => renderer.GetComponentInParent<BlockEntity>()));

        game.ReleasePointer();
        Assert.Empty(Camera.Main.Effect.Renderers);
    }
}

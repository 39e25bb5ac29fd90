using System.Runtime.InteropServices;
using Huegate.Drawing;
using Raylib_cs;

namespace Huegate.Desktop.Tests;

/// <summary>
/// Software OpenGL compiles a program for each state it is drawn in, and files what it compiled in a cache on disk. A
/// state met beneath a loading panel is found there when the game draws in it, and then compiles nothing.
/// </summary>
public sealed class ProgramStateTests
{
    private const string CacheVariable = "MESA_SHADER_CACHE_DIR";
    private static readonly Vector2Int s_size = new(32, 32);

    // Sides of a power of two or not, blended or not: the rasteriser tells those apart.
    private static readonly (int Width, int Height, bool IsBlending)[] s_drawn =
    [
        (64, 20, true), (33, 32, true), (128, 128, true), (20, 64, true), (7, 9, true), (540, 960, false), (45, 31, false),
    ];

    [WindowFact]
    public void Canvas_quads_drawn_again_in_a_later_run_find_all_that_the_first_run_compiled() =>
        InCacheOfItsOwn(cache =>
        {
            InWindow(DrawAll);
            var compiled = Filed(cache);
            Assert.NotEmpty(compiled);

            InWindow(DrawAll);
            Assert.Equal(compiled, Filed(cache));
        });

    [WindowFact]
    public void Canvas_quads_drawn_after_the_panels_meeting_compile_nothing_new() =>
        InCacheOfItsOwn(cache =>
        {
            InWindow(programs => programs.MeetAll(NearestSampler.TryCreate()));
            var met = Filed(cache);
            Assert.NotEmpty(met);

            InWindow(DrawAll);
            Assert.Equal(met, Filed(cache));
        });

    [WindowFact]
    public void Canvas_states_filled_on_a_context_of_their_own_are_found_by_the_panels_meeting() =>
        InCacheOfItsOwn(cache =>
        {
            using (new HiddenWindow("Program state tests", s_size)) Assert.True(ShaderFiller.FillNow(s_size));
            var filled = Filed(cache);
            Assert.NotEmpty(filled);

            InWindow(programs => programs.MeetAll(NearestSampler.TryCreate()));
            Assert.Equal(filled, Filed(cache));
        });

    [WindowFact]
    public void A_boards_states_filled_on_a_context_of_their_own_are_found_when_the_world_draws_it() =>
        // The world's target holds its depth in a format of its own, which the compiled states depend on.
        FilledAreFoundWhen(new Vector2Int(270, 480), size =>
        {
            using var game = HeadlessGame.Start(level: 12);
            game.EnterLevel();
            game.WaitForBoard();
            game.WaitForTransition();
            using var textures = new TextureCache();
            using var painter = new MeshPainter();
            using var world = new WorldRenderer(painter, textures, size.X, size.Y);
            world.Update(game.Frame.Camera!);
        });

    [WindowFact]
    public void The_laying_pass_filled_on_a_context_of_its_own_is_found_where_the_window_lays_the_cover() =>
        // Of the cover's shape, so that it is laid texel for pixel, as the start's panel is laid as it fades.
        FilledAreFoundWhen(new Vector2Int(54, 96), size =>
        {
            var viewport = new Rectangle(0, 0, size.X, size.Y);
            using var renderer = new FrameRenderer();
            var raster = FrameRenderer.CoverOf(Sprite.Load(Runtime.Manager.Initialization.InitializerLoadingPanel.Backdrop), viewport);
            using var bitmap = raster.Render();
            renderer.DrawCover(raster, bitmap, viewport);
        });

    // Where the screen takes puts, neither start lays anything: the pass is filed once the start is over.
    [Fact]
    public void Either_start_files_the_laying_pass_once_it_is_over()
    {
        var size = new Vector2Int(540, 960);
        var laid = ShaderFiller.FilledState.Laid(TextureKind.Of(size.X, size.Y));
        foreach (var startsOnBoard in (bool[])[false, true])
        {
            var (soon, later) = ShaderFiller.Groups(size, startsOnBoard);
            Assert.Equal((startsOnBoard, false, true), (startsOnBoard, soon.Contains(laid), later.Contains(laid)));
        }
    }

    // After the start the outline is met a state a frame; met so, it must leave nothing for the first block held.
    [WindowFact]
    public void The_held_blocks_outline_met_a_state_at_a_time_files_all_that_it_files_met_at_once()
    {
        var size = new Vector2Int(270, 480);
        string[] FiledWhen(params bool[] calls)
        {
            string[] filed = [];
            InCacheOfItsOwn(cache =>
            {
                using (new HiddenWindow("Program state tests", size))
                {
                    using var game = HeadlessGame.Start(level: 12);
                    game.EnterLevel();
                    game.WaitForBoard();
                    var effect = game.Frame.Camera!.Effect!;
                    using var painter = new MeshPainter();
                    using var warmup = new EffectWarmup(painter);
                    foreach (var isOneAtATime in calls) warmup.Meet(effect, WorldRenderer.SamplesKind(size.X, size.Y), isOneAtATime);
                }

                filed = [.. Filed(cache).Select(file => Path.GetRelativePath(cache, file))];
            });
            return filed;
        }

        var atOnce = FiledWhen(false);
        var firstFrame = FiledWhen(true);
        Assert.NotEmpty(firstFrame);
        Assert.True(firstFrame.Length < atOnce.Length);
        Assert.Equal(atOnce, FiledWhen(true, true));
        Assert.Equal(atOnce, FiledWhen(true, true, true));
    }

    // A state left out of both groups would be compiled where it is first drawn; one in both would be drawn twice.
    [Theory]
    [InlineData(540, 960)]
    [InlineData(270, 480)]
    [InlineData(32, 32)]
    public void Either_start_fills_every_state_once(int width, int height)
    {
        var size = new Vector2Int(width, height);
        var (home, board) = (ShaderFiller.Groups(size, startsOnBoard: false), ShaderFiller.Groups(size, startsOnBoard: true));
        foreach (var (soon, later) in (ReadOnlySpan<(List<ShaderFiller.FilledState>, List<ShaderFiller.FilledState>)>)[home, board])
        {
            List<ShaderFiller.FilledState> all = [.. soon, .. later];
            Assert.Equal(all.Count, all.Distinct().Count());
        }

        Assert.NotEqual(home.Soon, board.Soon);
        Assert.Equal(home.Soon.Concat(home.Later).ToHashSet(), board.Soon.Concat(board.Later).ToHashSet());
    }

    private static void InCacheOfItsOwn(Action<string> test)
    {
        var cache = Directory.CreateTempSubdirectory("huegate-test-shaders-").FullName;
        var before = Environment.GetEnvironmentVariable(CacheVariable);
        try
        {
            // Native code does not see the runtime's copy of the environment.
            _ = SetNativeVariable(CacheVariable, cache, overwrite: 1);
            test(cache);
        }
        finally
        {
            _ = before is null ? UnsetNativeVariable(CacheVariable) : SetNativeVariable(CacheVariable, before, overwrite: 1);
            Directory.Delete(cache, recursive: true);
        }
    }

    // What the filler files in a window of this size, drawn again in a window of its own, compiles nothing new.
    private static void FilledAreFoundWhen(Vector2Int size, Action<Vector2Int> draw) =>
        InCacheOfItsOwn(cache =>
        {
            using (new HiddenWindow("Program state tests", size)) Assert.True(ShaderFiller.FillNow(size));
            var filled = Filed(cache);

            using (new HiddenWindow("Program state tests", size)) draw(size);
            Assert.Equal(filled, Filed(cache));
        });

    private static void DrawAll(CanvasPrograms programs)
    {
        using var nearest = NearestSampler.TryCreate();
        foreach (var (width, height, isBlending) in s_drawn)
        {
            foreach (var isNearest in (bool[])[false, true]) Draw(programs, nearest, width, height, isBlending, isNearest);
        }
    }

    // The cache is written in the background, and all of it by the time the window's display is closed.
    private static void InWindow(Action<CanvasPrograms> draw)
    {
        using var hidden = new HiddenWindow("Program state tests", s_size);
        using var target = new RenderTarget(s_size.X, s_size.Y);
        using var programs = new CanvasPrograms();
        Raylib.BeginTextureMode(target.Buffers);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        draw(programs);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndBlendMode();
        CanvasPrograms.UseDefault();
        Raylib.EndTextureMode();
    }

    private static unsafe void Draw(CanvasPrograms programs, NearestSampler? nearest, int width, int height, bool isBlending, bool isNearest)
    {
        var texels = new uint[width * height];
        Array.Fill(texels, 0xFF336699u);
        Texture2D texture;
        fixed (uint* data = texels) texture = TextureCache.UploadTexture(data, width, height);
        Rlgl.DrawRenderBatchActive();
        if (isBlending) Rlgl.EnableColorBlend();
        else Rlgl.DisableColorBlend();
        nearest?.Bind(isNearest);
        programs.Use(isBlending, nearest?.IsBound == true, TextureKind.Of(width, height));
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4f(1, 1, 1, 1);
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(2, 2), (2, 12), (12, 12), (12, 2)])
        {
            Rlgl.TexCoord2f(x / 16, y / 16);
            Rlgl.Vertex2f(x, y);
        }

        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        nearest?.Bind(false);
        Rlgl.EnableColorBlend();
        Raylib.UnloadTexture(texture);
    }

    private static string[] Filed(string cache) =>
        [.. Directory.EnumerateFiles(cache, "*", SearchOption.AllDirectories).Where(file => Path.GetFileName(file) != "index").Order()];

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNativeVariable(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetNativeVariable(string name);
}

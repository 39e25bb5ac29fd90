using System.Globalization;
using System.Runtime.InteropServices;
using Huegate.Drawing;
using Raylib_cs;
using Runtime.Algorithm;
using Runtime.Definition;
using Runtime.Gameplay;
using Runtime.Manager.Initialization;
using SkiaSharp;

namespace Huegate.Desktop.Tests;

/// <summary>The renderer redraws only what changed since the last frame; what it shows must not drift from the truth.</summary>
public sealed class RendererTests : IDisposable
{
    private const int Width = 270;
    private const int Height = 480;

    private readonly HiddenWindow _hidden = new("Renderer tests", new Vector2Int(Width, Height));

    private GameWindow Window => _hidden.Window;

    public void Dispose() => _hidden.Dispose();

    [WindowFact]
    public void A_board_drawn_frame_by_frame_looks_as_one_drawn_afresh()
    {
        using var game = HeadlessGame.Start(level: 12);
        using var filming = new Filming(game);
        EnterBoard(game);
        filming.Look("loaded");

        // A held block is outlined, and the outline follows it, stays with it, and goes with the grip.
        var body = game.Blocks.First(block => block.CanBeDragged && !block.IsCoveredByCrate);
        var held = game.Grab(body);
        var centre = HeadlessGame.ScreenPointOf(held);
        var nudge = HeadlessGame.ScreenPointOf(held + new Vector3(0.8f, 0, 0)) - centre;
        game.MovePointer(centre + nudge, frames: 8);
        filming.Look("moving");
        game.Step(20);
        filming.Look("held still");
        game.ReleasePointer();
        game.Step(30);
        filming.Look("let go");

        filming.Moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void A_board_under_a_booster_looks_as_one_drawn_afresh_while_its_backdrop_dims_and_blocks_fly()
    {
        // The dimming backdrop and the debris are drawn again over blocks that stay, the swing and the pull over
        // blocks that move.
        using var game = HeadlessGame.Start(level: 40, save: record =>
        {
            record.ResourcesDictionary[ResourceType.HammerBooster] = 1;
            record.ResourcesDictionary[ResourceType.MagnetBooster] = 1;
        });
        using var filming = new Filming(game);
        EnterBoard(game);
        game.StartTimer();
        foreach (var booster in (string[])["Hammer", "Magnet"])
        {
            void Look(string moment, int frames)
            {
                game.Step(frames);
                filming.Look($"{booster} {moment}");
            }

            game.Click(booster);
            Look("dimming", 5);
            Look("aimed", 20);
            game.Tap(game.Blocks.Last(block => !block.IsCoveredByCrate && block.CanBeDragged));
            Look("swung", 20);
            Look("striking", 16);
            Look("brightening", 30);
            Look("done", 60);
        }

        filming.Moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void A_settled_board_under_a_lifted_block_and_flying_debris_looks_as_one_drawn_afresh()
    {
        // Blocks that have stayed put are kept in a picture of their own; what moves is drawn over a copy of it.
        using var game = HeadlessGame.Start(level: 40);
        using var filming = new Filming(game);
        EnterBoard(game);
        game.Step(SettledItems.SettlingUpdates + 10);
        void Look(string moment, int frames)
        {
            game.Step(frames);
            filming.Look(moment);
        }

        var body = game.Blocks.First(block => block.CanBeDragged && !block.IsCoveredByCrate);
        var held = game.Grab(body);
        game.MovePointer(HeadlessGame.ScreenPointOf(held + new Vector3(0.6f, 0, 0)), frames: 6);
        Look("lifted", 1);
        game.MovePointer(HeadlessGame.ScreenPointOf(held), frames: 6);
        game.ReleasePointer();
        Look("put back", SettledItems.SettlingUpdates + 10);

        var moves = new Queue<SolvingMoveData>(AssetLibrary.Load<LevelSolvingData>("LevelSolvingData/LevelSolvingData_40").solvingMovesData);
        for (var clear = 1; clear <= 2; clear++)
        {
            while (moves.TryDequeue(out var move))
            {
                game.Drag(move);
                if (move.isClearedMove) break;
            }

            foreach (var frames in (int[])[1, 3, 8, 20, 40, SettledItems.SettlingUpdates])
            {
                Look($"clear {clear}, {frames} frames on", frames);
            }
        }

        filming.Moments.AssertEachAsDrawnAfresh();
    }

    /// <summary>The frames of a loading panel are where work is moved to, and the bench does not count them as hitches.</summary>
    [WindowFact]
    public void The_game_says_it_is_loading_only_while_a_panel_hides_the_whole_screen()
    {
        using var game = HeadlessGame.Start(level: 12, waitForStart: false);
        using var textures = new TextureCache();
        var canvases = new CanvasRenderer(textures);
        var (loading, uncovered) = (0, 0);
        game.Stepped += () =>
        {
            if (!game.Frame.IsLoading) return;

            loading++;
            canvases.Prepare(new Vector2(Width, Height), game.Frame.Canvases, []);
            if (!canvases.HidesWorld) uncovered++;
        };
        game.WaitForStart();
        var atStart = loading;
        EnterBoard(game);
        game.Click("Settings");
        game.Click("Home");
        game.WaitForTransition();

        Assert.Equal(0, uncovered);
        Assert.InRange(atStart, 1, int.MaxValue);
        Assert.InRange(loading - atStart, 2, int.MaxValue);
        Assert.False(game.Frame.IsLoading);
    }

    [WindowFact]
    public void The_window_is_drawn_only_when_the_frame_changed_and_a_window_over_the_board_as_if_drawn_afresh()
    {
        using var game = HeadlessGame.Start(level: 12);
        using var renderer = new FrameRenderer { WindowKeepsPicture = true };
        using var film = new RenderTarget(Width, Height);
        var drawn = new List<bool>();
        game.Stepped += () => drawn.Add(renderer.Draw(game.Frame, new Rectangle(0, 0, Width, Height)));
        EnterBoard(game);
        int DrawnWhileStill()
        {
            game.Step(2);
            drawn.Clear();
            game.Step(30);
            return drawn.Count(isDrawn => isDrawn);
        }

        var moments = new Moments();
        void Look(string moment) => moments.Add(moment, ReadWindow(), Afresh(game.Frame, film));

        var stillBoard = DrawnWhileStill();
        game.Click("Settings");
        var opening = drawn.Count(isDrawn => isDrawn);
        Look("opening");
        game.Run(1);
        var stillWindow = DrawnWhileStill();
        Look("open");
        game.Click("Close");
        Look("closing");
        game.Run(1);
        Look("closed");

        Assert.Equal((0, 0), (stillBoard, stillWindow));
        Assert.InRange(opening, 1, int.MaxValue);
        moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void The_window_shows_the_loading_backdrop_before_the_first_frame_just_as_the_first_frame_draws_it()
    {
        var viewport = new Rectangle(0, 0, Width, Height);
        using var renderer = new FrameRenderer();
        var backdrop = Sprite.Load(InitializerLoadingPanel.Backdrop);
        var raster = FrameRenderer.CoverOf(backdrop, viewport);
        using (var bitmap = raster.Render()) renderer.DrawCover(raster, bitmap, viewport);
        var cover = ReadWindow();

        using var game = HeadlessGame.Launch(waitForStart: false);
        game.Step(1);
        renderer.Draw(game.Frame, viewport);
        var first = ReadWindow();

        // The rows above the sunburst and below the "Loading..." label show the backdrop alone.
        var row = Width * 4;
        var (bottom, top) = (Height / 10 * row, Height * 19 / 20 * row);
        Assert.Equal(0, Differing(cover[..bottom], first[..bottom]));
        Assert.Equal(0, Differing(cover[top..], first[top..]));
        Assert.NotEqual(0, Differing(cover, first));
    }

    [WindowFact]
    public void The_screen_shows_the_covers_texels_in_its_viewport_and_the_letterbox_round_it_whether_put_or_laid()
    {
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        var backdrop = Sprite.Load(InitializerLoadingPanel.Backdrop);
        // A viewport of the cover's shape takes it whole; this other one crops it by half a texel each side.
        var cases = new (string Name, Rectangle Viewport, bool IsPut)[]
        {
            ("put, the whole window", new(0, 0, Width, Height), true),
            ("laid, the whole window", new(0, 0, Width, Height), false),
            ("put, letterboxed", new(7, 12, Width - 12, Height - 20), true),
            ("laid, letterboxed", new(7, 12, Width - 12, Height - 20), false),
        };
        foreach (var (name, viewport, isPut) in cases)
        {
            // The window's buffer holds something else, which a put must not show.
            Raylib.ClearBackground(Raylib_cs.Color.Red);
            using var renderer = new FrameRenderer { WindowKeepsPicture = Window.KeepsPicture, PutIntoWindow = isPut ? Window.PutIntoWindow : null };
            var raster = FrameRenderer.CoverOf(backdrop, viewport);
            using var bitmap = raster.Render();
            renderer.DrawCover(raster, bitmap, viewport);
            Window.Present(hasDrawn: true, 0, renderer.LeftToShow);
            Assert.Equal((name, 0), (name, Differing(Opaque(ReadScreen()), CoverSeen(bitmap, viewport))));
            Assert.Equal((name, isPut), (name, renderer.LeftToShow.Count == 0));
        }
    }

    // Bottom row first, as the screen is read: the letterbox round the viewport, and in it the texel under each pixel's
    // centre, the cover centred in it.
    private static unsafe byte[] CoverSeen(SKBitmap bitmap, Rectangle viewport)
    {
        var pixels = new byte[Width * Height * 4];
        var texels = new ReadOnlySpan<byte>((void*)bitmap.GetPixels(), bitmap.Width * bitmap.Height * 4);
        var size = new Vector2(bitmap.Width, bitmap.Height);
        var crop = (size - (viewport.Size / Math.Max(viewport.Width / size.X, viewport.Height / size.Y))) / 2;
        for (var top = 0; top < Height; top++)
        {
            for (var x = 0; x < Width; x++)
            {
                var at = ((((Height - 1 - top) * Width) + x) * 4);
                var (column, row) = ((int)(x - viewport.X + 0.5f + crop.X), (int)(top - viewport.Y + 0.5f + crop.Y));
                var isInside = x >= viewport.X && x < viewport.X + viewport.Width && top >= viewport.Y && top < viewport.Y + viewport.Height;
                var (red, green, blue) = isInside
                    ? (texels[((row * bitmap.Width) + column) * 4], texels[(((row * bitmap.Width) + column) * 4) + 1], texels[(((row * bitmap.Width) + column) * 4) + 2])
                    : ((byte)11, (byte)8, (byte)38);
                (pixels[at], pixels[at + 1], pixels[at + 2]) = (red, green, blue);
            }
        }

        return pixels;
    }

    [WindowFact]
    public void The_start_drawn_frame_by_frame_looks_as_drawn_afresh_under_the_loading_panel_and_through_its_fade()
    {
        // The art under the panel is rasterised in the background while the panel hides it.
        using var game = HeadlessGame.Launch(waitForStart: false);
        using var filming = new Filming(game);
        for (var tenths = 1; GameInitializer.InitState != GameInitState.Finish; tenths++)
        {
            game.Run(0.1);
            filming.Look($"{tenths / 10.0} s");
        }

        game.Run(0.1);
        filming.Look("started");
        filming.Moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void Onto_a_board_the_start_draws_its_backdrop_blended_to_the_same_pixels_in_no_state_of_its_own()
    {
        using var game = HeadlessGame.Launch(waitForStart: false);
        using var filming = new Filming(game, startsOnBoard: true);
        for (var tenths = 1; GameInitializer.InitState != GameInitState.Finish; tenths++)
        {
            game.Run(0.1);
            filming.Look($"{tenths / 10.0} s");
        }

        filming.Moments.AssertEachAsDrawnAfresh();
        Assert.DoesNotContain(filming.CanvasStates, state => !state.IsBlending);
    }

    [WindowFact]
    public void A_first_players_start_rasterises_what_its_panel_and_level_show_and_not_the_home_built_beneath_first()
    {
        using var game = HeadlessGame.Launch(waitForStart: false);
        using var filming = new Filming(game);
        game.RunUntil(() => GameInitializer.InitState == GameInitState.Finish);
        game.Run(0.1);
        using var afresh = new FrameRenderer();
        using var picture = new RenderTarget(Width, Height);
        afresh.Draw(game.Frame, new Rectangle(0, 0, Width, Height), picture);

        // Beyond what the level shows, only the panel's own art: its backdrop, sunburst, logo and label.
        var held = filming.Holdings.Textures - afresh.Holdings.Textures;
        Assert.True(held is >= 0 and <= 8, $"The start holds {held} pictures more than its level shows.");
    }

    [WindowFact]
    public void A_first_players_start_draws_the_world_beneath_its_panel_once_the_levels_and_not_the_homes_built_first()
    {
        using var game = HeadlessGame.Launch(waitForStart: false);
        using var filming = new Filming(game, startsOnBoard: true);
        game.RunUntil(() => GameInitializer.InitState == GameInitState.Finish);

        // Each changed pixel of the world is drawn once, at twice the size, beneath the panel; the level stands still there.
        var drawn = filming.PixelsDrawnBeneath / (Width * Height);
        Assert.True(drawn is > 0 and <= 1, $"Beneath the start's panel the world was drawn {drawn:F2} times over.");
        filming.Look("started");
        filming.Moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void Under_the_start_panel_only_its_first_frame_is_drawn_whole_as_the_screens_beneath_it_are_built()
    {
        // The home screen and then the level are built and changed beneath the panel's backdrop, which hides them.
        using var game = HeadlessGame.Launch(waitForStart: false);
        using var filming = new Filming(game, startsOnBoard: true);
        var wholeAfterFirst = new List<int>();
        var frame = 0;
        game.Stepped += () =>
        {
            if (game.Frame.IsLoading && frame++ > 0 && filming.DamagedPixels >= Width * Height) wholeAfterFirst.Add(frame);
        };
        game.RunUntil(() => GameInitializer.InitState == GameInitState.Finish);

        Assert.InRange(frame, 3, int.MaxValue);
        Assert.Empty(wholeAfterFirst);
    }

    [WindowFact]
    public void The_loading_panel_fades_still_as_one_picture_over_the_level_and_each_frame_looks_as_drawn_afresh()
    {
        using var game = HeadlessGame.Launch(waitForStart: false);
        using var filming = new Filming(game);
        var film = filming.Picture;
        var fade = Scene.Find<InitializerLoadingPanel>()!.RequireComponent<UiGroup>();
        game.RunUntil(() => fade.Alpha < 1);

        // Beneath, the first level's hand moves all through the fade; the panel itself stands still.
        byte[]? firstPanel = null;
        var faintest = 1f;
        for (var frame = 0; GameInitializer.InitState != GameInitState.Finish; frame++, game.Step())
        {
            Assert.Equal((frame, 0), (frame, Differing(Read(film), Afresh(game.Frame, film))));
            if (frame % 4 != 0) continue;

            var (seen, alpha) = (Read(film), fade.Alpha);
            var panel = AfreshAt(fade, 1, game.Frame, film);
            var beneath = AfreshAt(fade, 0, game.Frame, film);
            firstPanel ??= panel;
            faintest = Math.Min(faintest, alpha);
            Assert.Equal((frame, 0), (frame, Differing(firstPanel, panel)));
            var worst = seen.Select((value, i) => Math.Abs(value - (alpha * panel[i] + (1 - alpha) * beneath[i]))).Max();
            Assert.True(worst <= 2, $"Frame {frame} at alpha {alpha}: a pixel is {worst} off the panel's picture over the level.");
        }

        Assert.InRange(faintest, 0, 0.3f);
    }

    [WindowFact]
    public void The_loading_panel_fading_on_screen_is_put_whole_with_the_pixels_the_laying_pass_gives_and_nothing_laid()
    {
        // However long each frame takes to draw here; and with every frame heavy, where the laying pass is not at hand.
        foreach (var room in (double[])[double.MaxValue, 0]) FadesByPutsAlone(room);
    }

    private void FadesByPutsAlone(double fadePutRoom)
    {
        using var game = HeadlessGame.Launch(waitForStart: false);
        using var screen = new OnScreen(game, Window, fadePutRoom);
        var fade = Scene.Find<InitializerLoadingPanel>()!.RequireComponent<UiGroup>();
        game.RunUntil(() => fade.Alpha < 1);
        (screen.Put, screen.Drawn) = (0, 0);
        var window = ReadWindow();
        var (put, drawn, changed) = (0, 0, 0);
        // Fainter, the panel is not drawn at all.
        for (var frame = 0; fade.Alpha > 1 / 255f; frame++)
        {
            screen.Look($"frame {frame} at alpha {fade.Alpha}");
            // Beneath the fade, the window's own buffer still holds the frame before it.
            (put, drawn, changed) = (screen.Put, screen.Drawn, Differing(window, ReadWindow()));
            game.Step();
        }

        // The frame the panel goes in is shown whole from the window's buffer, brought up to date.
        game.Step(2);
        screen.Look("after the fade");

        Assert.InRange(drawn, 8, int.MaxValue);
        Assert.Equal((fadePutRoom, drawn, 0), (fadePutRoom, put, changed));
        screen.Moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void A_fade_laid_by_the_rasteriser_in_heavy_frames_and_put_in_the_others_shows_the_pixels_the_laying_pass_gives()
    {
        // The first level's hand moves beneath all through the fade: what a laid frame drew must be read with the next put.
        using var game = HeadlessGame.Launch(waitForStart: false);
        using var screen = new OnScreen(game, Window);
        // At hand, as once a frame has been shown through the window: heavy frames are then laid.
        using (RenderTarget laid = new(4, 4), over = new(4, 4)) screen.Renderer.Lay(laid, over, over, 0);
        var fade = Scene.Find<InitializerLoadingPanel>()!.RequireComponent<UiGroup>();
        game.RunUntil(() => fade.Alpha < 1);
        (screen.Put, screen.Drawn) = (0, 0);
        var (put, drawn) = (0, 0);
        for (var frame = 0; fade.Alpha > 1 / 255f; frame++)
        {
            screen.Look($"frame {frame} at alpha {fade.Alpha}");
            (put, drawn) = (screen.Put, screen.Drawn);
            screen.Renderer.FadePutRoom = frame % 3 == 0 ? 0 : double.MaxValue;
            game.Step();
        }

        game.Step(2);
        screen.Look("after the fade");

        Assert.InRange(put, drawn / 2, drawn - (drawn / 4));
        screen.Moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void Decoration_at_rest_is_drawn_in_steps_and_looks_as_if_drawn_afresh()
    {
        // The home screen's sunburst turns, its halo and Play button pulse and its clouds drift; the first level's
        // hand shows a swipe over the board; a returning player's gifts bob while their window waits for a tap; a
        // hard level's flame rocks over its board, on which an obstacle's ad button punches now and then.
        static HeadlessGame WithAdButton()
        {
            var game = HeadlessGame.Start(level: 56);
            EnterBoard(game);
            Assert.NotEmpty(Scene.FindAll<AdsMechanicButton>());
            return game;
        }

        static HeadlessGame WithGifts()
        {
            var game = HeadlessGame.Start(level: 12);
            Runtime.UI.ScreenNavigator.Open(
                Constant.MODAL_WELCOME_BACK,
                new Runtime.UI.RewardModalData([new(ResourceType.Coin, 500), new(ResourceType.FreezerBooster, 2), new(ResourceType.HammerBooster, 1)]));
            return game;
        }

        var scenes = new (string Name, Func<HeadlessGame> Start, int MostDrawnPerSecond)[]
        {
            ("home", () => HeadlessGame.Start(level: 12), Kit.IdleMotion.StepsPerSecond + 1),
            ("first level", () => HeadlessGame.Launch(), 31),
            ("gifts over home", WithGifts, Kit.IdleMotion.StepsPerSecond + 1),
            ("a board with an ad button", WithAdButton, Kit.IdleMotion.StepsPerSecond + 5),
        };
        var moments = new Moments();
        var unmoved = new List<string>();
        foreach (var (name, start, mostDrawn) in scenes)
        {
            using var game = start();
            using var renderer = new FrameRenderer { WindowKeepsPicture = true };
            using var film = new RenderTarget(Width, Height);
            var drawn = new List<bool>();
            var drawnBetweenSteps = 0;
            game.Stepped += () =>
            {
                var isDrawn = renderer.Draw(game.Frame, new Rectangle(0, 0, Width, Height));
                drawn.Add(isDrawn);
                if (isDrawn && !game.Frame.HasStepped) drawnBetweenSteps++;
            };
            game.Run(2);
            drawnBetweenSteps = 0;
            for (var second = 0; second < 3; second++)
            {
                drawn.Clear();
                game.Run(1);
                Assert.InRange(drawn.Count(isDrawn => isDrawn), mostDrawn / 2, mostDrawn);
                var seen = ReadWindow();
                if (second > 0 && Differing(seen, moments.LastSeen) == 0) unmoved.Add($"{name} after {second + 3} s");
                moments.Add($"{name} after {second + 3} s", seen, Afresh(game.Frame, film));
            }

            // Anything moved every frame, as by a tween, would be drawn between the motions' steps.
            Assert.Equal((name, 0), (name, drawnBetweenSteps));
            if (name != "home") continue;

            // The page swipe moves the still layers kept beneath the motions; the shop page keeps its own.
            game.Click("Shop");
            game.Step(6);
            moments.Add("swiping to the shop", ReadWindow(), Afresh(game.Frame, film));
            game.Run(2);
            moments.Add("in the shop", ReadWindow(), Afresh(game.Frame, film));
        }

        moments.AssertEachAsDrawnAfresh();
        Assert.Empty(unmoved);
    }

    [WindowFact]
    public void A_pulse_met_again_is_copied_in_from_its_kept_picture_and_looks_as_drawn_afresh()
    {
        // The Play button's pulse comes back pose for pose every period, over the still landscape, and so do the
        // sunburst's turn to its next ray and the halo's pulse in step with it round the current station.
        using var game = HeadlessGame.Start(level: 12);
        using var renderer = new FrameRenderer { WindowKeepsPicture = true };
        using var film = new RenderTarget(Width, Height);
        game.Stepped += () => renderer.Draw(game.Frame, new Rectangle(0, 0, Width, Height));
        var moments = new Moments();
        void Watch(string place, int fewest)
        {
            // The first period draws each pose, the second keeps it, the third copies it in. The rays' period is three
            // seconds, and the layers beneath are kept a second or two after the screen shows, or after its swipe back.
            game.Run(12);
            var recalled = renderer.RecalledAreas;
            for (var look = 0; look < 8; look++)
            {
                game.Run(0.35);
                moments.Add($"{place}, look {look}", ReadWindow(), Afresh(game.Frame, film));
            }

            Assert.InRange(renderer.RecalledAreas - recalled, fewest, 60);
        }

        // Each of the 28 steps copies in two areas: the Play button's and the station's.
        Watch("home", 50);
        // Another page's layers are kept then, and home's again after: nothing kept over the first may stand.
        game.Click("Shop");
        game.Run(2);
        game.Click("Home");
        Watch("home again", 50);
        // Over the dimmed home, which rests, a window's picture bobs and its sparkles twinkle in step with the rays
        // behind it: their area comes round with them, though no layers are kept beneath a window.
        Runtime.UI.ScreenNavigator.Open(Constant.MODAL_FOLLOW_FACEBOOK);
        game.Run(1);
        var window = Scene.Find<Runtime.UI.FollowFacebookModal>()!.Transform;
        var motions = Scene.FindAll<Kit.IdleMotion>();
        string Poses(bool isInWindow) => string.Join(
            ' ',
            motions.Where(motion => motion.Transform.IsChildOf(window) == isInWindow)
                .Select(motion => $"{motion.Transform.LocalScale} {motion.Transform.LocalEulerAngles} {motion.Rect.AnchoredPosition}"));
        var (beneath, inWindow) = (Poses(isInWindow: false), Poses(isInWindow: true));
        Watch("a window over home", 25);
        Assert.Equal(beneath, Poses(isInWindow: false));
        Assert.NotEqual(inWindow, Poses(isInWindow: true));
        moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void A_hard_levels_station_whose_flame_rocks_over_the_rays_is_copied_in_and_looks_as_drawn_afresh()
    {
        // At the window's usual size, where the station's tile is large enough to be left out of the damage but for
        // the corner its flame rocks over. The hard level's tag over the Play button brings its area and the
        // station's together, and all three motions come round with the rays.
        var size = new Rectangle(0, 0, 540, 960);
        using var game = HeadlessGame.Start(level: 56);
        Assert.Contains(Scene.FindAll<Kit.IdleMotion>(), motion => motion.Kind == Kit.IdleKind.Rock && motion.SceneObject.ActiveInHierarchy);
        using var renderer = new FrameRenderer();
        using var picture = new RenderTarget((int)size.Width, (int)size.Height);
        using var film = new RenderTarget((int)size.Width, (int)size.Height);
        game.Stepped += () => renderer.Draw(game.Frame, size, picture);
        var moments = new Moments();
        game.Run(12);
        var recalled = renderer.RecalledAreas;
        for (var look = 0; look < 8; look++)
        {
            game.Run(0.35);
            moments.Add($"look {look}", Read(picture), Afresh(game.Frame, film));
        }

        // Seven areas a step of the 28: with the flame, the Play button or the tile's middle out of step or left
        // whole, fewer come round.
        Assert.InRange(renderer.RecalledAreas - recalled, 180, 280);
        moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void Parts_put_straight_onto_the_screen_show_what_a_frame_drawn_afresh_shows()
    {
        // The home screen's motions change parts of it in every step; a page swipe changes it whole.
        using var game = HeadlessGame.Start(level: 12);
        using var screen = new OnScreen(game, Window);
        Assert.NotNull(screen.Renderer.PutIntoWindow);
        game.Run(2);
        screen.Put = 0;
        for (var second = 3; second <= 5; second++)
        {
            game.Run(1);
            screen.Look($"home after {second} s");
        }

        var putAtRest = screen.Put;
        game.Click("Shop");
        game.Step(6);
        screen.Look("swiping to the shop");
        game.Run(2);
        screen.Look("in the shop");

        Assert.InRange(putAtRest, 30, int.MaxValue);
        screen.Moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void The_first_levels_hand_put_again_from_its_first_swipe_shows_what_a_frame_drawn_afresh_shows()
    {
        // Each swipe comes round to the poses of the first, and those steps are put again with nothing drawn beneath.
        using var game = HeadlessGame.Launch();
        game.WaitForBoard();
        using var screen = new OnScreen(game, Window);
        game.Run(3);
        screen.PutAgain = 0;
        for (var moment = 1; moment <= 6; moment++)
        {
            game.Run(0.3);
            screen.Look($"swipe, {moment * 0.3:0.0} s on");
        }

        var putAgain = screen.PutAgain;
        // The first touch hides the hand and lifts the block: the picture beneath the steps put again catches up.
        var hinted = game.Blocks.OfType<TutorialBlockEntity>().Single();
        var held = game.Grab(hinted);
        var centre = HeadlessGame.ScreenPointOf(held);
        game.MovePointer(centre + (HeadlessGame.ScreenPointOf(held + new Vector3(0.6f, 0, 0)) - centre), frames: 8);
        screen.Look("held");
        game.ReleasePointer();
        game.Run(1);
        screen.Look("let go");
        // As after another window lay over it: the whole picture is shown.
        screen.Renderer.Invalidate();
        game.Step(1);
        screen.Look("shown whole");

        Assert.InRange(putAgain, 40, int.MaxValue);
        screen.Moments.AssertEachAsDrawnAfresh();
    }

    [WindowFact]
    public void A_window_given_a_new_size_shows_what_a_frame_drawn_afresh_shows()
    {
        // The game fits its window to the screen once it is made, and a player may drag its edge.
        const int Taller = 60;
        using var game = HeadlessGame.Start(level: 12);
        using var renderer = new FrameRenderer { WindowKeepsPicture = Window.KeepsPicture, PutIntoWindow = Window.PutIntoWindow };
        using var film = new RenderTarget(Width, Height);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        game.Stepped += () =>
        {
            if (Window.IsStale) renderer.Invalidate(isThroughWindow: Window.IsResized);
            var hasDrawn = renderer.Draw(game.Frame, GameWindow.Viewport);
            Window.Present(hasDrawn, 0, renderer.LeftToShow);
        };
        game.Run(1);
        Raylib.SetWindowSize(Width, Height + Taller);
        game.Run(3);

        Assert.Equal(Taller / 2, (int)GameWindow.Viewport.Y);
        Assert.Equal(0, Differing(Opaque(ReadScreen(Taller / 2)), Opaque(Afresh(game.Frame, film))));
    }

    [WindowFact]
    public void Texts_that_are_no_longer_drawn_leave_the_textures_and_art_stays()
    {
        using var textures = new TextureCache();
        var coin = Sprite.Load("coin");
        textures.Get(coin, 64, 64);
        var (label, counter) = (new TextLayout(), new TextLayout());
        label.Set("Coins", new TextStyle());
        var held = textures.Get(label, 120, 60).Id;

        // A minute of a counter that shows a new value every frame, beside a label that stays.
        for (var value = 0; value < 3600; value++)
        {
            counter.Set(value.ToString(CultureInfo.InvariantCulture), new TextStyle());
            textures.Get(counter, 120, 60);
            Assert.Equal(held, textures.Get(label, 120, 60).Id);
            textures.EndFrame();
        }

        Assert.InRange(textures.Count, 3, 400);
        var count = textures.Count;
        textures.Get(coin, 64, 64);
        Assert.Equal(count, textures.Count);
    }

    [WindowFact]
    public void A_text_readied_before_it_shows_is_drawn_as_painted_then_and_leaves_as_texts_do()
    {
        using var textures = new TextureCache();
        var style = new TextStyle();
        var (shown, later) = (new TextLayout(), new TextLayout());
        shown.Set("Try again?", style);
        var raster = Raster.Of(shown, new Vector2(200, 60));
        using var afresh = raster.Render();

        textures.PrefetchAhead([raster]);
        // Set again at once, as a counter might be, while the copy given to the background is painted.
        later.Set("Try again?", style);
        shown.Set("3", style);
        var taken = textures.Get(Raster.Of(later, new Vector2(200, 60))).Texture;
        var (count, texts) = (textures.Count, textures.TextCount);
        Assert.Equal(0, Differing(QuadDrawing.Read(taken), afresh.GetPixelSpan().ToArray()));

        for (var frame = 0; frame < 400; frame++) textures.EndFrame();
        Assert.Equal((1, 1, 0), (count, texts, textures.Count));
    }

    // The clock's text took a millisecond and a half to paint, in whichever frame its second turned, busy or not.
    [WindowFact]
    public void A_running_clock_s_next_second_is_painted_before_the_frame_that_shows_it()
    {
        using var game = HeadlessGame.Start(level: 12);
        using var renderer = new FrameRenderer { WindowKeepsPicture = Window.KeepsPicture };
        game.Stepped += () => Window.Present(renderer.Draw(game.Frame, GameWindow.Viewport), 0, renderer.LeftToShow);
        EnterBoard(game);
        game.StartTimer();
        game.Run(1.5);
        var clock = Scene.Find("Time")!.GetComponent<Label>()!;
        var (shown, painted) = (clock.Text, renderer.TextsPaintedWhileDrawing);

        game.Run(4);
        Assert.NotEqual(shown, clock.Text);
        Assert.Equal(painted, renderer.TextsPaintedWhileDrawing);
    }

    [WindowFact]
    public void Frames_that_draw_nothing_and_frames_of_a_drag_make_no_garbage()
    {
        using var game = HeadlessGame.Start(level: 12);
        using var renderer = new FrameRenderer { WindowKeepsPicture = Window.KeepsPicture };
        var (still, drags, garbage) = (0, 0, 0L);
        var isDragging = false;
        game.Stepped += () =>
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            var hasDrawn = renderer.Draw(game.Frame, GameWindow.Viewport);
            Window.Present(hasDrawn, 0, renderer.LeftToShow);
            if (isDragging) drags++;
            else if (!hasDrawn) still++;
            else return;
            garbage += GC.GetAllocatedBytesForCurrentThread() - before;
        };
        EnterBoard(game);
        // Past the frames in which the renderer reads the art ahead and hands it to a thread.
        game.Step(600);
        (still, garbage) = (0, 0);
        game.Step(120);
        var atRest = (still > 60, garbage);

        // The first touch starts the clock. The drag goes on for seconds: each turns the clock's text, and the faces it
        // left behind are dropped once unused for long enough.
        var body = game.Blocks.First(block => block.CanBeDragged && !block.IsCoveredByCrate);
        var held = game.Grab(body);
        var centre = HeadlessGame.ScreenPointOf(held);
        var nudge = HeadlessGame.ScreenPointOf(held + new Vector3(0.8f, 0, 0)) - centre;
        game.MovePointer(centre + nudge, frames: 10);
        // Made outside the frames, as the first touch's save makes it: the frame that collects it makes none of its own.
        for (var i = 0; i < 2500; i++) GC.KeepAlive(new byte[1000]);
        (isDragging, garbage) = (true, 0);
        for (var swing = 0; swing < 24; swing++) game.MovePointer(centre + (swing % 2 == 0 ? -nudge : nudge), frames: 20);

        Assert.Equal(((true, 0L), 480, 0L), (atRest, drags, garbage));
    }

    [WindowFact]
    public void A_clock_painted_anew_every_second_makes_no_garbage_and_keeps_no_trace_of_its_last_face()
    {
        using var textures = new TextureCache();
        var (clock, style) = (new TextLayout(), new TextStyle());
        string[] firstMinute = [.. Enumerable.Range(0, 60).Select(second => $"00:{second:D2}")];
        string[] secondMinute = [.. Enumerable.Range(0, 60).Select(second => $"01:{second:D2}")];
        var width = 0;
        void Show(string face, int second)
        {
            // Digits differ in width, and so do the clock's faces.
            width = 116 + (second * 3 % 5);
            clock.Set(face, style);
            textures.Get(clock, width, 60);
            textures.EndFrame();
        }

        // A first minute meets the sizes; the frames after it let its faces go, as a running clock's do.
        for (var second = 0; second < 60; second++) Show(firstMinute[second], second);
        for (var frame = 0; frame < 400; frame++) textures.EndFrame();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var second = 0; second < 60; second++) Show(secondMinute[second], second);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // The last face was painted where the one before it, a wider one, had been.
        using var afresh = Raster.Of(clock, new Vector2(width, 60)).Render();
        Assert.Equal(0, Differing(QuadDrawing.Read(textures.Get(clock, width, 60)), afresh.GetPixelSpan().ToArray()));
    }

    [WindowFact]
    public void A_frame_that_has_already_cost_its_budget_leaves_the_kept_picture_to_a_lighter_one()
    {
        using var game = HeadlessGame.Start(level: 40, save: record => record.ResourcesDictionary[ResourceType.MagnetBooster] = 1);
        EnterBoard(game);
        game.StartTimer();
        using var textures = new TextureCache();
        using var painter = new MeshPainter();
        using var world = new WorldRenderer(painter, textures, Width, Height);
        var spentMs = 0.0;
        var frames = new List<(int Covered, int Drawn)>();
        game.Stepped += () =>
        {
            world.Update(game.Frame.Camera!, spentMs);
            frames.Add((world.CoveredParts, world.Damage.Count));
        };
        game.Step(SettledItems.SettlingUpdates + 10);

        // Aimed at, the blocks change their look where they stand, over old looks the picture holds beneath them, while
        // the backdrop dims in frames that have already cost much: those draw nothing into the picture beneath.
        spentMs = 100;
        game.Click("Magnet");
        frames.Clear();
        game.Step(4);
        var covered = frames[0].Covered;
        Assert.True(covered > 0, "no old look is held");
        Assert.Equal(Enumerable.Repeat((covered, 1), 4), frames);

        spentMs = 0;
        game.Step();
        Assert.True(frames[^1] is { Drawn: > 0 } && frames[^1].Covered < covered, $"a light frame left {frames[^1]} of {covered} old looks");

        game.Step(60);
        var seen = ReadFramebuffer(world.Framebuffer);
        using var afresh = new WorldRenderer(painter, textures, Width, Height);
        afresh.Update(game.Frame.Camera!);
        Assert.Equal(0, Differing(seen, ReadFramebuffer(afresh.Framebuffer)));
    }

    /// <summary>
    /// What appears over a board is drawn again in areas that the world joins only where one draw of their union costs
    /// less, pixels shaded included: a ring round the board is drawn as a ring, pieces that share the board's draws go
    /// as one area, and the picture is the one a whole draw gives.
    /// </summary>
    [WindowTheory]
    [InlineData("a ring of walls round the board", 4, 0.3)]
    [InlineData("pieces a little apart over the board", 1, 1.0)]
    [InlineData("pieces far apart over the board", 3, 0.1)]
    [InlineData("one large over the board", 1, 1.0)]
    public void What_appears_over_a_board_is_drawn_in_areas_joined_where_that_costs_less(string scene, int areaCount, double mostShare)
    {
        using var app = HeadlessApp.Empty();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -20);
        var tiles = Enumerable.Range(0, 400).Select(i => (Engine.Rendering.Mesh.Quad, Matrix4x4.CreateTranslation((i % 20) - 9.5f, (i / 20) - 9.5f, 0)));
        Put(Engine.Rendering.Mesh.Combine(tiles), new Vector3(0, 0, 0.1f), new Vector2(0.55f));
        List<(Vector2 At, Vector2 Scale)> appearing = scene switch
        {
            "a ring of walls round the board" =>
                [(new(0, 5.25f), new(11, 0.5f)), (new(0, -5.25f), new(11, 0.5f)), (new(-5.25f, 0), new(0.5f, 11)), (new(5.25f, 0), new(0.5f, 11))],
            "pieces a little apart over the board" => [(new(-1, 1), new(0.4f)), (new(-0.2f, 1), new(0.4f)), (new(0.6f, 1), new(0.4f))],
            "pieces far apart over the board" => [(new(-4, -4), new(0.4f)), (new(4, 0), new(0.4f)), (new(-3, 4), new(0.4f))],
            _ => [(new(0, 0), new(8, 8))],
        };
        using var textures = new TextureCache();
        using var painter = new MeshPainter();
        using var world = new WorldRenderer(painter, textures, Width, Height);
        app.Step();
        world.Update(camera);

        foreach (var (at, scale) in appearing) Put(Engine.Rendering.Mesh.Quad, new Vector3(at, 0), scale);
        app.Step();
        world.Update(camera);

        var box = world.Damage.Aggregate((all, area) => all.Union(area));
        Assert.Equal(areaCount, world.Damage.Count);
        Assert.True(world.Damage.Sum(area => area.Width * area.Height) <= mostShare * Width * Height, $"{scene}: {string.Join(", ", world.Damage)}");
        var seen = ReadFramebuffer(world.Framebuffer);
        using var afresh = new WorldRenderer(painter, textures, Width, Height);
        afresh.Update(camera);
        var drawnAfresh = ReadFramebuffer(afresh.Framebuffer);
        Assert.True(drawnAfresh.Distinct().Count() > 2, "nothing is drawn");
        Assert.Equal(0, Differing(seen, drawnAfresh));

        static void Put(Engine.Rendering.Mesh mesh, Vector3 at, Vector2 scale) => new SceneObject().AddComponent<MeshRenderer>(renderer =>
        {
            (renderer.Mesh, renderer.Material) = (mesh, BoardPalette.Surface);
            (renderer.Transform.Position, renderer.Transform.LocalScale) = (at, new Vector3(scale, 1));
        });
    }

    [WindowFact]
    public void Depth_copied_from_the_kept_picture_into_an_area_comes_back_exactly_there_and_nowhere_else()
    {
        // A slope of depths, most of them between the steps of a depth buffer in fixed point.
        const int Side = 64;
        using RenderTarget kept = new(Side, Side, hasDepth: true), samples = new(Side, Side, hasDepth: true);
        Raylib.BeginTextureMode(kept.Buffers);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.Color4ub(200, 120, 40, 255);
        foreach (var (x, y, depth) in (ReadOnlySpan<(float, float, float)>)[(0, 0, 0.013f), (Side, 0, 0.377f), (Side, Side, 0.931f), (0, 0, 0.013f), (Side, Side, 0.931f), (0, Side, 0.551f)])
            Rlgl.Vertex3f(x, y, -depth);
        Rlgl.End();
        Raylib.EndTextureMode();
        Rlgl.DisableDepthTest();
        Rlgl.EnableBackfaceCulling();
        Raylib.BeginTextureMode(samples.Buffers);
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        Raylib.EndTextureMode();

        var area = new Rect(8, 16, 40, 24);
        Rlgl.EnableScissorTest();
        samples.Bind(area, Side);
        kept.CopyInto(samples, area, Side);
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();

        var (source, copy) = (ReadDepth(kept.Buffers.Id, Side), ReadDepth(samples.Buffers.Id, Side));
        var (sloped, wrong, outside) = (source.Distinct().Count(), 0, 0);
        for (var i = 0; i < copy.Length; i++)
        {
            if (area.Contains(new Vector2(i % Side + 0.5f, i / Side + 0.5f))) wrong += copy[i] == source[i] ? 0 : 1;
            else outside += copy[i] == 1 ? 0 : 1;
        }

        Assert.True(sloped > Side, $"{sloped} depths drawn");
        Assert.Equal((0, 0), (wrong, outside));
    }

    [WindowFact]
    public void Meshes_that_recent_boards_did_not_draw_leave_the_graphics_side_and_draw_the_same_when_met_again()
    {
        using var game = HeadlessGame.Start(level: 12);
        EnterBoard(game);
        var camera = game.Frame.Camera!;
        using var textures = new TextureCache();
        using var painter = new MeshPainter();
        byte[] DrawBoard()
        {
            using var world = new WorldRenderer(painter, textures, Width, Height);
            world.Update(camera);
            return ReadFramebuffer(world.Framebuffer);
        }

        var first = DrawBoard();
        var uploaded = (painter.MeshCount, painter.MeshBytes);
        Assert.True(uploaded.MeshCount > 10, $"{uploaded.MeshCount} meshes");

        // Kept through the boards remembered, then gone with all they held.
        for (var board = 0; board < MeshPainter.BoardsRemembered; board++) painter.ForgetUnused();
        var kept = (painter.MeshCount, painter.MeshBytes);
        painter.ForgetUnused();
        var forgotten = (painter.MeshCount, painter.MeshBytes);

        var again = DrawBoard();
        Assert.Equal((uploaded, (0, 0L), uploaded, 0), (kept, forgotten, (painter.MeshCount, painter.MeshBytes), Differing(first, again)));
    }

    /// <summary>Draws each of the game's frames into a picture of the window's size, frame by frame as the window would.</summary>
    private sealed class Filming : IDisposable
    {
        private readonly FrameRenderer _renderer;
        private readonly HeadlessGame _game;

        public Filming(HeadlessGame game, bool startsOnBoard = false)
        {
            _game = game;
            _renderer = new FrameRenderer { StartsOnBoard = startsOnBoard };
            game.Stepped += () => _renderer.Draw(game.Frame, new Rectangle(0, 0, Width, Height), Picture);
        }

        public RenderTarget Picture { get; } = new(Width, Height);

        public Moments Moments { get; } = new();

        public RendererHoldings Holdings => _renderer.Holdings;

        public float PixelsDrawnBeneath => _renderer.PixelsDrawnBeneath;

        public float DamagedPixels => _renderer.DamagedPixels;

        public IEnumerable<(bool IsBlending, bool IsNearest, int Kind)> CanvasStates => _renderer.CanvasStates;

        /// <summary>Keeps the film as it is now beside a fresh draw of the same frame.</summary>
        public void Look(string moment) => Moments.Add(moment, Read(Picture), Afresh(_game.Frame, Picture));

        public void Dispose()
        {
            Picture.Dispose();
            _renderer.Dispose();
        }
    }

    /// <summary>
    /// Draws each of the game's frames into the shown window as the desktop host does, parts put straight onto the screen
    /// where they can be, and counts how each was shown.
    /// </summary>
    private sealed class OnScreen : IDisposable
    {
        private readonly HeadlessGame _game;
        private readonly RenderTarget _film = new(Width, Height);

        public OnScreen(HeadlessGame game, GameWindow window, double fadePutRoom = FrameRenderer.FadePutRoomMs)
        {
            _game = game;
            Renderer = new FrameRenderer { WindowKeepsPicture = window.KeepsPicture, PutIntoWindow = window.PutIntoWindow, FadePutRoom = fadePutRoom };
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
            game.Stepped += () =>
            {
                var hasDrawn = Renderer.Draw(game.Frame, GameWindow.Viewport);
                if (hasDrawn) Drawn++;
                if (hasDrawn && Renderer.LeftToShow.Count == 0) Put++;
                if (Renderer.WasPutAgain) PutAgain++;
                window.Present(hasDrawn, 0, Renderer.LeftToShow);
            };
        }

        public FrameRenderer Renderer { get; }

        public Moments Moments { get; } = new();

        /// <summary>Frames that drew anything.</summary>
        public int Drawn { get; set; }

        /// <summary>Frames that drew and put what they changed straight onto the screen.</summary>
        public int Put { get; set; }

        /// <summary>Frames that drew nothing and put a step again as it was put before.</summary>
        public int PutAgain { get; set; }

        /// <summary>Keeps the screen as it is now beside a fresh draw of the same frame.</summary>
        public void Look(string moment) => Moments.Add(moment, Opaque(ReadScreen()), Opaque(Afresh(_game.Frame, _film)));

        public void Dispose()
        {
            _film.Dispose();
            Renderer.Dispose();
        }
    }

    /// <summary>What was seen at named moments, each beside a fresh draw of the same frame, which it must equal.</summary>
    private sealed class Moments
    {
        private readonly List<(string Moment, byte[] Seen, byte[] Afresh)> _all = [];

        public byte[] LastSeen => _all[^1].Seen;

        public void Add(string moment, byte[] seen, byte[] afresh) => _all.Add((moment, seen, afresh));

        public void AssertEachAsDrawnAfresh() =>
            Assert.All(_all, moment => Assert.Equal((moment.Moment, 0), (moment.Moment, Differing(moment.Seen, moment.Afresh))));
    }

    private static void EnterBoard(HeadlessGame game)
    {
        game.Click("Play");
        game.WaitForBoard();
        game.WaitForTransition();
    }

    private static int Differing(byte[] seen, byte[] afresh) => seen.Where((value, i) => value != afresh[i]).Count();

    /// <summary>What was drawn into the window, bottom row first as a target's.</summary>
    private static unsafe byte[] ReadWindow()
    {
        var picture = Raylib.LoadImageFromScreen();
        try
        {
            Raylib.ImageFlipVertical(ref picture);
            return new ReadOnlySpan<byte>(picture.Data, Width * Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }

    /// <summary>What the screen shows where the window lies (its top rows skipped), bottom row first as a target's, red, green, blue and a byte left over.</summary>
    private static unsafe byte[] ReadScreen(int below = 0)
    {
        var display = GetCurrentDisplay();
        var corner = Raylib.GetWindowPosition();
        var image = GetImage(display, DefaultRootWindow(display), (int)corner.X, (int)corner.Y + below, Width, Height, ulong.MaxValue, 2);
        Assert.NotEqual(0, image);
        try
        {
            var data = *(byte**)(image + 16);
            var stride = *(int*)(image + 44);
            var pixels = new byte[Width * Height * 4];
            for (var row = 0; row < Height; row++)
            {
                var from = new ReadOnlySpan<byte>(data + ((Height - 1 - row) * stride), Width * 4);
                for (var x = 0; x < Width; x++)
                {
                    var at = ((row * Width) + x) * 4;
                    (pixels[at], pixels[at + 1], pixels[at + 2]) = (from[(x * 4) + 2], from[(x * 4) + 1], from[x * 4]);
                }
            }

            return pixels;
        }
        finally
        {
            DestroyImage(image);
        }
    }

    // The screen keeps no alpha.
    private static byte[] Opaque(byte[] pixels)
    {
        for (var i = 3; i < pixels.Length; i += 4) pixels[i] = 0;
        return pixels;
    }

    private static byte[] Afresh(FrameOutput frame, RenderTarget film)
    {
        using var renderer = new FrameRenderer();
        renderer.Draw(frame, new Rectangle(0, 0, film.Texture.Width, film.Texture.Height), film);
        return Read(film);
    }

    private static byte[] AfreshAt(UiGroup group, float alpha, FrameOutput frame, RenderTarget film)
    {
        var was = group.Alpha;
        group.Alpha = alpha;
        try
        {
            return Afresh(frame, film);
        }
        finally
        {
            group.Alpha = was;
        }
    }

    private static unsafe byte[] Read(RenderTarget film)
    {
        var picture = Raylib.LoadImageFromTexture(film.Texture);
        try
        {
            return new ReadOnlySpan<byte>(picture.Data, film.Texture.Width * film.Texture.Height * 4).ToArray();
        }
        finally
        {
            Raylib.UnloadImage(picture);
        }
    }

    private static unsafe byte[] ReadFramebuffer(uint framebuffer)
    {
        Rlgl.EnableFramebuffer(framebuffer);
        var pixels = Rlgl.ReadScreenPixels(Width, Height);
        try
        {
            return new ReadOnlySpan<byte>(pixels, Width * Height * 4).ToArray();
        }
        finally
        {
            Rlgl.DisableFramebuffer();
            Raylib.MemFree(pixels);
        }
    }

    private static unsafe float[] ReadDepth(uint framebuffer, int side)
    {
        const int DepthComponent = 0x1902, Float = 0x1406;
        var depths = new float[side * side];
        Rlgl.EnableFramebuffer(framebuffer);
        fixed (float* data = depths) ReadPixels(0, 0, side, side, DepthComponent, Float, data);
        Rlgl.DisableFramebuffer();
        return depths;
    }

    [DllImport("libGL.so.1", EntryPoint = "glReadPixels")]
    private static extern unsafe void ReadPixels(int x, int y, int width, int height, int format, int type, float* pixels);

    [DllImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static extern nint GetCurrentDisplay();

    [DllImport("libX11.so.6", EntryPoint = "XDefaultRootWindow")]
    private static extern nint DefaultRootWindow(nint display);

    [DllImport("libX11.so.6", EntryPoint = "XGetImage")]
    private static extern nint GetImage(nint display, nint drawable, int x, int y, int width, int height, ulong planes, int format);

    [DllImport("libX11.so.6", EntryPoint = "XDestroyImage")]
    private static extern int DestroyImage(nint image);
}

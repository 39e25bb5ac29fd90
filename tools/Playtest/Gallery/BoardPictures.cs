/*
 * Plays headless games to chosen moments and has a Studio snap them there. Most pictures come from
 * a board that Play has entered and let settle; SnapFirst then plays the stored solution and snaps
 * at set delays after a count changes, while SnapBooster uses a booster on the first block. Snap
 * is not handed the game, so each picture is taken while its game is still in scope, and the loops
 * dispose of one game before starting the next.
 */
namespace Huegate.Playtest.Gallery;

/// <summary>The board: each mechanic at its debut, crowded and irregular boards, and effects caught in the act.</summary>
internal static class BoardPictures
{
    private static readonly (string Name, int Level)[] s_debuts =
    [
        ("plain", 7), ("arrow", 8), ("layer", 15), ("ice", 25), ("star", 35), ("lock", 44), ("joined", 52), ("doors", 61),
        ("bomb", 70), ("screws", 85), ("color-path", 120), ("iced-gate", 170), ("moving-cover", 220), ("crate", 270),
        ("changing-gate", 403), ("locked-gate", 488),
    ];

    [Picture]
    private static void Tutorial(Studio studio)
    {
        using var game = HeadlessGame.Launch();
        game.Run(2.3);
        studio.Snap();
    }

    [Picture]
    private static void Mechanic(Studio studio)
    {
        foreach (var (name, level) in s_debuts)
        {
            using var game = Play(level);
            studio.Snap(name);
        }
    }

    [Picture]
    private static void Large(Studio studio)
    {
        foreach (var level in (int[])[356, 436, 443, 446, 467, 510, 541, 543])
        {
            using var game = Play(level);
            studio.Snap($"{level}");
        }
    }

    /// <summary>One board from every twenty-five levels, for a contact sheet of the whole set.</summary>
    [Picture]
    private static void Sample(Studio studio)
    {
        // Levels 20, 45, 70 and so on up to 20 + 25 * 22 = 570.
        foreach (var level in Enumerable.Range(0, 23).Select(index => 20 + 25 * index))
        {
            using var game = Play(level);
            studio.Snap($"{level}");
        }
    }

    [Picture]
    private static void Held(Studio studio)
    {
        using var game = Play(52);
        // The block is still held when the picture is taken, and First throws if the level has no
        // such block.
        game.Grab(game.Blocks.First(block => block.IsControlledInGroup));
        game.Run(0.2);
        studio.Snap();
    }

    [Picture]
    private static void EffectExit(Studio studio) => SnapFirst(studio, 7, game => game.Blocks.Count, 0.05, 0.25);

    [Picture]
    private static void EffectIce(Studio studio) =>
        SnapFirst(studio, 25, game => game.Blocks.Count(block => block.StillHasIceCovered), 0.15);

    [Picture]
    private static void EffectCrate(Studio studio) => SnapFirst(studio, 270, game => game.Board.CrateEntities.Count, 0.15);

    /// <summary>
    /// The key and the lock share level 44 but watch separate counts, so each picture is timed from
    /// its own change.
    /// </summary>
    [Picture]
    private static void EffectKey(Studio studio) =>
        SnapFirst(studio, 44, game => game.Blocks.Count(block => block.StillHasKeyCovered), 0.25, 0.7);

    [Picture]
    private static void EffectLock(Studio studio) =>
        SnapFirst(studio, 44, game => game.Blocks.Count(block => block.StillHasLockedCovered), 0.3, 0.65);

    [Picture]
    private static void EffectScrewdriver(Studio studio) =>
        SnapFirst(studio, 85, game => game.Blocks.Count(block => block.StillHasScrewdriverCovered), 0.7);

    [Picture]
    private static void EffectExplosion(Studio studio)
    {
        using var game = Play(70);
        game.Tap(game.Blocks[0]);
        // The sound marks the moment of the blast, so the delay below runs from there and not from
        // the tap.
        game.RunUntil(() => game.Sounds.Contains(AudioConstants.BLOCK_BOMB_EXPLODED), seconds: 300);
        game.Run(0.18);
        studio.Snap();
    }

    [Picture]
    private static void BoosterHammer(Studio studio) => SnapBooster(studio, "Hammer", 0.45, 0.72);

    [Picture]
    private static void BoosterMagnet(Studio studio) => SnapBooster(studio, "Magnet", 0.9);

    private static HeadlessGame Play(int level)
    {
        // Two of each booster are put in the save, as SnapBooster clicks them by name.
        var game = HeadlessGame.Start(level, remote: new { profile_show_level = 0 }, save: record =>
            record.ResourcesDictionary[ResourceType.HammerBooster] = record.ResourcesDictionary[ResourceType.MagnetBooster] = 2);
        game.EnterLevel();
        game.Run(4);
        game.WaitForBoard();
        return game;
    }

    /// <summary>Plays the level's solution and snaps at these times after the count first changes.</summary>
    private static void SnapFirst(Studio studio, int level, Func<HeadlessGame, int> count, params double[] times)
    {
        using var game = Play(level);
        var (atStart, frames) = (count(game), 0);
        game.Stepped += () =>
        {
            // Stays 0 until the count differs from the start, is 1 on that frame, and then goes on
            // even if the count changes again.
            if (frames > 0 || count(game) != atStart) frames++;
            // With frames of 1/60 s, a time of 0.05 falls on frame 3. A time that rounds to 0
            // would match every frame before the change.
            var index = Array.FindIndex(times, time => Math.Round(time / HeadlessApp.FrameSeconds) == frames);
            if (index >= 0) studio.Snap($"{index + 1}");
        };
        foreach (var move in AssetLibrary.Load<LevelSolvingData>($"LevelSolvingData_{level}").solvingMovesData)
        {
            game.Drag(move);
            // Gives the effect of the last move time to play out too, so times should stay under a
            // second.
            game.Run(1);
        }
    }

    private static void SnapBooster(Studio studio, string booster, params double[] times)
    {
        using var game = Play(30);
        game.StartTimer();
        game.Click(booster);
        game.Run(0.6);
        studio.Snap("aim");
        game.Tap(game.Blocks[0]);
        foreach (var (index, time) in times.Index())
        {
            // Times count from the tap and must ascend, as only the difference is run: 0.45 and
            // 0.72 run 0.45, then 0.27. Index -1 gives 0 for the first.
            game.Run(time - times.ElementAtOrDefault(index - 1));
            studio.Snap($"{index + 1}");
        }
    }
}

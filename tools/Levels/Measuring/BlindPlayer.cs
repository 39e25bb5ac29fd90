namespace Huegate.Levels;

/// <summary>
/// A player without foresight: it clears whatever can leave, in any order, and only when nothing can makes one random
/// slide of a random body. A level that it wins often asks for luck rather than thought.
/// </summary>
public static class BlindPlayer
{
    public const int Tries = 40;
    public const int Slides = 10;

    /// <summary>The longer patience that even the hardest levels must withstand.</summary>
    public const int PatientSlides = 30;

    /// <summary>How many of the tries win. The dice depend on the level's number alone, so every run agrees.</summary>
    public static int Wins(Puzzle puzzle, int number, int slides)
    {
        var (start, dice) = (Position.Start(puzzle), new Dice(number, slides));
        var wins = 0;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            if (Plays(start, slides, dice)) wins++;
        }

        return wins;
    }

    private static bool Plays(Position position, int slides, Dice dice)
    {
        while (true)
        {
            if (position.IsWon) return true;
            if (position.IsLost) return false;

            if (position.Clears is { Length: > 0 } clears)
            {
                position = position.After(dice.Pick(clears));
                continue;
            }

            var movable = new List<(int Body, Cells Stops)>();
            for (var body = 0; body < position.Bodies.Length && slides > 0; body++)
            {
                if (!position.CanDrag(body)) continue;
                if (position.ReachOf(body).Stops is { IsEmpty: false } stops) movable.Add((body, stops));
            }

            if (movable.Count == 0) return false;

            var (slid, places) = dice.Pick(movable);
            position = position.After(new Move(slid, dice.Pick([.. places])));
            slides--;
        }
    }
}

/*
 * Keeps each level as three JSON files under one content root (design, coded form and solution)
 * and two tables over a list of levels. Writing turns a Level into a design record and derives the
 * coded text from that record. Reading parses the design, checks the puzzle, replays the stored
 * solution, checks the times and then builds the coded text again to compare it with the file. The
 * coded files and the tables are therefore compared as text here, not parsed. A missing, malformed
 * or mismatched file ends in a ContentException, which Batch.Run reports per level.
 */
using Newtonsoft.Json;

namespace Huegate.Levels;

/// <summary>The level files and tables in a content folder.</summary>
public sealed class LevelFiles(string root)
{
    /// <summary>The rated level after each debut shows the new mechanic again, this many times.</summary>
    private const int FeatureLevelsAfterDebut = 2;

    /// <summary>The game's default factors on the standard times of a rated level.</summary>
    private const double LevelTimeFactor = 1.3;

    /// <summary>
    /// Output divides the stored times by these two factors and rounds up, so multiplying back
    /// gives no less than the stored time: a play time of 90 becomes 90 / 1.3 = 69.2, so 70, and a
    /// bomb of 30 becomes 25.
    /// </summary>
    private const double BombTimeFactor = 1.2;

    /// <summary>
    /// A JSON property without a matching member raises an error, so a misspelt field in a
    /// hand-edited file is reported instead of being dropped.
    /// </summary>
    private static readonly JsonSerializerSettings s_strict = new() { MissingMemberHandling = MissingMemberHandling.Error };

    public static LevelFiles Shipped { get; } = new(ContentFolder.Root);

    public string Shapes => Path.Combine(root, "shapes.json");
    private string Outputs => Path.Combine(root, "config", "_DefaultLevelsOutput.json");
    private string Mechanics => Path.Combine(root, "config", "_DefaultLevelsMechanics.json");

    public string DesignFile(int level) =>
        Path.Combine(root, LevelDesignSaveLoadSystem.LevelFrameLayoutSet1DataPath, $"Level_{level}.json");

    public string CodedFile(int level) => Path.Combine(root, "levels", $"DefaultLevel_{level}.json");

    public string SolutionFile(int level) => Path.Combine(root, "LevelSolvingData", $"LevelSolvingData_{level}.json");

    public void Write(Level level)
    {
        var design = DesignWriter.ToRecord(level);
        Write(DesignFile(level.Number), CompactJson.Write(design));
        // The coded text comes from the same design record that Read later loads, so both sides of
        // its comparison start from equal data.
        Write(CodedFile(level.Number), Coded(design, level.Number));
        Write(SolutionFile(level.Number), CompactJson.Write(SolutionRecords.ToRecord(level)));
    }

    public void WriteTables(IReadOnlyList<Level> levels)
    {
        Write(Outputs, OutputTable(levels));
        Write(Mechanics, MechanicTable(levels));
    }

    /// <summary>Reads a level and holds it to every rule that needs no running game.</summary>
    public Level Read(int number)
    {
        var design = Read<LevelDesignData>(DesignFile(number));
        var puzzle = DesignReader.ToPuzzle(design);
        // Only the first problem is raised. The puzzle must pass before the solution is replayed
        // on it.
        if (Validity.Problems(puzzle, number).FirstOrDefault() is { } problem) throw new ContentException(problem);

        var level =
            new Level(number, SolutionRecords.ToSolution(puzzle, ReadSolution(number)), design.playTime, design.difficultyType);
        if (Validity.TimeProblems(level).FirstOrDefault() is { } hurry) throw new ContentException(hurry);

        // The comparison is exact, so a change to the JSON layout or to PopulateData makes the
        // stored files fail until they are generated again.
        RequireText(CodedFile(number), Coded(design, number));
        return level;
    }

    public LevelSolvingData ReadSolution(int number) => Read<LevelSolvingData>(SolutionFile(number));

    /// <summary>
    /// The tables follow the order of the list, so pass the same levels in the same order as for
    /// WriteTables. Batch.Run returns them sorted by number.
    /// </summary>
    public void RequireTables(IReadOnlyList<Level> levels)
    {
        RequireText(Outputs, OutputTable(levels));
        RequireText(Mechanics, MechanicTable(levels));
    }

    private static string Coded(LevelDesignData design, int number)
    {
        var asset = new LevelDataScriptableObject();
        asset.PopulateData(design, number);
        return CompactJson.Write(asset);
    }

    private static string OutputTable(IReadOnlyList<Level> levels)
    {
        // A mechanic with its debut at level 10 yields entries for levels 11 and 12.
        var features = Enum.GetValues<Mechanic>().SelectMany(
            mechanic => Enumerable.Range(Debuts.Of(mechanic) + 1, FeatureLevelsAfterDebut),
            (mechanic, level) => new FeatureLevelConfig(level, mechanic));
        var table = new LevelOutputScriptableObject();
        table.PopulateData([.. levels.Select(Output)], [.. features]);
        return CompactJson.Write(table);
    }

    private static LevelOutputConfig Output(Level level) => new(
        level.Number,
        level.Rating,
        (int)Math.Ceiling(level.PlayTime / LevelTimeFactor),
        [
            .. level.Puzzle.Blocks.Index().Where(entry => entry.Item.Element == Element.TimerBomb).Select(bomb =>
                new LevelOutputBombData(
                    level.Puzzle.BlockUId(bomb.Index), (int)Math.Ceiling(bomb.Item.BombSeconds / BombTimeFactor))),
        ]);

    private static string MechanicTable(IReadOnlyList<Level> levels)
    {
        var table = new LevelMechanicScriptableObject();
        // The mechanics become a bit mask: values 0 and 3 give 1 + 8 = 9. The sum works as a mask
        // only while Mechanics lists a mechanic once.
        table.PopulateData(
        [
            .. levels.Select(level => new LevelMechanicData(
                level.Number, level.Puzzle.Blocks.Length, level.Puzzle.Mechanics.Sum(mechanic => 1 << (int)mechanic))),
        ]);
        return CompactJson.Write(table);
    }

    private static T Read<T>(string path)
    {
        try
        {
            // The deserializer gives null for blank text or a bare JSON null, and both are
            // reported as an empty file.
            return JsonConvert.DeserializeObject<T>(ReadText(path), s_strict)
                ?? throw new ContentException($"{Path.GetFileName(path)} is empty");
        }
        catch (JsonException error)
        {
            throw new ContentException($"{Path.GetFileName(path)}: {error.Message}");
        }
    }

    private static string ReadText(string path) =>
        File.Exists(path) ? File.ReadAllText(path) : throw new ContentException($"{Path.GetFileName(path)} is missing");

    private static void RequireText(string path, string text)
    {
        if (ReadText(path) != text)
        {
            throw new ContentException($"{Path.GetFileName(path)} does not match the design; run generate");
        }
    }

    private static void Write(string path, string text) => SafeFile.WriteAllText(path, text);
}

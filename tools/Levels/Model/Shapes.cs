using Newtonsoft.Json.Linq;

namespace Huegate.Levels;

/// <summary>The block and crate shapes that the game draws.</summary>
public static class Shapes
{
    private static readonly JObject s_file = JObject.Parse(File.ReadAllText(LevelFiles.Shipped.Shapes));

    public static ShapeSet<BlockType> Blocks { get; } = new(s_file["blocks"]!);
    public static ShapeSet<CrateType> Crates { get; } = new(s_file["crates"]!);
}

/// <summary>A family of shapes in their four quarter turns, each in the lower left corner.</summary>
public sealed class ShapeSet<T> where T : struct, Enum
{
    private readonly Dictionary<T, Cells[]> _turns = [];
    private readonly Dictionary<Cells, (T Type, int Turns)> _byCells = [];

    public ShapeSet(JToken shapes)
    {
        foreach (var type in Enum.GetValues<T>())
        {
            var cells = Cells.Of(shapes[type.ToString()]!.Select(cell => ((int)cell[0]!, (int)cell[1]!)));
            _turns[type] = new Cells[4];
            for (var turns = 0; turns < 4; turns++)
            {
                _turns[type][turns] = cells;
                _byCells.TryAdd(cells, (type, turns));
                var top = cells.Box.Top;
                cells = Cells.Of(cells.Points().Select(cell => (top - cell.Y, cell.X)));
            }
        }
    }

    /// <summary>The shape after 0 to 3 counter-clockwise quarter turns.</summary>
    public Cells[] Turns(T type) => _turns[type];

    public bool Has(Cells cells) => _byCells.ContainsKey(cells.Normalized);

    public (T Type, int Turns) Identify(Cells cells) => _byCells[cells.Normalized];
}

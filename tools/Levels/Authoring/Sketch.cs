/*
 * Builds a Puzzle from a drawn map and the clauses that follow it. Parse separates the map rows
 * from the clauses, the constructor places uncoloured blocks, gates and paths, Apply changes the
 * puzzle one clause at a time, and Finish rejects whatever still lacks a colour. The puzzle is
 * replaced rather than edited at each step. The three symbol lists run parallel to its Blocks,
 * Gates and Paths, so the order of those arrays must not change in between.
 */
namespace Huegate.Levels;

/// <summary>Reads a level that is drawn as text. docs/content.md describes the notation.</summary>
public sealed class Sketch
{
    private const char Wall = '#';

    /// <summary>
    /// The position in this list is the colour number stored in the puzzle, from red = 0 to stone =
    /// 10, and it also serves as the screwdriver id. Reordering the names would recolour the drawn
    /// levels.
    /// </summary>
    private static readonly string[] s_colors =
        ["red", "orange", "yellow", "lime", "green", "cyan", "blue", "purple", "pink", "cream", "stone"];

    private readonly string[] _rows;
    /// <summary>
    /// A symbol's position here is its index in _puzzle.Blocks: with blocks a and c drawn, c is
    /// block 1. The gate and path lists work the same way.
    /// </summary>
    private readonly List<char> _blocks;
    private readonly List<char> _gates;
    private readonly List<char> _paths;
    private Puzzle _puzzle;

    private Sketch(string[] rows)
    {
        _rows = rows;
        // Three rows are the least that leave one inner row between the top and bottom walls.
        if (rows.Length < 3 || rows.Any(row => row.Length != rows[0].Length))
        {
            throw new ContentException("the map is no rectangle");
        }

        // The outer ring is wall and does not count, so a map of 8 by 6 characters makes a board
        // of 6 by 4.
        var (width, height) = (rows[0].Length - 2, rows.Length - 2);
        if (width > Cells.MaxWidth || height > Cells.MaxHeight) throw new ContentException("the map is too large");

        _blocks = Symbols(char.IsAsciiLetterLower);
        _gates = Symbols(char.IsAsciiDigit);
        _paths = Symbols(char.IsAsciiLetterUpper);
        var floor = Points(IsFloor).ToList();
        // Points gives the outer ring the coordinates -1, width and height, so a floor cell there
        // is a gap in the wall.
        if (floor.Any(cell => cell.X < 0 || cell.Y < 0 || cell.X == width || cell.Y == height))
        {
            throw new ContentException("the map has no wall all round");
        }

        // The floor must be in place first, because ReadGate looks it up in _puzzle to find the
        // side that a gate faces.
        _puzzle = new Puzzle(width, height, Cells.Of(floor));
        // Colour -1 marks a part that no clause has coloured yet. Finish searches for negative
        // colours.
        _puzzle = _puzzle with
        {
            Blocks = [.. _blocks.Select(ReadBlock)],
            Gates = [.. _gates.Select(ReadGate)],
            Paths = [.. _paths.Select(symbol => new ColorPath(CellsOf(symbol), -1))],
        };
    }

    /// <summary>The levels of the file of hand-made levels, by number.</summary>
    public static Dictionary<int, string> HandMade()
    {
        using var reader = new StreamReader(typeof(Sketch).Assembly.GetManifestResourceStream("HandMade.txt")!);
        // Text before the first line that starts with "level " is skipped. That line needs a line
        // break before it, so it cannot open the file. The rest of the header line is the number,
        // and a number used twice makes ToDictionary throw.
        return reader.ReadToEnd().Split("\nlevel ").Skip(1).Select(level => level.Split('\n', 2))
            .ToDictionary(parts => int.Parse(parts[0]), parts => parts[1]);
    }

    public static Puzzle Parse(string text)
    {
        // A space decides what a line is: "red ab" holds clauses, "#aab#" is a map row. Lines are
        // trimmed first, so indentation does not count.
        var lines = text.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .Where(line => !line.StartsWith("//", StringComparison.Ordinal)).ToLookup(line => line.Contains(' '));
        var sketch = new Sketch([.. lines[false]]);
        // Clauses apply in the order written, so a later one overrides an earlier one that sets
        // the same property.
        foreach (var clause in lines[true].SelectMany(line => line.Split(';', StringSplitOptions.TrimEntries)))
        {
            sketch.Apply(clause);
        }

        return sketch.Finish();
    }

    /// <summary>
    /// Letters count as floor because blocks and paths lie on it, while a digit takes the place of
    /// a wall.
    /// </summary>
    private static bool IsFloor(char symbol) => symbol != Wall && !char.IsAsciiDigit(symbol);

    /// <summary>
    /// Sorting makes a part's index depend on its symbol alone and not on where it is drawn.
    /// </summary>
    private List<char> Symbols(Func<char, bool> isKind) => [.. _rows.SelectMany(row => row).Where(isKind).Distinct().Order()];

    private IEnumerable<(int X, int Y)> Points(Func<char, bool> matches) => _rows.SelectMany((row, line) =>
        row.Index().Where(entry => matches(entry.Item)).Select(entry => (entry.Index - 1, _rows.Length - 2 - line)));

    private Cells CellsOf(char symbol) => Cells.Of(Points(symbol.Equals));

    private Block ReadBlock(char symbol) =>
        Shapes.Blocks.Has(CellsOf(symbol))
            ? new Block(CellsOf(symbol), -1)
            : throw new ContentException($"{symbol} is no block shape");

    /// <summary>
    /// Tries each side in turn: moving the drawn cells one step inwards must land all of them on
    /// the floor, and those cells are the ones that the gate serves.
    /// </summary>
    private Gate ReadGate(char symbol)
    {
        var gates = new List<Gate>();
        foreach (var side in Sides.All)
        {
            var served =
                Points(symbol.Equals).Select(cell => (X: cell.X - side.Outward().X, Y: cell.Y - side.Outward().Y)).ToList();
            if (!served.All(cell => _puzzle.Floor.Has(cell.X, cell.Y))) continue;

            var gate = new Gate(side, Cells.Of(served).Box, -1);
            // The gate is made from the box round the served cells. Both counts must equal the
            // number of drawn cells, so cells that do not fill the gate exactly rule this side
            // out.
            if (gate.Size == served.Count && gate.Served.Cells.Count == served.Count) gates.Add(gate);
        }

        // Exactly one side must remain. A digit with floor on two opposite sides fits twice and is
        // refused, as is one that faces no floor.
        return gates is [{ Size: <= Constant.GRID_GATE_MAX_SIZE } only]
            ? only
            : throw new ContentException($"gate {symbol} must be 1 to 3 cells in line that face the floor on one side");
    }

    /// <summary>
    /// A clause is a name with optional values, then symbols: "ice=3 a b" splits into the name ice,
    /// the values ["3"] and the symbols "ab".
    /// </summary>
    private void Apply(string clause)
    {
        var words = clause.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var setting = words[0].Split('=', ',');
        var (name, values) = (setting[0], setting[1..]);
        var symbols = string.Concat(words[1..]);
        try
        {
            // A crate spans its symbols together, so it is added once and not once per symbol.
            if (name == "crate")
            {
                AddCrate(symbols, int.Parse(values[0]));
                return;
            }

            // The direction of the covers belongs to the whole puzzle, so the last cover clause
            // decides it for all of them.
            if (name == "cover") _puzzle = _puzzle with { CoversReversed = values is ["reversed"] };
            foreach (var symbol in symbols)
            {
                // Lower-case letters, digits and capitals never share a symbol, so the order of
                // the lookups does not matter. A path takes nothing but a colour.
                _puzzle = (_blocks.IndexOf(symbol), _gates.IndexOf(symbol)) switch
                {
                    (var i and >= 0, _) => _puzzle.WithBlock(i, block => With(block, name, values, symbols)),
                    (_, var i and >= 0) => _puzzle.WithGate(i, gate => With(gate, name, values)),
                    _ => _puzzle.WithPath(_paths.IndexOf(symbol), path => path with { Color = ColorOf(name) }),
                };
            }
        }
        catch (Exception error) when (error is FormatException or IndexOutOfRangeException)
        {
            throw new ContentException($"\"{clause}\" has an unknown word or symbol, or lacks its value");
        }
    }

    private void AddCrate(string symbols, int counter)
    {
        var cells = Cells.Union(symbols.Select(CellsOf));
        if (!Shapes.Crates.Has(cells)) throw new ContentException($"the blocks {symbols} fill no crate shape");

        _puzzle = _puzzle with { Crates = [.. _puzzle.Crates, new Crate(cells, counter)] };
    }

    /// <summary>
    /// A block holds one Element, so a second element clause replaces the first. "joined bd" gives
    /// both blocks group 2, from the first symbol b. A name that is not listed must be a colour, or
    /// ColorOf throws. A bomb gets its seconds later, in Level.Measure.
    /// </summary>
    private static Block With(Block block, string name, string[] values, string symbols) => name switch
    {
        "horizontal" => block with { Axis = DirectionType.Horizontal },
        "vertical" => block with { Axis = DirectionType.Vertical },
        "inner" => block with { Inner = ColorOf(values[0]) },
        "joined" => block with { Group = symbols[0] - 'a' + 1 },
        "ice" => block with { Element = Element.Ice, Ice = int.Parse(values[0]) },
        "star" => block with { Element = Element.Star },
        "key" => block with { Element = Element.Key },
        "lock" => block with { Element = Element.Lock },
        "bomb" => block with { Element = Element.TimerBomb },
        "screwdriver" => block with { Element = Element.Scissors, ScrewIds = [ColorOf(values[0])] },
        "screws" => block with { Element = Element.Ropes, ScrewIds = Array.ConvertAll(values, ColorOf) },
        _ => block with { Color = ColorOf(name) },
    };

    private static Gate With(Gate gate, string name, string[] values) => name switch
    {
        "star" => gate with { HasStar = true },
        "open" => gate with { Doors = Doors.Open },
        "closed" => gate with { Doors = Doors.Closed },
        "ice" => gate with { Ice = int.Parse(values[0]) },
        "lock" => gate with { Locks = int.Parse(values[0]) },
        "cover" => gate with { HasCover = true },
        "then" => gate with { Cycle = Array.ConvertAll(values, ColorOf) },
        _ => gate with { Color = ColorOf(name) },
    };

    /// <summary>
    /// Apply catches the FormatException and reports the whole clause.
    /// </summary>
    private static int ColorOf(string name) =>
        s_colors.Contains(name) ? Array.IndexOf(s_colors, name) : throw new FormatException();

    private Puzzle Finish()
    {
        var colors = _puzzle.Blocks.Select(block => block.Color).Concat(_puzzle.Gates.Select(gate => gate.Color))
            .Concat(_puzzle.Paths.Select(path => path.Color));
        var symbols = _blocks.Concat(_gates).Concat(_paths);
        // Zip pairs symbols with colours by position, so both sequences must run through blocks,
        // gates and paths in the same order.
        var bare = string.Concat(symbols.Zip(colors).Where(pair => pair.Second < 0).Select(pair => pair.First));
        return bare.Length == 0 ? _puzzle : throw new ContentException($"no colour is given for {bare}");
    }
}

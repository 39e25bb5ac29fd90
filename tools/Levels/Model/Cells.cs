/*
 * Represents a small board as 128 bits, so that sets of cells combine, move and compare in a few
 * integer operations. A cell's index is y × 10 + x; Low holds the indices 0 to 63 and High the
 * rest. Shifting by 1 or by Stride moves a whole set one step, on which Neighbours and Islands
 * build. Shifts and complements can set bits off the board, so results may need masking with a
 * floor.
 */
using System.Runtime.CompilerServices;

namespace Huegate.Levels;

/// <summary>A set of board cells, one bit each. A spare column keeps a step sideways from wrapping into the next row.</summary>
public readonly record struct Cells(ulong Low, ulong High)
{
    public const int Stride = 10;
    public const int MaxWidth = Stride - 1;
    public const int MaxHeight = 11;
    public const int Capacity = 128;

    public static Cells None => default;

    public bool IsEmpty => (Low | High) == 0;
    public int Count => BitOperations.PopCount(Low) + BitOperations.PopCount(High);

    /// <summary>The index of the leftmost cell of the lowest row.</summary>
    public int First => Low != 0 ? BitOperations.TrailingZeroCount(Low) : 64 + BitOperations.TrailingZeroCount(High);

    /// <summary>
    /// Subtracting 1 flips the lowest set bit and the zeros below it, so the &amp; removes just
    /// that bit: 1100 becomes 1000. An empty set stays empty.
    /// </summary>
    public Cells WithoutFirst => Low != 0 ? new Cells(Low & (Low - 1), High) : new Cells(0, High & (High - 1));

    /// <summary>The cells one step away from a cell of this set, which may include its own.</summary>
    public Cells Neighbours => Beside | AboveAndBelow;

    /// <summary>
    /// A step left from column 0 lands in the spare column of the row below, which no board cell
    /// uses.
    /// </summary>
    public Cells Beside => this << 1 | this >> 1;
    public Cells AboveAndBelow => this << Stride | this >> Stride;

    public Box Box
    {
        get
        {
            // An empty set has no meaningful box: the bounds stay crossed and the width comes out
            // as -10.
            int minX = Stride, maxX = -1, maxY = -1;
            foreach (var index in this)
            {
                minX = Math.Min(minX, index % Stride);
                maxX = Math.Max(maxX, index % Stride);
                // Indices ascend, so the last one lies in the highest row and needs no Max.
                maxY = index / Stride;
            }

            return new Box(minX, First / Stride, maxX - minX + 1, maxY - First / Stride + 1);
        }
    }

    /// <summary>The same shape, moved into the lower left corner.</summary>
    public Cells Normalized => this >> IndexOf(Box.X, Box.Y);

    public static int IndexOf(int x, int y) => y * Stride + x;

    public static (int X, int Y) PointOf(int index) => (index % Stride, index / Stride);

    /// <summary>
    /// A 64-bit shift uses only the low six bits of its count, so index 70 sets bit 6 of High.
    /// </summary>
    public static Cells At(int index) => index < 64 ? new Cells(1UL << index, 0) : new Cells(0, 1UL << index);

    public static Cells At(int x, int y) => At(IndexOf(x, y));

    public static Cells Of(IEnumerable<(int X, int Y)> points) => Union(points.Select(point => At(point.X, point.Y)));

    public static Cells Union(IEnumerable<Cells> sets) => sets.Aggregate(None, (all, set) => all | set);

    public static Cells Rectangle(int x, int y, int width, int height)
    {
        var row = new Cells((1UL << width) - 1, 0);
        var cells = None;
        for (var i = 0; i < height; i++) cells |= row << IndexOf(x, y + i);
        return cells;
    }

    public bool Has(int index) => ((index < 64 ? Low : High) >> index & 1) != 0;

    public bool Has(int x, int y) => x is >= 0 and < MaxWidth && y is >= 0 and < MaxHeight && Has(IndexOf(x, y));

    public bool Overlaps(Cells other) => (Low & other.Low | High & other.High) != 0;

    public bool Contains(Cells other) => !other.Overlaps(~this);

    public Cells Shifted(int offset) => offset >= 0 ? this << offset : this >> -offset;

    public IEnumerable<(int X, int Y)> Points()
    {
        foreach (var index in this) yield return PointOf(index);
    }

    /// <summary>The edge-connected parts of this set.</summary>
    public IEnumerable<Cells> Islands()
    {
        for (var rest = this; !rest.IsEmpty;)
        {
            // The island takes in all its neighbours at once in each round, and leaves the rest
            // only when it stops growing, so no cell is yielded twice.
            var island = At(rest.First);
            while (island.Neighbours.Overlaps(rest & ~island)) island |= island.Neighbours & rest;
            rest &= ~island;
            yield return island;
        }
    }

    public override string ToString() => string.Join(" ", Points());

    public Enumerator GetEnumerator() => new(this);

    public static Cells operator &(Cells a, Cells b) => new(a.Low & b.Low, a.High & b.High);

    public static Cells operator |(Cells a, Cells b) => new(a.Low | b.Low, a.High | b.High);

    public static Cells operator ~(Cells a) => new(~a.Low, ~a.High);

    /// <summary>
    /// Takes counts from 0 to 127. Low's top bits carry into High in two shifts, since at count 0 a
    /// single shift by 64 would act as a shift by 0 and copy Low into High.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Cells operator <<(Cells a, int count) =>
        count >= 64 ? new Cells(0, a.Low << count) : new Cells(a.Low << count, a.High << count | a.Low >> 1 >> (63 - count));

    /// <summary>
    /// Mirrors the left shift: High's low bits carry down into Low, and bits pushed below index 0
    /// are lost.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Cells operator >>(Cells a, int count) =>
        count >= 64 ? new Cells(a.High >> count, 0) : new Cells(a.Low >> count | a.High << 1 << (63 - count), a.High >> count);

    /// <summary>Walks the cell indices in ascending order without allocating.</summary>
    public struct Enumerator(Cells cells)
    {
        private Cells _rest = cells;

        public int Current { get; private set; }

        public bool MoveNext()
        {
            if (_rest.IsEmpty) return false;

            Current = _rest.First;
            _rest = _rest.WithoutFirst;
            return true;
        }
    }
}

/// <summary>A rectangle of cells, from its lower left one.</summary>
public readonly record struct Box(int X, int Y, int Width, int Height)
{
    public int Right => X + Width - 1;
    public int Top => Y + Height - 1;
    public Cells Cells => Cells.Rectangle(X, Y, Width, Height);
}

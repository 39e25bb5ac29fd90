namespace Huegate.Levels;

/// <summary>Hashes that are the same in every run, unlike the base library's.</summary>
public static class Hashing
{
    public static ulong Mix(ulong value)
    {
        value += 0x9E3779B97F4A7C15;
        value = (value ^ value >> 30) * 0xBF58476D1CE4E5B9;
        value = (value ^ value >> 27) * 0x94D049BB133111EB;
        return value ^ value >> 31;
    }

    /// <summary>The share of one piece at one place in a hash that is kept up by exclusive or.</summary>
    public static ulong Place(int piece, int anchor) => Mix((ulong)((piece + 1) * Cells.Capacity + anchor) << 16);
}

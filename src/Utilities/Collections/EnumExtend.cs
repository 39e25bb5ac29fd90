namespace Kestil;

/// <summary>Draws enumeration values in the same order on every run.</summary>
public static class EnumExtend
{
    private const int Seed = 111;

    private static Random? s_rng;

    public static T RandomEnumValue<T>() where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
#pragma warning disable RS0030 // The same draws on every run, apart from the game's seeded ones.
        return values[(s_rng ??= new Random(Seed)).Next(values.Length)];
#pragma warning restore RS0030
    }
}

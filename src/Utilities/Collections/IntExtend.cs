/*
 * Tests single bits, either in a plain integer mask or in an enumeration value passed as Enum.
 */
namespace Kestil;

/// <summary>Bit tests.</summary>
public static class IntExtend
{
    /// <summary>
    /// The layer is a bit position, not a mask: with layermask 10 (binary 1010), layer 3 gives 10
    /// &amp; 8 and is contained, while layer 2 gives 10 &amp; 4, which is 0.
    /// </summary>
    public static bool Contains(int layermask, int layer) => (layermask & 1 << layer) != 0;

    /// <summary>Accepts only a flag that has a name of its own.</summary>
    public static bool HasFlag(Enum? variable, Enum? value)
    {
        if (variable is null) return false;
        ArgumentNullException.ThrowIfNull(value);
        // The types are compared first because IsDefined itself throws for a value of another
        // enumeration. A combination without a name of its own is refused too.
        if (value.GetType() != variable.GetType() || !Enum.IsDefined(variable.GetType(), value))
        {
            throw new ArgumentException(
                $"Enumeration type mismatch.  The flag is of type '{value.GetType()}', was expecting '{variable.GetType()}'.");
        }

        return variable.HasFlag(value);
    }
}

/*
 * Offers the values of the enumeration that Init's argument belongs to.
 */
using Huegate.Kit;

namespace Quon;

/// <summary>A dropdown over the values of an enumeration.</summary>
public sealed class DebuggerElementEnum : Dropdown
{
    private Enum[] enumValues = [];

    public void Init(Enum value)
    {
        // Options are added in this array's order, so a dropdown position is also an index into
        // it.
        enumValues = [.. Enum.GetValues(value.GetType()).Cast<Enum>()];
        Options.Clear();
        Options.AddRange(enumValues.Select(option => new DropdownOption(option.ToString())));
        SetValueWithoutNotify(Array.IndexOf(enumValues, value));
    }

    /// <summary>
    /// Null when the position lies outside the array, as before Init.
    /// </summary>
    public Enum? GetSelectedEnum() => enumValues.ElementAtOrDefault(Value);

    public static DebuggerElementEnum Build() => Ui.Dropdown<DebuggerElementEnum>();
}

namespace Huegate.Levels;

/// <summary>A gate's colour and, when it changes colour, the ring of colours to come, the next one first.</summary>
public readonly record struct GateColor(int Color, int[] Upcoming)
{
    public static GateColor Of(Gate gate) => new(gate.Color, gate.Cycle.Length == 0 ? [] : [.. gate.Cycle, gate.Color]);

    /// <summary>The colour after a clear through the gate. Colours that no block needs drop out of the ring.</summary>
    public GateColor Stepped(Predicate<int> isNeeded) =>
        Array.FindAll(Upcoming, isNeeded) is [var next, .. var rest]
            ? new GateColor(next, [.. rest, next])
            : new GateColor(Color, []);
}

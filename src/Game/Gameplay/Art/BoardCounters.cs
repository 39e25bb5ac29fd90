/*
 * Makes the text objects that show a count on the board. Each method is registered under its own
 * template key and differs from the others just in height, widest width and outline colour, which
 * it hands to Counter for the shared style.
 */
namespace Runtime.Gameplay;

/// <summary>The large outlined digits on ice, locks, bombs and crates.</summary>
internal static class BoardCounters
{
    [Template(Constant.ADDRESSABLE_BLOCK_ICE_COUNTER_KEY)]
    public static SceneObject BlockIce() => Counter(height: 1.2f, maxWidth: 1.5f, BoardPalette.IceInk);

    [Template(Constant.ADDRESSABLE_GRID_GATE_ICE_COUNTER_KEY)]
    public static SceneObject GateIce() => Counter(0.95f, 1.1f, BoardPalette.IceInk);

    [Template(Constant.ADDRESSABLE_BLOCK_LOCKED_COUNTER_KEY)]
    public static SceneObject BlockLock() => Counter(0.8f, 0.95f, BoardPalette.WoodInk);

    [Template(Constant.ADDRESSABLE_GRID_GATE_LOCKED_COUNTER_KEY)]
    public static SceneObject GateLock() => Counter(0.72f, 0.85f, BoardPalette.WoodInk);

    [Template(Constant.ADDRESSABLE_BLOCK_BOMB_COUNTER_KEY)]
    public static SceneObject Bomb() => Counter(0.78f, 1.05f, BoardPalette.Night);

    [Template(Constant.ADDRESSABLE_CRATE_COUNTER_TEXT_KEY)]
    public static SceneObject Crate() => Counter(1.35f, 1.5f, BoardPalette.WoodInk);

    private static SceneObject Counter(float height, float maxWidth, Color ink)
    {
        var text = new SceneObject("Counter").AddComponent<WorldText>();
        // Heights are given in board units and text sizes in points, hence the factor; MaxWidth
        // stays in the units it was given in.
        var size = height * WorldText.PointsPerUnit;
        text.Style = new TextStyle { Size = size, OutlineColor = ink, OutlineWidth = 0.1f, ShadowOffset = 0.05f };
        (text.MaxWidth, text.SortingOrder) = (maxWidth, 1);
        // No text is set here, so whoever uses the template has to supply the digits.
        return text.SceneObject;
    }
}

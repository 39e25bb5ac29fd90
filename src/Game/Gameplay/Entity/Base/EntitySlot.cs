namespace Runtime.Gameplay;

/// <summary>One cell of a block, crate or gate.</summary>
public abstract class EntitySlot : Component
{
    /// <summary>The board cell at which the slot stood when the board was validated.</summary>
    public Vector2Int GridCoordinate { get; private set; }

    public void SetUp(Vector2Int gridCoordinate) => GridCoordinate = gridCoordinate;
}

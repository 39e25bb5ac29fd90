namespace Runtime.Algorithm;

/// <summary>One move of a replay.</summary>
public interface IMove
{
    bool IsClearedMove { get; }
    uint BlockUId { get; }

    /// <summary>The local time at which the move was made up, for the log.</summary>
    string ProducedTime { get; }

    static string TimeNow => Clock.LocalNow.ToString("HH:mm:ss");
}

/// <summary>A slide of a block or group by some cells.</summary>
public sealed record Move(uint BlockUId, Vector2Int Direction) : IMove
{
    public bool IsClearedMove => false;
    public string ProducedTime { get; } = IMove.TimeNow;

    public override string ToString() => $"Time {ProducedTime} - Block {BlockUId} - moved {Direction}";
}

/// <summary>A block, or one member of a group, taken to a gate and cleared through it.</summary>
public sealed record ClearMove(uint BlockUId, uint GateUId) : IMove
{
    public bool IsClearedMove => true;
    public string ProducedTime { get; } = IMove.TimeNow;

    public override string ToString() => $"Time {ProducedTime} - Block {BlockUId} - cleared through Gate : {GateUId}";
}

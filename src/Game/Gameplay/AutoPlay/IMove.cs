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

/// <summary>A slide of a block or group by some cells, with the solver's count of the choices it had.</summary>
public sealed record Move(uint BlockUId, Vector2Int Direction, int BranchingCount = 0) : IMove
{
    public bool IsClearedMove => false;
    public string ProducedTime { get; } = IMove.TimeNow;

    public override string ToString() => $"Time {ProducedTime} - Block {BlockUId} - moved {Direction}";
}

/// <summary>A block, or one member of a group, taken to a gate and cleared through it.</summary>
public sealed record ClearMove(uint BlockUId, uint GateUId, bool IsBomb = false, float BombTime = -1) : IMove
{
    /// <param name="isPreSolved">A stored solution numbers its gates as the game does; the solver counts from 1.</param>
    public ClearMove(uint blockUId, uint gateUId, int gateId, bool isBomb, float bombTime, bool isPreSolved)
        : this(blockUId, gateUId, isBomb, bombTime) => GateId = (byte)(isPreSolved ? gateId : gateId - 1);

    public byte GateId { get; init; }
    public bool IsClearedMove => true;
    public string ProducedTime { get; } = IMove.TimeNow;

    public override string ToString() => $"Time {ProducedTime} - Block {BlockUId} - cleared through Gate : {GateId}";
}

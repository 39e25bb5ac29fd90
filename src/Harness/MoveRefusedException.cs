namespace Huegate.Harness;

/// <summary>The board did not go along with a move.</summary>
public sealed class MoveRefusedException(string message) : HeadlessException(message);

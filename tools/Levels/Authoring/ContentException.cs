namespace Huegate.Levels;

/// <summary>A level, sketch or solution that cannot be used. The message is meant for its designer.</summary>
public sealed class ContentException(string message) : Exception(message);

namespace Huegate.Backend;

/// <summary>How a server is set up. The defaults suit the game's shipped settings.</summary>
public sealed record BackendOptions
{
    /// <summary>0 takes any free port.</summary>
    public int Port { get; init; }

    /// <summary>The database that keeps the profiles between runs; without it they last as long as the server.</summary>
    public string? ProfileFile { get; init; }

    /// <summary>The seven aspects that the segment service gives every player.</summary>
    public string SegmentIndex { get; init; } = "6_1_2_3_3_2_0";

    /// <summary>Tokens expire by this clock.</summary>
#pragma warning disable RS0030 // The server's real clock unless a test gives it one.
    public TimeProvider Clock { get; init; } = TimeProvider.System;
#pragma warning restore RS0030
}

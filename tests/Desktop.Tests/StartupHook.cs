using System.Diagnostics.CodeAnalysis;
using Runtime.Manager.Initialization;

/// <summary>
/// Loaded into a game started with it named in <c>DOTNET_STARTUP_HOOKS</c>: once the game has started, it throws the
/// text of <see cref="CrashVariable"/> on a thread of its own, which nothing catches, as a real crash would.
/// </summary>
[SuppressMessage("Design", "CA1050", Justification = "The runtime looks for this name outside any namespace.")]
internal static class StartupHook
{
    public const string CrashVariable = "HUEGATE_TEST_CRASH";

    public static void Initialize()
    {
        if (Environment.GetEnvironmentVariable(CrashVariable) is not { Length: > 0 } message) return;

        new Thread(() =>
        {
#pragma warning disable RS0030 // A thread of its own, outside the game, waiting for it to have started.
            while (GameInitializer.InitState != GameInitState.Finish) Thread.Sleep(50);
#pragma warning restore RS0030
            throw new InvalidOperationException(message);
        })
        { IsBackground = true }.Start();
    }
}

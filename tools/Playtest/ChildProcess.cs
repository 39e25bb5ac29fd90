using System.Diagnostics;

namespace Huegate.Playtest;

/// <summary>Starts this tool again in a process of its own.</summary>
internal static class ChildProcess
{
    // A published tool starts as itself, with the runtime it carries or as native code; a built one through the shared
    // runtime.
    public static ProcessStartInfo Of(params string[] arguments)
    {
        var program = Environment.ProcessPath!;
        var isShared = Path.GetFileNameWithoutExtension(program) == "dotnet";
        return isShared
            ? new ProcessStartInfo(program, [typeof(ChildProcess).Assembly.Location, .. arguments]) { RedirectStandardOutput = true }
            : new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true };
    }
}

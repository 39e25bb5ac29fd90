using System.Diagnostics;

namespace Quon;

/// <summary>The advertisement layer's log. All but errors are compiled out unless QUON_DEBUG is defined.</summary>
internal static class AdDebugger
{
    public const string DEBUG_TAG = "Ads";

    public static void LogError(string message) => Debugger.LogError(message, DEBUG_TAG);

    [Conditional("QUON_DEBUG")]
    public static void LogWarning(string message) => Debugger.LogWarning(message, DEBUG_TAG);

    [Conditional("QUON_DEBUG")]
    public static void Log(string message) => Debugger.LogInfo(message, DEBUG_TAG);

    [Conditional("QUON_DEBUG")]
    public static void LogSilly(string message) => Debugger.LogSilly(message, DEBUG_TAG);
}

/*
 * Forwards each message to the matching Debugger level under one shared tag, so the strategy's
 * lines, such as those of a floor walk, can be filtered together.
 */
namespace Quon.Advertisement;

/// <summary>The dynamic-floor strategy's own log tag.</summary>
public static class BfDynamicDebugLog
{
    public const string LogPrefix = "BidfloorDynamic";

    public static void Log(string message) => Debugger.LogInfo(message, LogPrefix);

    public static void LogWarning(string message) => Debugger.LogWarning(message, LogPrefix);

    public static void LogError(string message) => Debugger.LogError(message, LogPrefix);

    public static void LogSilly(string message) => Debugger.LogSilly(message, LogPrefix);
}

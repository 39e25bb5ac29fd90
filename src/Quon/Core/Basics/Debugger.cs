/*
 * Filters messages by the configured level, prefixes an optional tag and hands them to the log;
 * errors skip the filter.
 */
namespace Quon;

/// <summary>How much the SDK logs.</summary>
public enum ELogLevel
{
    /// <summary>
    /// The order matters, as the level checks compare these values: at Warning, warnings pass while
    /// info and silly messages are dropped.
    /// </summary>
    Error,
    Warning,
    Info,
    Silly,
}

/// <summary>The SDK's levelled, tagged log.</summary>
public static class Debugger
{
    /// <summary>
    /// Without a settings section Info applies, so only silly messages are dropped.
    /// </summary>
    public static ELogLevel LogLevel => QuonSetting.IsExist ? QuonSetting.Instance!.LogLevel : ELogLevel.Info;

    public static void LogError(string message, string? tag = null) => Log.Error(Compose(message, tag));

    public static void LogWarning(string message, string? tag = null)
    {
        if (LogLevel >= ELogLevel.Warning) Log.Warning(Compose(message, tag));
    }

    public static void LogInfo(string message, string? tag = null)
    {
        if (LogLevel >= ELogLevel.Info) Log.Info(Compose(message, tag));
    }

    public static void LogSilly(string message, string? tag = null)
    {
        if (LogLevel >= ELogLevel.Silly) Log.Info(Compose(message, tag));
    }

    private static string Compose(string message, string? tag) => tag is null ? message : $"[{tag}] {message}";
}

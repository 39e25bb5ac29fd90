namespace Huegate.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The platform log.</summary>
public static class Log
{
    public static event Action<LogLevel, string>? Written
    {
        add => EngineState.Current.LogWritten += value;
        remove => EngineState.Current.LogWritten -= value;
    }

    public static void Info(string? message) => Write(LogLevel.Info, message);

    public static void Warning(string? message) => Write(LogLevel.Warning, message);

    public static void Error(string? message) => Write(LogLevel.Error, message);

    /// <summary>A line about a caught failure, followed by the failure with its stack, so that it can be traced.</summary>
    public static void Warning(string? message, Exception exception) => Write(LogLevel.Warning, WithStack(message, exception));

    /// <inheritdoc cref="Warning(string?, Exception)"/>
    public static void Error(string? message, Exception exception) => Write(LogLevel.Error, WithStack(message, exception));

    /// <inheritdoc cref="Warning(string?, Exception)"/>
    public static void Info(string? message, Exception exception) => Write(LogLevel.Info, WithStack(message, exception));

    /// <summary>Logs a failure as an error. A cancellation is not a failure.</summary>
    public static void Exception(Exception exception)
    {
        if (exception is not OperationCanceledException) Error(exception.ToString());
    }

    /// <summary>Runs a callback whose failure must not stop its caller.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }

    private static void Write(LogLevel level, string? message) => EngineState.Current.LogWritten?.Invoke(level, message ?? "");

    private static string WithStack(string? message, Exception exception) => $"{message}\n{exception}";
}

/*
 * Runs the game under a lock on its data folder and turns the outcome into an exit code: 0 once
 * the host's run returns, 1 when an exception reaches Main. Failures on other threads bypass
 * Main's catch blocks, so process-wide handlers are hooked up first and reach the log through a
 * shared static field.
 */
using Huegate.Desktop;
using Runtime.Manager.Data;
using Runtime.Manager.Initialization;

namespace Huegate;

/// <summary>The executable's entry point.</summary>
internal static class Program
{
    private static FileLog? s_log;

    private static int Main(string[] arguments)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, args) => ReportCrash((Exception)args.ExceptionObject);
        // Raised only when the failed task is garbage collected, so the log entry can come long
        // after the failure.
        TaskScheduler.UnobservedTaskException += (_, args) =>
        {
            Log.Error($"[Desktop] A task failed and nobody was waiting for it:\n{args.Exception}");
            args.SetObserved();
        };

        try
        {
            var options = LaunchOptions.Parse(arguments);
            using var data = new DataFolderLock(options.DataFolder);
            // Disposal runs in reverse, so the log closes before the folder's lock is released.
            using var log = s_log = FileLog.TryOpen(data.Folder);
            new DesktopHost(data.Folder, options.IsVerbose, log).Run(Runtime.GameApp.Definition, options.WindowSize);
            return 0;
        }
        catch (Exception exception) when (exception is StartException or AssetException)
        {
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
        catch (Exception exception)
        {
            ReportCrash(exception);
            return 1;
        }
        finally
        {
            s_log = null;
        }
    }

    private static void ReportCrash(Exception exception)
    {
        // Copied once, since Main can clear the field while another thread is reporting.
        var log = s_log;
        log?.Write(LogLevel.Error, $"[Desktop] The game has crashed:\n{exception}");
        log?.Flush();
        // Without a log there is no folder to write to, and only the console gets the exception.
        var report = log is null ? null : CrashReport.Write(log.Folder, exception, CurrentLevel());
        Console.Error.WriteLine($"Error: Huegate has crashed{(report is null ? "" : $"; the report is '{report}'")}:\n{exception}");
    }

    // Read from whichever thread failed, so only once the game has started, and without trusting it.
    private static string? CurrentLevel()
    {
        try
        {
            return GameInitializer.InitState == GameInitState.Finish ? $"{DataManager.Local.RealCurrentLevel}" : null;
        }
        catch (Exception)
        {
            return null;
        }
    }
}

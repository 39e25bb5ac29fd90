/*
 * Runs the backend server, or its write benchmark, from the command line. Main hands everything
 * after a leading "bench" to WriteBench; other arguments go through Parse, which yields the
 * server's options and an optional fault. The server is then started, the fault applied, the
 * address and game settings printed, and the thread held until shutdown. The exception types
 * listed in the catch become one line on standard error and exit code 1.
 */
using Microsoft.Data.Sqlite;

namespace Huegate.Backend;

/// <summary>Runs the server by hand, until Ctrl+C.</summary>
internal static class Program
{
    private const int DefaultPort = 5180;
    private const string DefaultProfiles = "profiles.db";
    private const string Usage =
        "Usage: Backend [--port N] [--profiles profiles.db] [--segment 6_1_2_3_3_2_0] [--fault slow|silent|error|nonsense|hang-up]\n"
        + "       Backend " + WriteBench.Usage;

    private static readonly TimeSpan s_slowAnswer = TimeSpan.FromSeconds(8);

    private static int Main(string[] args)
    {
        try
        {
            // Run returns null for options it cannot use, which becomes the usage text and exit
            // code 1.
            if (args is ["bench", .. var benchOptions])
                return WriteBench.Run(benchOptions) ?? Fail(Usage);

            var (options, fault) = Parse(args);
            using var server = BackendServer.Start(options);
            if (fault is not null) server.Interfere("/", fault);
            server.Received += request => Console.WriteLine($"{request.Method} {request.Route}");
            Console.WriteLine($"Listening on {server.Address}. Save this as settings.json in the game's data folder:");
            Console.WriteLine(server.GameSettings);
            server.WaitForShutdown();
            return 0;
        }
        catch (Exception error) when (error is FormatException or IOException or JsonException or UnauthorizedAccessException or SqliteException)
        {
            return Fail(error.Message);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }

    /// <summary>
    /// Starts from the defaults and lets each pair replace one setting, so a repeated option takes
    /// its last value.
    /// </summary>
    private static (BackendOptions Options, Fault? Fault) Parse(string[] args)
    {
        var options = new BackendOptions { Port = DefaultPort, ProfileFile = DefaultProfiles };
        Fault? fault = null;
        // Options come in pairs. A name left without a value forms a chunk of one, matches no
        // pattern and ends in the usage error, as does a port beyond 65535, because its guard
        // fails.
        foreach (var option in args.Chunk(2))
        {
            if (option is ["--fault", var name]) fault = ParseFault(name);
            else options = option switch
            {
                ["--port", var text] when ushort.TryParse(text, out var port) => options with { Port = port },
                ["--profiles", var file] => options with { ProfileFile = file },
                ["--segment", var index] => options with { SegmentIndex = index },
                _ => throw new FormatException(Usage),
            };
        }

        return (options, fault);
    }

    private static Fault ParseFault(string name) => name switch
    {
        "slow" => Faults.Delay(s_slowAnswer),
        "silent" => Faults.Silence,
        "error" => Faults.Fail(),
        "nonsense" => Faults.Nonsense,
        "hang-up" => Faults.HangUp,
        _ => throw new FormatException(Usage),
    };
}

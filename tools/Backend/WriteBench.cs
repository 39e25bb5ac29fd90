/*
 * Measures how long a server with an on-disk store takes to create profiles. Run starts the server
 * on a temporary folder, Measure posts one sample profile after another under fresh device ids,
 * and Print writes each figure as a line of name, value and unit. The store's size is taken after
 * the server is disposed, and the folder is deleted even when a request fails.
 */
using System.Diagnostics;
using System.Net;
using System.Text;

namespace Huegate.Backend;

/// <summary>Times new players' first uploads to a server that keeps its profiles on disk.</summary>
internal static class WriteBench
{
    public const string Usage = "bench [--count 1000]";

    // About the size of a player's profile after a few weeks of play.
    private const int ProfileBytes = 10_000;

    /// <summary>
    /// Returns null when the arguments cannot be used, which the caller turns into its usage text,
    /// and 0 after a finished run.
    /// </summary>
    public static int? Run(string[] arguments)
    {
        var count = 1000;
        // With no arguments the count stays 1000. One argument, three or more, or a count that is
        // no integer is refused before the folder is created.
        if (arguments is ["--count", var text] && !int.TryParse(text, out count) || arguments is [_] or [_, _, _, ..]) return null;

        var folder = Directory.CreateTempSubdirectory("huegate-backend-bench-");
        try
        {
            var store = Path.Combine(folder.FullName, "profiles.db");
            // The braceless using ends with Measure, so the server is disposed before the files
            // are sized and deleted.
            using (var server = BackendServer.Start(new BackendOptions { ProfileFile = store }))
                Measure(server.Address, count);
            Print("store_size", Directory.GetFiles(folder.FullName).Sum(file => new FileInfo(file).Length) / 1024.0, "KiB");
            return 0;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Requests run one at a time, so wall time divided by count is the time of a single upload.
    /// The CPU time is that of the whole process, the client's share included.
    /// </summary>
    private static void Measure(string address, int count)
    {
        using var client = new HttpClient { BaseAddress = new Uri(address) };
        var template = SampleProfile();
        var process = Process.GetCurrentProcess();
        var (cpuBefore, clock) = (process.TotalProcessorTime, Stopwatch.StartNew());
        for (var player = 0; player < count; player++)
        {
            // A new device id makes each request a first upload; any answer but 201 Created stops
            // the run.
            template["DeviceId"] = $"bench-device-{player}";
            using var body = new StringContent(template.ToJsonString(), Encoding.UTF8, "application/json");
            using var answer = client.PostAsync("/data/huegate/get-profile/", body).GetAwaiter().GetResult();
            if (answer.StatusCode != HttpStatusCode.Created)
                throw new InvalidOperationException($"Profile {player} was answered {(int)answer.StatusCode}.");
        }

        // Process caches its figures, so without a refresh the CPU time read next could be the
        // earlier one.
        process.Refresh();
        var (wall, cpu) = (clock.Elapsed.TotalMilliseconds, (process.TotalProcessorTime - cpuBefore).TotalMilliseconds);
        Print("profiles", count, "");
        Print("write_wall", wall, "ms");
        Print("write_cpu", cpu, "ms");
        Print("write_each_wall", wall / count, "ms");
        Print("write_each_cpu", cpu / count, "ms");
    }

    /// <summary>A profile shaped like the game's, padded with achievements to the wanted size.</summary>
    private static JsonObject SampleProfile()
    {
        // Kept in a variable because the loop below goes on filling it after it has become part of
        // the profile.
        var achievements = new JsonArray();
        var profile = new JsonObject
        {
            ["DeviceId"] = "",
            ["AdjustId"] = "KMVO",
            ["Level"] = 120,
            ["PlayerInfo"] = new JsonObject { ["Name"] = "Player", ["Country"] = "NZ", ["Avatar"] = 3 },
            ["AdditionalData"] = new JsonObject(),
            ["GameDatas"] = new JsonObject
            {
                ["player_basic_info"] = new JsonObject { ["1"] = 120, ["2"] = new JsonObject { ["Coin"] = 4200, ["Lives"] = 5 } },
                ["player_profile"] = new JsonObject { ["1"] = achievements, ["2"] = new JsonArray(1, 2, 3) },
            },
        };
        // Length counts characters, which equal bytes here because the content is plain ASCII. The
        // loop stops at the first entry that reaches the target.
        for (var entry = 0; profile.ToJsonString().Length < ProfileBytes; entry++)
            achievements.Add(new JsonObject { ["achievement"] = entry % 40, ["value"] = 1_767_000_000 + entry });
        return profile;
    }

    /// <summary>
    /// TrimEnd removes the space left behind by an empty unit, as with the profile count.
    /// </summary>
    private static void Print(string name, double value, string unit) => Console.WriteLine($"{name} {value:0.###} {unit}".TrimEnd());
}

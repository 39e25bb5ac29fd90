using System.Net;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;

namespace Huegate.Backend;

/// <summary>
/// A request as it arrived. <c>Target</c> is the path and query, still escaped; <c>Route</c> is the path with the ids
/// that it carries left out, which is all that may be shown to others.
/// </summary>
public sealed record ReceivedRequest(
    string Method, string Target, string Route, IReadOnlyDictionary<string, string> Headers, string Body);

/// <summary>All of the game's web services on one loopback port.</summary>
public sealed class BackendServer : IDisposable
{
    private readonly WebApplication _app;
    private volatile Interference[] _interferences = [];

    private BackendServer(BackendOptions options)
    {
        using var settingsFile = typeof(BackendServer).Assembly.GetManifestResourceStream("settings.json")!;
        var settings = JsonNode.Parse(settingsFile)!;
        var segments = new SegmentService((string)settings["segmentation"]!["apiKey"]!, options.SegmentIndex);
        Profiles = new ProfileStore(options.ProfileFile);

        // The empty builder reads no environment variable, so nothing can move the server off the loopback address.
        var builder = WebApplication.CreateEmptyBuilder(new WebApplicationOptions());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server =>
        {
            server.Listen(IPAddress.Loopback, options.Port);
            server.Limits.MaxRequestBodySize = ProfileStore.LargestProfile;
        });
        builder.Services.AddRoutingCore();

        _app = builder.Build();
        _app.Use(ReceiveAsync);
        var packageName = (string)settings["GameServerSetting"]!["packageName"]!;
        new GameServer(packageName, Profiles, new TokenIssuer(options.Clock)).Map(_app);
        new GiftCodeService(settings["giftCodes"]!["codes"]!.AsObject()).Map(_app);
        segments.Map(_app);
        LookupServices.Map(_app);
    }

    /// <summary>Raised on a pool thread, before the request is answered or interfered with.</summary>
    public event Action<ReceivedRequest>? Received;

    public ProfileStore Profiles { get; }
    public string Address { get; private set; } = "";

    /// <summary>The settings.json that points the game at this server.</summary>
    public string GameSettings => $$"""
        {
          "GameServerSetting": { "serverUrl": "{{Address}}" },
          "giftCodes": { "url": "{{Address}}{{GiftCodeService.Path}}" },
          "segmentation": { "url": "{{Address}}{{SegmentService.Path}}" },
          "ipLookup": { "url": "{{Address}}{{LookupServices.IpPath}}" },
          "developer": { "aliasUrl": "{{Address}}{{LookupServices.AliasPath}}" }
        }
        """;

    public static BackendServer Start(BackendOptions? options = null)
    {
        var server = new BackendServer(options ?? new BackendOptions());
        Finish(() => server._app.StartAsync());
        server.Address = server._app.Urls.Single();
        return server;
    }

    /// <summary>From now on, every request whose target contains the text meets the fault. The latest call wins.</summary>
    public void Interfere(string target, Fault fault) => _interferences = [new(target, fault), .. _interferences];

    public void StopInterfering() => _interferences = [];

    /// <summary>Blocks until the process is asked to end.</summary>
    public void WaitForShutdown() => _app.WaitForShutdown();

    public void Dispose() => Finish(async () =>
    {
        // Already cancelled, so that stalled requests are cut off instead of waited for.
        await _app.StopAsync(new CancellationToken(canceled: true));
        await _app.DisposeAsync();
        Profiles.Dispose();
    });

    // On the pool, because the caller's thread may be a game's, which resumes tasks only between frames.
    private static void Finish(Func<Task> work) => Task.Run(work).GetAwaiter().GetResult();

    private async Task ReceiveAsync(HttpContext context, RequestDelegate answer)
    {
        string body;
        BadHttpRequestException? refusal = null;
        try
        {
            using var reader = new StreamReader(context.Request.Body);
            body = await reader.ReadToEndAsync(context.RequestAborted);
        }
        catch (BadHttpRequestException unreadable)
        {
            (body, refusal) = ("", unreadable);
        }

        var request = new ReceivedRequest(
            context.Request.Method,
            context.Features.GetRequiredFeature<IHttpRequestFeature>().RawTarget,
            RouteOf(context),
            context.Request.Headers
                .ToDictionary(pair => pair.Key, pair => pair.Value.ToString(), StringComparer.OrdinalIgnoreCase),
            body);
        context.Features.Set(request);
        Received?.Invoke(request);

        // A body over the limit, or one cut short: nothing of it reaches a service.
        if (refusal is not null)
        {
            await Results.Text(refusal.Message, statusCode: refusal.StatusCode).ExecuteAsync(context);
            return;
        }

        var interference = Array.Find(_interferences, entry => request.Target.Contains(entry.Target));
        await (interference is null ? answer(context) : interference.Fault(context, answer));
    }

    /// <summary>The route that the request takes, with its parameters unfilled; "/…" for a path that is not served.</summary>
    private static string RouteOf(HttpContext context) =>
        context.GetEndpoint() is RouteEndpoint { RoutePattern.RawText: { } pattern } ? "/" + pattern.TrimStart('/') : "/…";

    private sealed record Interference(string Target, Fault Fault);
}

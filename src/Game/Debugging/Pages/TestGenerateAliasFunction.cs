/*
 * Sends a test request to the alias function and logs the outcome. TestGenerateAlias settles the
 * document ID and starts CallGenerateAliasFunction, which posts the JSON and hands the reply to
 * Report. Report logs an HTTP failure, or reads the body through ReadResponse and logs the alias.
 * The request runs on after the button returns, so its results appear in the log and not on the
 * page.
 */
using Newtonsoft.Json;

namespace Runtime.Debugging;

/// <summary>Calls the alias function without signing in, and logs every step.</summary>
[DebugPage("Alias Test")]
public sealed class TestGenerateAliasFunction : DebugBehavior
{
    private const string LogPrefix = "[TestGenerateAlias] ";

    [DebugInput("Test Document Id")] private string testDocumentId = "";
    [DebugInput("Function Url")] private string functionUrl = "";
    [DebugInput("Request Timeout")] private float requestTimeout = 30;

    /// <summary>
    /// Set when the page is created, not when it is enabled, so a typed address lasts from one
    /// showing to the next.
    /// </summary>
    protected override void OnCreate() => functionUrl = Platform.Settings.Developer.AliasUrl;

    private static void Info(string message) => Log.Info(LogPrefix + message);

    private static void Error(string message) => Log.Error(LogPrefix + message);

    private static GenerateAliasResponse? ReadResponse(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<GenerateAliasResponseWrapper>(json)?.result;
        }
        catch (JsonException)
        {
            return JsonConvert.DeserializeObject<GenerateAliasResponse>(json);
        }
    }

    private static void Report(HttpReply reply)
    {
        if (!reply.IsSuccess)
        {
            Error($"HTTP Error: {reply.Error}");
            Error($"Response Code: {reply.StatusCode}");
            Error($"Response Text: {reply.Body}");
            return;
        }

        Info($"Response received: {reply.Body}");
        var response = ReadResponse(reply.Body);
        // A null response counts as a failure too, and is logged as "Unknown error" because it
        // carries no error text.
        if (response is not { success: true })
        {
            Error($"❌ FAILED: {response?.error ?? "Unknown error"}");
            return;
        }

        Info("✅ SUCCESS!");
        Info($"Generated alias: {response.alias}");
        Info($"Document ID: {response.documentId}");
    }

    [DebugButton("Test Generate Alias")]
    private void TestGenerateAlias()
    {
        if (testDocumentId.Length == 0)
        {
            // The device's ID is written into the field itself, so it appears in the input and
            // later presses use it again.
            testDocumentId = Platform.Device.Id;
            if (testDocumentId.Length == 0)
            {
                Error("No document ID and no current player ID found.");
                return;
            }

            Info($"Using current player ID: {testDocumentId}");
        }

        Info("Testing without Authorization header");
        CallGenerateAliasFunction().Forget();
    }

    private async Task CallGenerateAliasFunction()
    {
        // Nothing awaits this task, so failures are logged here: a request that throws as well as
        // a reply that cannot be parsed.
        try
        {
            Info($"Starting test with document ID: {testDocumentId}");
            var json = JsonConvert.SerializeObject(new GenerateAliasRequest(new GenerateAliasData(testDocumentId)));
            Info($"Request JSON: {json}");
            Info($"Sending POST request to: {functionUrl}");
            Info("No Authorization header - calling function without authentication");
            Report(await Http.SendAsync(new HttpCall(HttpMethod.Post, functionUrl) { Body = json, TimeoutSeconds = (int)requestTimeout }));
        }
        catch (Exception exception)
        {
            Error($"Exception: {exception.Message}");
        }
    }

    /// <summary>
    /// The parameter names are the JSON names, so renaming one changes the request: the ID abc is
    /// sent as {"data":{"documentId":"abc"}}.
    /// </summary>
    private sealed record GenerateAliasRequest(GenerateAliasData data);

    private sealed record GenerateAliasData(string documentId);

    private sealed record GenerateAliasResponseWrapper(GenerateAliasResponse? result);

    private sealed record GenerateAliasResponse(bool success, string? alias, string? documentId, string? error);
}

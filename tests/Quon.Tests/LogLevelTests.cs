/*
 * Checks that the configured log level lets through messages of its own severity and the graver
 * ones, with the tag printed in brackets.
 */
namespace Quon.Tests;

public sealed class LogLevelTests
{
    [Theory]
    [InlineData("Error", "[] lost")]
    [InlineData("Warning", "[] lost|late")]
    [InlineData("Info", "[] lost|late|[Ads] loaded")]
    [InlineData("Silly", "[] lost|late|[Ads] loaded|frame")]
    public void The_sdk_log_prints_up_to_its_level_with_the_tag_in_front(string level, string printed)
    {
        using var app = SdkApp.Start($$"""{ "QuonSetting": { "logLevel": "{{level}}" } }""", "[] lost");
        Debugger.LogError("lost", "");
        Debugger.LogWarning("late");
        Debugger.LogInfo("loaded", AdDebugger.DEBUG_TAG);
        Debugger.LogSilly("frame");

        // Selecting by line ending drops unrelated output but keeps a line with an unexpected
        // prefix, which then fails the comparison. An empty tag prints empty brackets; an omitted
        // one prints none.
        string[] lines = ["[] lost", "late", "[Ads] loaded", "frame"];
        Assert.Equal(printed.Split('|'), app.LogLines.Where(line => lines.Any(line.EndsWith)));
    }
}

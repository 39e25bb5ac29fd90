namespace Huegate.Harness;

// The debug panel, by pointer and keyboard.
public sealed partial class HeadlessGame
{
    public const string DebugPassword = "Open Sesame";

    /// <summary>The settings under which <see cref="OpenDebugPanel"/> gets in.</summary>
    public const string DebugSettings = $$"""{ "developer": { "password": "{{DebugPassword}}" } }""";

    /// <summary>Taps the hidden button, gives the password if asked, and turns to a page.</summary>
    public void OpenDebugPanel(string page)
    {
        for (var taps = 0; taps < 10 && !Shows("DebugPanel") && !Shows("PasswordPanel"); taps++) Click("HiddenButton");
        if (Shows("PasswordPanel"))
        {
            Type(DebugPassword);
            Click("OK");
        }

        Click(page, within: "DebugPanel");
    }

    /// <summary>Replaces the text of a page's input, which is named after its field.</summary>
    public void Enter(string input, string text)
    {
        Click(input, within: "DebugPanel");
        Press(Key.End);
        while (TextField.Focused!.Text.Length > 0) Press(Key.Backspace);
        Type(text);
    }

    /// <summary>Clicks a page's button, wherever it is on the page.</summary>
    public void Cheat(string button)
    {
        ScrollTo(button, within: "DebugPanel");
        Click(button, within: "DebugPanel");
    }
}

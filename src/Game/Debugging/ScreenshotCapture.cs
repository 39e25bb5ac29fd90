/*
 * Writes a screenshot when the shortcut goes down and no text field has focus. OnUpdate checks the
 * input, CaptureScreenshot creates the folder if needed, and GetUniqueFilePath picks a free name.
 */
namespace Runtime.Debugging;

/// <summary>Saves a numbered screenshot under the user's downloads at Left Shift + S.</summary>
public sealed class ScreenshotCapture : Component
{
    private readonly string screenshotFileName = "gameplay_screenshot.png";
    private readonly string customFolderName = "Huegate";

    public static string GetUniqueFilePath(string folderPath, string fileName)
    {
        var (name, extension) = (Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName));
        var path = Path.Combine(folderPath, fileName);
        // Takes the first free name: gameplay_screenshot.png, then gameplay_screenshot(1).png,
        // then (2). A number freed by deletion is used again, so numbers need not follow capture
        // order.
        for (var number = 1; File.Exists(path); number++) path = Path.Combine(folderPath, $"{name}({number}){extension}");
        return path;
    }

    public void CaptureScreenshot()
    {
        var folder = Directory.CreateDirectory(Path.Combine(App.HomeFolder, "Downloads", customFolderName));
        var path = GetUniqueFilePath(folder.FullName, screenshotFileName);
        Screen.Capture(path);
        Log.Info($"Screenshot saved to: {path}");
    }

    protected override void OnUpdate()
    {
        // In a text field the same keys type a capital.
        if (Keyboard.WentDown(Key.Screenshot) && TextField.Focused is null) CaptureScreenshot();
    }
}

namespace Quon;

/// <summary>The debugger overlay as a service.</summary>
public interface ISdkDebugger : IGlobalService<ISdkDebugger>
{
    void ShowVisualizer();
    void ShowStringInfo(string title, string content);
}

/// <summary>Opens the debugger overlay, or shows a text in its dialog.</summary>
public static class SdkDebugger
{
    public static void Show() => ISdkDebugger.Global?.ShowVisualizer();

    public static void ShowStringInfo(string title, string content) => ISdkDebugger.Global?.ShowStringInfo(title, content);
}

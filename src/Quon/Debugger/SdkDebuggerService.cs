/*
 * Forwards ISdkDebugger calls to the overlay's static methods. Init registers the service in the
 * SetUp load phase, which creates no overlay yet.
 */
namespace Quon;

/// <summary>Puts the overlay behind the <see cref="SdkDebugger"/> facade.</summary>
internal sealed class SdkDebuggerService : ISdkDebugger
{
    public void ShowVisualizer() => CanvasSdkDebugger.ShowVisualizer();

    public void ShowStringInfo(string title, string content) => CanvasSdkDebugger.ShowStringInfo(title, content);

    [OnLoad(LoadPhase.SetUp)]
    private static void Init() => ISdkDebugger.Register(new SdkDebuggerService());
}

/*
 * Offers two buttons that hand over to the SDK's debug classes, and keeps no state itself.
 */
namespace Runtime.Debugging;

/// <summary>Opens the SDK's own overlay.</summary>
[DebugPage("Quon SDK")]
public sealed class DebugQuonSDK : DebugBehavior
{
    [DebugButton]
    private static void ShowVisualizer() => SdkDebugger.Show();

    [DebugButton]
    private static void TestShowStringInfo() => CanvasSdkDebugger.TestShowStringInfo();
}

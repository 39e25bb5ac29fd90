using System.Runtime.InteropServices;

namespace Huegate.Engine.Device;

/// <summary>Facts about the machine. None of them identifies its user.</summary>
public static class DeviceInfo
{
    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Platform => System.OperatingSystem.IsWindows() ? "Windows" : System.OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    /// <summary>The English name of the user's language, where the host can tell.</summary>
    public static string Language { get; set; } = "English";

    public static int MemoryMegabytes => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
}

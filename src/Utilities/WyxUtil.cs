using System.Net.NetworkInformation;

namespace Kestil;

/// <summary>Assorted operations, filed by subject. These are the ones on the device.</summary>
public static partial class WyxUtil
{
    public static void CollectGC() => GC.Collect();

    public static string LogMemoryUsages(bool printLog = true)
    {
        var (heap, reserved) = (GC.GetGCMemoryInfo(), Environment.WorkingSet);
        var report = $"""

            Total reserved memory [WorkingSet]: {reserved >> 20}mb
             - Allocated memory [TotalCommittedBytes]: {heap.TotalCommittedBytes >> 20}mb
             - Reserved but not allocated [FragmentedBytes]: {heap.FragmentedBytes >> 20}mb
             - Managed heap used [GetTotalMemory]: {GC.GetTotalMemory(forceFullCollection: false) >> 20}mb
             - Managed heap size [HeapSizeBytes]: {heap.HeapSizeBytes >> 20}mb
            """;
        if (printLog) Log.Info(report);
        return report;
    }

    public static void LogScreenSafeArea()
    {
        var (top, bottom) = ((Screen.Size - Screen.SafeArea.Max) / 2f, Vector2.Zero - Screen.SafeArea.Min / 2f);
        Log.Info($"Screen size: (width:{Screen.Width}, height:{Screen.Height})\nSafe area: {Screen.SafeArea}\n"
            + $"Offset Top: (width:{top.X}, height:{top.Y})\nOffset Bottom: (width:{bottom.X}, height:{bottom.Y})");
    }

    /// <summary>Only an installed phone package has a version code; a desktop build has none, which reads as 0.</summary>
    public static int GetVersionCode() => 0;

    public static string? GetMacAddress() => NetworkInterface.GetAllNetworkInterfaces()
        .FirstOrDefault(adapter => adapter.OperationalStatus == OperationalStatus.Up)?.GetPhysicalAddress().ToString();

    public static string LoadResourceTextAsset(string pPath)
    {
        if ((ContentFolder.Find(pPath + ".txt") ?? ContentFolder.Find(pPath + ".json")) is { } file) return TextFile.Read(file);
        Log.Error("File " + pPath + " not found");
        return "";
    }
}

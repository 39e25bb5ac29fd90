using System.Security.Cryptography;
using System.Text;

namespace Huegate.Services;

/// <summary>What the game asks of the device it runs on.</summary>
public interface IDevice
{
    /// <summary>Stays the same for the life of an installation.</summary>
    string Id { get; }

    bool IsReachable { get; }

    /// <summary>Shows the system's short message, above everything the game draws.</summary>
    void ShowToast(string text);
}

/// <summary>Gives each stand-in an id of its own that is as stable as the device's.</summary>
internal static class DeviceIds
{
    public static string DeriveId(this IDevice device, string purpose) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{purpose}:{device.Id}")), 0, 16);
}

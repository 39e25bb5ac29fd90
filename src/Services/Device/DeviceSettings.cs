namespace Huegate.Services;

/// <summary>How the device stand-in behaves.</summary>
public sealed class DeviceSettings
{
    public bool Reachable { get; set; } = true;
}

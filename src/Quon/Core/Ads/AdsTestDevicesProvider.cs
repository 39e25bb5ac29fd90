using Newtonsoft.Json;

namespace Quon;

/// <summary>The devices that the mediation SDK treats as test devices.</summary>
internal sealed class AdsTestDevicesProvider : ScriptableSetting<AdsTestDevicesProvider>
{
    [JsonProperty("testDevices")] private string[] _testDevices = [];

    public static string[] TestDevices => IsExist ? Instance!._testDevices : [];
}

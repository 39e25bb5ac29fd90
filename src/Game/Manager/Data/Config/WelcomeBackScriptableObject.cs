using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The gifts for players who come back after some days away.</summary>
public sealed class WelcomeBackScriptableObject
{
    [JsonRequired] public WelcomeBackPack[] welcomeBackPacks = [];
    public string? json;

    public void ExportData() => ConfigAuthoring.Export(welcomeBackPacks, withEnumNames: true);

    public void ImportJson() => ConfigAuthoring.Import(json, ref welcomeBackPacks);
}

using Newtonsoft.Json;

namespace Quon.GameServer;

/// <summary>Who a profile belongs to; also the whole answer to a push or a newly created profile.</summary>
public sealed class UserIdentityData
{
    [JsonProperty("_id")] public IdData Id { get; set; } = new();
    public string Alias { get; set; } = "";
    public string FbId { get; set; } = "";
    public string AppleId { get; set; } = "";
}

/// <summary>The server's object id.</summary>
public sealed class IdData
{
    [JsonProperty("$oid")] public string Oid { get; set; } = "";
}

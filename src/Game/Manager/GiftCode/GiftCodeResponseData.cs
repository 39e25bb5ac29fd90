using Newtonsoft.Json;

namespace Runtime.Manager.GiftCode;

/// <summary>The outcome of a claim. It travels in the body; the HTTP status is 200 for all of them.</summary>
public enum ResponseCode
{
    Successful = 200,
    MissingCodeId = 400,
    NotFound = 404,
    IsExpired = 405,
    ServerError = 500,
}

/// <summary>The gift-code service's answer to a claim.</summary>
public sealed class GiftCodeResponseData
{
    [JsonProperty("code")] public ResponseCode Code { get; set; }
    [JsonProperty("data")] public GiftCodeData? Data { get; set; }
}

/// <summary>What a gift code is worth.</summary>
public sealed class GiftCodeData
{
    [JsonProperty("is_used")] public bool IsUsed { get; set; }
    [JsonProperty("resources")] public List<ResourceData>? ResourcesData { get; set; }
    [JsonProperty("product_iap_id")] public string? ProductIAPId { get; set; }
}

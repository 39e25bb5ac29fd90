/*
 * Holds the JSON bodies and answers of the calls that send, claim and list cards. Each
 * JsonProperty string fixes a name in the JSON, so a C# property can be renamed as long as its
 * string stays. A claim names a transactionId, a field that the answer to a send and each received
 * card carry too.
 */
using Newtonsoft.Json;

namespace Quon.GameServer;

/// <summary>One collectable card.</summary>
public sealed class CardData
{
    [JsonProperty("id")] public int Id { get; set; }
    [JsonProperty("setId")] public int SetId { get; set; }
}

/// <summary>Body of the send-card call.</summary>
public sealed class SendCardCollectionRequest
{
    [JsonProperty("fromUserId")] public string FromUserId { get; set; } = "";
    [JsonProperty("toUserId")] public string ToUserId { get; set; } = "";
    /// <summary>
    /// Starts as an empty card instead of null, so a card left unset is written with id 0 and setId
    /// 0.
    /// </summary>
    [JsonProperty("cardData")] public CardData CardData { get; set; } = new();
    /// <summary>
    /// With Newtonsoft's default settings a null is written as "expiryDate": null, not left out.
    /// </summary>
    [JsonProperty("expiryDate")] public DateTime? ExpiryDate { get; set; }
}

/// <summary>Body of the claim-card call.</summary>
public sealed class ClaimCardCollectionRequest
{
    [JsonProperty("transactionId")] public string TransactionId { get; set; } = "";
    [JsonProperty("userId")] public string UserId { get; set; } = "";
}

/// <summary>Answer to sending or claiming a card.</summary>
public sealed class CardCollectionResponse
{
    /// <summary>
    /// A field missing from the answer keeps its default, so an absent success reads as false.
    /// </summary>
    [JsonProperty("success")] public bool Success { get; set; }
    [JsonProperty("message")] public string Message { get; set; } = "";
    [JsonProperty("transactionId")] public string TransactionId { get; set; } = "";
    [JsonProperty("statusCode")] public int StatusCode { get; set; }
}

/// <summary>One card sent to the player.</summary>
public sealed class ReceivedCollectionData
{
    [JsonProperty("transactionId")] public string TransactionId { get; set; } = "";
    [JsonProperty("fromUserId")] public string FromUserId { get; set; } = "";
    [JsonProperty("fromUserAlias")] public string FromUserAlias { get; set; } = "";
    [JsonProperty("cardData")] public CardData CardData { get; set; } = new();
    [JsonProperty("status")] public string Status { get; set; } = "";
    [JsonProperty("sentAt")] public DateTime SentAt { get; set; }
    /// <summary>
    /// An absent claimedAt stays null, whereas an absent sentAt becomes DateTime.MinValue.
    /// </summary>
    [JsonProperty("claimedAt")] public DateTime? ClaimedAt { get; set; }
    [JsonProperty("expiryDate")] public DateTime? ExpiryDate { get; set; }
}

/// <summary>Answer of the received-cards call.</summary>
public sealed class ReceivedCollectionsResponse
{
    [JsonProperty("success")] public bool Success { get; set; }
    [JsonProperty("message")] public string Message { get; set; } = "";
    /// <summary>
    /// Empty when the answer leaves it out, but an explicit null in the JSON replaces the list
    /// under Newtonsoft's default settings.
    /// </summary>
    [JsonProperty("collections")] public List<ReceivedCollectionData> Collections { get; set; } = [];
    /// <summary>
    /// Read from the answer, not counted from Collections.
    /// </summary>
    [JsonProperty("totalCount")] public int TotalCount { get; set; }
    [JsonProperty("statusCode")] public int StatusCode { get; set; }
}

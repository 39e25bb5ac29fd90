using System.Globalization;
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The player's achievements, cosmetics and web-shop payments.</summary>
public sealed class PlayerProfileData : PlayerBaseData
{
    [JsonProperty("1")] public List<PlayerAchievementData> Achievements { get; set; } = [];
    [JsonProperty("2")] public List<int> Avatars { get; set; } = [];
    [JsonProperty("3")] public List<int> Frames { get; set; } = [];
    [JsonProperty("4")] public List<int> Themes { get; set; } = [];
    [JsonProperty("5")] public int LastPlayLevel { get; set; }
    [JsonProperty("6")] public int LastWinstreakLevel { get; set; }
    [JsonProperty("7")] public int UsingAvatar { get; set; } = 1;
    [JsonProperty("8")] public int UsingFrame { get; set; } = 1;
    [JsonProperty("9")] public int UsingTheme { get; set; } = 1;
    [JsonProperty("10")] public WebShopPaymentsData WebShopPayments { get; set; } = new();

    protected override void Repair()
    {
        Achievements ??= [];
        Achievements.RemoveAll(entry => entry is null || entry.value != ValidTimeStamp(entry.value));
        Avatars ??= [];
        Frames ??= [];
        Themes ??= [];
        WebShopPayments ??= new WebShopPaymentsData();
    }

    /// <summary>The recorded value of one achievement.</summary>
    public sealed class PlayerAchievementData
    {
        public AchievementType achievement;
        public long value;
    }

    /// <summary>The payments made in the web shop.</summary>
    public sealed class WebShopPaymentsData
    {
        [JsonProperty("payments")] public List<PaymentData> Payments { get; set; } = [];
    }

    /// <summary>One web-shop checkout.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class PaymentData
    {
        [JsonProperty("lineItems")] public List<LineItemData>? LineItems { get; set; } = [];
        [JsonProperty("session_id")] public string SessionId { get; set; } = "";
        [JsonProperty("timestamp")] public string Timestamp { get; set; } = "";
        [JsonProperty("customer_email")] public string CustomerEmail { get; set; } = "";
        [JsonProperty("is_processed")] public bool IsProcessed { get; set; }
        [JsonProperty("processed_at")] public DateTime ProcessedAt { get; set; }

        public bool HasValidProcessedDate => ProcessedAt > DateTime.MinValue;

        public double GetTotalValue() => LineItems?.Sum(item => item.TotalAmount) ?? 0;

        public string GetPrimaryProductName() => LineItems?.FirstOrDefault()?.GameProductId ?? "Unknown Product";

        public DateTime GetTimestampAsDateTime() =>
            DateTime.TryParse(Timestamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
                ? time
                : DateTime.MinValue;
    }

    /// <summary>One product of a web-shop payment.</summary>
    public sealed class LineItemData
    {
        [JsonProperty("product_name")] public string ProductName { get; set; } = "";
        [JsonProperty("price")] public double Price { get; set; }
        [JsonProperty("currency")] public string Currency { get; set; } = "USD";
        [JsonProperty("quantity")] public int Quantity { get; set; }
        [JsonProperty("total_amount")] public double TotalAmount { get; set; }
        [JsonProperty("game_product_id")] public string? GameProductId { get; set; } = "";
    }
}

/*
 * Stores achievements, owned and chosen cosmetics, and web-shop payments, each under a short JSON
 * key with a readable second name in TrollProperty. Repair turns null collections into empty ones
 * and drops unusable achievements. The nested payment types keep the shop's own field names as
 * JSON keys, and PaymentData adds small read-only helpers that turn missing or unreadable details
 * into fixed fallback values instead of throwing.
 */
using System.Globalization;
using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>The player's achievements, cosmetics and web-shop payments.</summary>
public sealed class PlayerProfileData : PlayerBaseData
{
    [JsonProperty("1"), TrollProperty("achievements")] public List<PlayerAchievementData> Achievements { get; set; } = [];
    [JsonProperty("2"), TrollProperty("avatars")] public List<int> Avatars { get; set; } = [];
    [JsonProperty("3"), TrollProperty("frames")] public List<int> Frames { get; set; } = [];
    [JsonProperty("4"), TrollProperty("themes")] public List<int> Themes { get; set; } = [];
    [JsonProperty("5"), TrollProperty("last_play_level")] public int LastPlayLevel { get; set; }
    [JsonProperty("6"), TrollProperty("last_winstreak_level")] public int LastWinstreakLevel { get; set; }
    [JsonProperty("7"), TrollProperty("using_avatar")] public int UsingAvatar { get; set; } = 1;
    [JsonProperty("8"), TrollProperty("using_frame")] public int UsingFrame { get; set; } = 1;
    [JsonProperty("9"), TrollProperty("using_theme")] public int UsingTheme { get; set; } = 1;
    [JsonProperty("10"), TrollProperty("web_shop_payments")] public WebShopPaymentsData WebShopPayments { get; set; } = new();

    protected override void Repair()
    {
        Achievements ??= [];
        // An entry stays only if ValidTimeStamp returns its value unchanged; a value that it would
        // alter removes the whole entry instead of being corrected. The null test comes first
        // because the comparison reads the entry.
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
        [JsonProperty("payments"), TrollProperty("payments")] public List<PaymentData> Payments { get; set; } = [];
    }

    /// <summary>One web-shop checkout.</summary>
    [JsonObject(MemberSerialization.OptIn)]
    public sealed class PaymentData
    {
        /// <summary>
        /// May be null after a read, which is why the helpers below use null-conditional calls.
        /// </summary>
        [JsonProperty("lineItems"), TrollProperty("lineItems")] public List<LineItemData>? LineItems { get; set; } = [];
        [JsonProperty("session_id"), TrollProperty("session_id")] public string SessionId { get; set; } = "";
        [JsonProperty("timestamp"), TrollProperty("timestamp")] public string Timestamp { get; set; } = "";
        [JsonProperty("customer_email"), TrollProperty("customer_email")] public string CustomerEmail { get; set; } = "";
        [JsonProperty("is_processed"), TrollProperty("is_processed")] public bool IsProcessed { get; set; }
        [JsonProperty("processed_at"), TrollProperty("processed_at")] public DateTime ProcessedAt { get; set; }

        /// <summary>
        /// DateTime.MinValue is what ProcessedAt holds when it was never set, so it counts as no
        /// date. This is independent of IsProcessed.
        /// </summary>
        public bool HasValidProcessedDate => ProcessedAt > DateTime.MinValue;

        /// <summary>
        /// Adds up TotalAmount, not Price times Quantity, and does not look at Currency: items of
        /// 4.50 and 10.00 give 14.50. A null list makes the whole chain null, hence the 0, and an
        /// empty list also sums to 0.
        /// </summary>
        public double GetTotalValue() => LineItems?.Sum(item => item.TotalAmount) ?? 0;

        /// <summary>
        /// The first item names the payment. The fallback covers a null list, an empty list and a
        /// null id.
        /// </summary>
        public string GetPrimaryProductName() => LineItems?.FirstOrDefault()?.GameProductId ?? "Unknown Product";

        /// <summary>
        /// The invariant culture makes the result independent of the device's language. Text with
        /// an offset is converted to UTC, so 12:00 at +02:00 gives 10:00, while text without one
        /// keeps its time. Unreadable text gives DateTime.MinValue, which callers must test for.
        /// </summary>
        public DateTime GetTimestampAsDateTime() =>
            DateTime.TryParse(Timestamp, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var time)
                ? time
                : DateTime.MinValue;
    }

    /// <summary>One product of a web-shop payment.</summary>
    public sealed class LineItemData
    {
        [JsonProperty("product_name"), TrollProperty("product_name")] public string ProductName { get; set; } = "";
        [JsonProperty("price"), TrollProperty("price")] public double Price { get; set; }
        [JsonProperty("currency"), TrollProperty("currency")] public string Currency { get; set; } = "USD";
        [JsonProperty("quantity"), TrollProperty("quantity")] public int Quantity { get; set; }
        [JsonProperty("total_amount"), TrollProperty("total_amount")] public double TotalAmount { get; set; }
        [JsonProperty("game_product_id"), TrollProperty("game_product_id")] public string? GameProductId { get; set; } = "";
    }
}

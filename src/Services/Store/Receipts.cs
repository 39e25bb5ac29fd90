using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Huegate.Services;

/// <summary>Reads store receipts, which are JSON text within JSON text within JSON.</summary>
public static class Receipts
{
    /// <summary>Empty when a layer or a member is missing.</summary>
    /// <exception cref="FormatException">A member that should hold the next layer is not text.</exception>
    public static string ReadPurchaseToken(string? receipt) =>
        Member(Member(Member(receipt, "Payload"), "json"), "purchaseToken");

    public static string PurchaseTokenOrEmpty(string? receipt)
    {
        try
        {
            return ReadPurchaseToken(receipt);
        }
        catch (FormatException)
        {
            return "";
        }
    }

    private static string Member(string? json, string name)
    {
        try
        {
            return JObject.Parse(json ?? "")[name] switch
            {
                null => "",
                { Type: JTokenType.String } text => (string)text!,
                _ => throw new FormatException($"The receipt's member '{name}' is not text."),
            };
        }
        catch (JsonException)
        {
            return "";
        }
    }
}

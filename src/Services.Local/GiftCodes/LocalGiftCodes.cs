/*
 * Answers a gift-code claim locally: PostAsync waits, checks reachability, reads the code id and
 * lets Redeem decide the result. Used codes go to a state file, so they stay used in later runs.
 * Redeem comes after the wait and the reachability check, so a claim that ends at either leaves
 * its code unused.
 */
using Newtonsoft.Json.Linq;

namespace Huegate.Services;

/// <summary>Speaks the gift-code service's protocol without a network. Each code pays once.</summary>
internal sealed class LocalGiftCodes(GiftCodeSettings settings, IDevice device, Journal journal) : IGiftCodes
{
    private const int Ok = 200;
    private const int MissingCode = 400;
    private const int UnknownCode = 404;
    private const int UsedCode = 405;

    private readonly StateFile<HashSet<string>> _usedCodes = new("gift-codes");

    public async Task<HttpReply> PostAsync(string json, CancellationToken token)
    {
        await Wait.Seconds(settings.LatencySeconds, token, unscaled: true);
        if (!device.IsReachable) return HttpReply.Failed(HttpOutcome.ConnectionError, "The network is not reachable.");

        var codeId = JObject.Parse(json).Value<string>("code_id") ?? "";
        var code = Redeem(codeId);
        journal.Write("giftCodes", "claim", new { code });

        var answer = new JObject { ["code"] = code, ["data"] = code == Ok ? settings.Codes[codeId] : null };
        // The HTTP status is 200 even for a refusal. The result is in the body: a second claim of
        // a code gives 405 with null data.
        return new HttpReply(HttpOutcome.Success, Ok, answer.ToString(), new Dictionary<string, string>(), null);
    }

    private int Redeem(string codeId)
    {
        if (codeId.Length == 0) return MissingCode;
        if (!settings.Codes.ContainsKey(codeId)) return UnknownCode;
        // Add returns false for an id already in the set, so one call both tests and marks it.
        if (!_usedCodes.Value.Add(codeId)) return UsedCode;
        _usedCodes.Save();
        return Ok;
    }
}

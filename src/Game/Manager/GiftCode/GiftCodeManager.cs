/*
 * Posts a gift code to the service and turns the answer into rewards and a toast. ClaimGiftCode
 * turns away an empty code, SendGiftCodeRequest waits for the reply or the time limit, and Redeem
 * chooses the message. Only a successful answer that carries data reaches ProcessGiftRewards,
 * which grants before the success text is returned and shown.
 */
using Newtonsoft.Json;

namespace Runtime.Manager.GiftCode;

/// <summary>Claims gift codes and tells the outcome with a toast. A claim goes on when its window closes.</summary>
public sealed class GiftCodeManager : PersistentMonoSingleton<GiftCodeManager>
{
    private const float s_claimGiftCodeRequestTimeout = 5;
    private const string InvalidResponse = "Invalid server response!";

    public void ClaimGiftCode(string? codeId)
    {
        if (string.IsNullOrEmpty(codeId)) ToastManager.Instance.Show("Code cannot be empty!");
        else SendGiftCodeRequest(codeId).Forget();
    }

    private async Task SendGiftCodeRequest(string codeId)
    {
        using var abort = new CancellationTokenSource();
        // JsonConvert.ToString adds the quotation marks and escapes the content, so the code AB"1
        // is sent as "AB\"1" and the body stays valid JSON.
        var request = Platform.GiftCodes.PostAsync($"{{\"code_id\": {JsonConvert.ToString(codeId)}}}", abort.Token);
        if (await Wait.Until(() => request.IsCompleted, s_claimGiftCodeRequestTimeout, DestroyToken, unscaled: true))
        {
            // The request has already completed, so this does not wait; it unwraps the reply, or
            // rethrows what the request failed with.
            var reply = await request;
            ToastManager.Instance.Show(reply.IsSuccess ? Redeem(reply.Body) : "Network error! Please try again.");
            return;
        }

        abort.Cancel();
        ToastManager.Instance.Show("Can not claim gift reward! Time out");
    }

    /// <summary>Grants what the answer describes, and returns what to tell the player.</summary>
    private static string Redeem(string body)
    {
        var answer = ReadAnswer(body);
        if (answer is { Code: ResponseCode.Successful, Data: { } gift })
        {
            ProcessGiftRewards(gift);
            return "Gift claimed successfully!";
        }

        // Successful gets this far only when the answer had no data, and null means the body could
        // not be read. ServerError falls to the last case, as does a number the enum does not
        // define.
        return answer?.Code switch
        {
            null or ResponseCode.Successful => InvalidResponse,
            ResponseCode.MissingCodeId => "Missing gift code id!",
            ResponseCode.NotFound => "Invalid gift code!",
            ResponseCode.IsExpired => "Gift code already used!",
            _ => "Server Unknown error occurred!",
        };
    }

    private static GiftCodeResponseData? ReadAnswer(string body)
    {
        try
        {
            return JsonConvert.DeserializeObject<GiftCodeResponseData>(body);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static void ProcessGiftRewards(GiftCodeData giftCodeData)
    {
        var local = DataManager.Local;
        if (giftCodeData.ProductIAPId is { Length: > 0 } productId)
        {
            // Checked before Give, so the test sees whether the pass was unlocked ahead of this
            // grant. Give runs in either case.
            if (productId == Constant.PACK_BRAKEL_PASS && local.IsBattlePassUnlock) GameDirector.BattlePassManager.BuyDeluxe();
            ProductGrant.Give(productId, ResourceEarnSourceType.IAPGiftCode);
        }

        var resources = new List<ResourceData>();
        foreach (var entry in giftCodeData.ResourcesData ?? [])
        {
            // A level entry sets progress instead of adding to it: an amount of 40 moves the
            // player to level 40. With several such entries the last one holds. The others are
            // gathered for a single AddResources call.
            if (entry.resourceType == ResourceType.ProgressLevel) MoveToLevel(entry.amount);
            else resources.Add(entry);
        }
        if (resources.Count > 0) local.AddResources(resources, ResourceEarnSourceType.GiftCode, true, true);
    }

    private static void MoveToLevel(int level)
    {
        // The level is set before the event is raised, so listeners that read it find the new one.
        DataManager.Local.SetCurrentLevel(level);
        GameDirector.Raise(GameActionType.ProgressReplaced);
    }
}

/*
 * Takes one snapshot of the player's inputs and turns it into seven aspect texts, by the segment
 * service or by the local rules. CalculateUserIndex drives this: RequestUserSegmentAspect posts
 * the snapshot, ReadAnswer vets the reply, and a null from either leads to ApplyLocalRules on the
 * same snapshot. Both ways end in a UserSegmentResult, so callers cannot tell which one answered.
 */
using Newtonsoft.Json;
using Track = Analytics.Feature_SEGMENT_TRACK;

namespace Runtime.Manager.Segmentation;

// The segment service is asked once a run; every failure falls back to the local rules without the player noticing.
public sealed partial class UserSegmentManager
{
    public const float RequestTimeOut = 2;

    private const string ProjectName = "Qv_Fenmarch";

    private bool isRequestThisSession;

    public static string RequestUserIndexUrl => Platform.Settings.Segmentation.Url;

    /// <summary>Scene transitions wait while this is set, since the answer may change the level to play.</summary>
    public bool IsRequesting { get; private set; }

    private async Task<Dictionary<int, string?>> CalculateUserIndex(CancellationToken token)
    {
        var body = new UserIndexRequestBody(
            Guid.NewGuid().ToString(),
            Local.AdjustAdId,
            ProjectName,
            GetUserMonetAspect(),
            GetUserBreakDayAspect(),
            GetUserTrendingAspect(),
            GetUserStuckAspect(),
            GetUserResourceAspect(),
            GetUserEngagementAspect(),
            GetUserEventAspect());
        var answer = isRequestThisSession ? null : await RequestUserSegmentAspect(body, token);
        // Set once the attempt has returned, even when it gave null or was skipped for want of a
        // URL or network; later checks then go straight to the local rules.
        isRequestThisSession = true;
        return (answer ?? ApplyLocalRules(body)).ToAspect();
    }

    /// <returns>The service's answer, or null when there is no usable one.</returns>
    private async Task<UserSegmentResult?> RequestUserSegmentAspect(UserIndexRequestBody body, CancellationToken token)
    {
        // Leaves before IsRequesting is raised and before a request event is logged, so an offline
        // start holds up no transition.
        if (string.IsNullOrEmpty(RequestUserIndexUrl) || !InternetUtility.IsInternetAvailable()) return null;

        IsRequesting = true;
        try
        {
            Tracker.LogEvent(new Track
            {
                action_name = Track.ACTION_NAME.request,
                request_id = body.requestId,
                user_id = body.userId,
            });
            var call = new HttpCall(HttpMethod.Post, RequestUserIndexUrl)
            {
                Body = JsonConvert.SerializeObject(body),
                Headers = { ["x-api-key"] = Platform.Settings.Segmentation.ApiKey },
                TimeoutSeconds = RequestTimeOut,
            };
            return ReadAnswer(await Http.SendAsync(call, token));
        }
        catch (Exception exception) when (exception is OperationCanceledException or JsonException)
        {
            // Cancellation and malformed JSON count as no answer. The local rules still run after
            // a cancellation, but GetUserIndex looks at the token before it saves their result.
            return null;
        }
        finally
        {
            IsRequesting = false;
        }
    }

    private static UserSegmentResult? ReadAnswer(HttpReply reply)
    {
        var answer = reply.IsSuccess ? JsonConvert.DeserializeObject<UserSegmentResult>(reply.Body) : null;
        // The pattern also rejects null, so a successful reply with an empty or ill-formed body
        // ends here without a response event. A failed reply passes on, is logged with status 0
        // and then returns null.
        if (reply.IsSuccess && answer is not { IsWellFormed: true }) return null;

        Tracker.LogEvent(new Track
        {
            action_name = Track.ACTION_NAME.response,
            status = reply.IsSuccess ? 1 : 0,
            user_id = Local.AdjustAdId,
            error = reply.Outcome.ToString(),
            audience_id = answer?.audienceId,
        });
        return answer;
    }

    private static UserSegmentResult ApplyLocalRules(UserIndexRequestBody inputs) => new()
    {
        monetSegment = GetUserMonetAspectLocal(inputs.monetAspectData),
        userBreakDaySegment = GetUserBreakDayAspectLocal(inputs.userBreakDayNum),
        userTrendingSegment = GetUserTrendingAspectLocal(inputs.trendingAspectData),
        userStuckSegment = GetUserStuckAspectLocal(inputs.stuckAspectData),
        userResourceSegment = GetUserResourceAspectLocal(inputs.resourceAspectData),
        userEngagementSegment = GetUserEngagementAspectLocal(inputs.userEngagementAspectData),
        userEventSegment = GetUserEventAspectLocal(inputs.userEventNum),
    };
}

namespace Huegate.Backend.Tests;

public sealed class SegmentServiceTests : OnlineTest
{
    private const string Path = "/v1/api/segment";
    private const string LocalIndex = "4_1_0_3_2_3_0";

    private static readonly string[] s_trackedKeys = ["action_name", "status", "error", "audience_id"];

    [Fact]
    public void The_service_is_asked_once_a_run_and_later_checks_use_the_local_rules()
    {
        using var game = Install(coins: 77);
        var body = JsonNode.Parse(Requests(Path).Single().Body)!.AsObject();
        Assert.Equal(
            [
                "requestId", "userId", "projectName", "monetAspectData", "userBreakDayNum", "trendingAspectData",
                "stuckAspectData", "resourceAspectData", "userEngagementAspectData", "userEventNum",
            ],
            body.Select(member => member.Key));
        Assert.Equal(77, (int)body["resourceAspectData"]!["coin"]!);
        Assert.Equal(new BackendOptions().SegmentIndex, SavedIndex(game));
        Assert.Equal("request 0, response 1 Success everyone", Tracked(game));
        Assert.Equal((string?)body["requestId"], game.Events("segment_track")[0]["request_id"]);
        Assert.Equal("IAPNone_ad_normal", game.Events("user_persona").Single()["aspect_monet"]);

        WinLevel(game);
        Assert.Equal((1, LocalIndex), (Requests(Path).Count, SavedIndex(game)));
        game.Restart();
        Assert.Equal(2, Requests(Path).Count);
    }

    [Theory]
    [InlineData("silent", "request 0, response 0 TimedOut")]
    [InlineData("hang up", "request 0, response 0 ConnectionError")]
    [InlineData("503", "request 0, response 0 ProtocolError")]
    [InlineData("", "request 0")]
    [InlineData("null", "request 0")]
    [InlineData("<html>", "request 0")]
    [InlineData("""{"monetSegment":"whale"}""", "request 0")]
    [InlineData("""{"userEventSegment":"1_2"}""", "request 0")]
    [InlineData("""{"userStuckSegment":"99999999999"}""", "request 0")]
    public void The_local_rules_apply_when_the_service_fails_and_a_win_still_counts(string fault, string tracked)
    {
        Server.Interfere(Path, FaultOf(fault));
        using var game = Install(waits: fault != "silent", settings: all => all["GameServerSetting"]!["serverUrl"] = "");
        game.RunUntil(() => !GameDirector.UserSegmentManager.IsRequesting);
        Assert.Equal(LocalIndex, SavedIndex(game));

        WinLevel(game);
        Assert.Equal((6, tracked), (game.Saved.Level, Tracked(game)));
    }

    [Fact]
    public void Aspects_that_the_answer_leaves_out_are_unspecific()
    {
        Server.Interfere(Path, Faults.Answer("""{"monetSegment":"6","userStuckSegment":3,"userEventSegment":""}"""));
        using var game = Install();
        Assert.Equal("6_0_0_3_0_0_0", SavedIndex(game));
    }

    [Fact]
    public void A_wrong_key_is_refused()
    {
        using var game = Install(settings: all => all["segmentation"]!["apiKey"] = "wrong");
        Assert.Equal(("request 0, response 0 ProtocolError", LocalIndex), (Tracked(game), SavedIndex(game)));
    }

    [Fact]
    public void A_run_that_starts_offline_never_asks()
    {
        using var game = Install(errors: ["Failed to connect to store"],
            settings: all => all["device"] = new JsonObject { ["reachable"] = false });
        Platform.Settings.Device.Reachable = true;
        game.Await(GameDirector.UserSegmentManager.CheckUserIndex());
        Assert.Equal((0, "", LocalIndex), (Requests(Path).Count, Tracked(game), SavedIndex(game)));
    }

    private static string? SavedIndex(HeadlessGame game) => game.SavedRecord<PlayerUserSegmentData>().UserIndex;

    private static string Tracked(HeadlessGame game) => string.Join(", ", game.Events("segment_track").Select(record =>
        string.Join(' ', s_trackedKeys.Select(key => record.GetValueOrDefault(key)).OfType<string>())));
}

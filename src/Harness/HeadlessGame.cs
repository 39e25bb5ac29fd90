using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Runtime;

namespace Huegate.Harness;

/// <summary>The whole, unmodified game on the headless host.</summary>
public sealed partial class HeadlessGame : HeadlessApp
{
    private const string SettingsFile = "settings.json";
    private const int NeverReachedLevel = 1_000_000;

    // The network starts once remote values have come; a test of a failing fetch need not wait for its time-out.
    private const double AdNetworkPatienceSeconds = 3;

    private static readonly object s_noInterstitials =
        new { adNetwork = new { units = new Dictionary<string, object> { ["sample-interstitial"] = new { bids = new[] { new { noFill = true } } } } } };

    private HeadlessGame(HeadlessOptions options) : base(GameApp.Definition, options) { }

    /// <summary>What is on disk once the save loop has had its turn.</summary>
    public SavedPlayer Saved => new(SavedRecord<PlayerBasicInfoData>());

    /// <summary>Starts a returning player and waits until the loading panel has gone.</summary>
    /// <param name="introductions">Booster tutorials, mechanic windows and the rating prompt are still to come.</param>
    /// <param name="liveEvents">The pass and the race unlock at their usual levels instead of never.</param>
    /// <param name="interstitials">The ad network fills interstitials; off, so that a test of something else meets none.</param>
    /// <param name="settings">JSON laid over the shipped settings.</param>
    /// <param name="remote">Remote-configuration values, as an anonymous object.</param>
    /// <param name="save">Any further change to the saved record.</param>
    public static HeadlessGame Start(
        int level = 5,
        int lives = 5,
        long coins = 0,
        bool introductions = false,
        bool liveEvents = false,
        bool interstitials = false,
        string? settings = null,
        object? remote = null,
        Action<PlayerBasicInfoData>? save = null,
        HeadlessOptions? options = null,
        bool waitForStart = true)
    {
        var record = new PlayerBasicInfoData { CurrentLevel = level };
        (record.ResourcesDictionary[ResourceType.Lives], record.ResourcesDictionary[ResourceType.Coin]) = (lives, coins);
        if (!introductions) MarkIntroductionsSeen(record);
        save?.Invoke(record);

        options ??= new HeadlessOptions();
        var files = new Dictionary<string, string>(options.Files);
        files.TryAdd(SavePath<PlayerBasicInfoData>(), JsonConvert.SerializeObject(record));
        files.TryAdd(SettingsFile, BuildSettings(settings, remote, liveEvents, interstitials));
        return Launch(options with { Files = files }, waitForStart);
    }

    /// <summary>Starts with nothing in the data folder but the options' files: by default, a first run.</summary>
    public static HeadlessGame Launch(HeadlessOptions? options = null, bool waitForStart = true)
    {
        var game = new HeadlessGame(options ?? new HeadlessOptions());
        try
        {
            if (waitForStart) game.WaitForStart();
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>A record's file, relative to the data folder.</summary>
    public static string SavePath<T>() where T : PlayerBaseData => $"Save/{typeof(T).Name}.tqx";

    /// <inheritdoc cref="Saved"/>
    public T SavedRecord<T>() where T : PlayerBaseData
    {
        Run(Constant.TIME_SAVE_DATA_IN_MILLISECONDS / 1000.0 + 2 * FrameSeconds);
        return Singleton.Of<JsonService>().Deserialize<T>(ReadFile(SavePath<T>()))!;
    }

    /// <summary>Waits until the loading panel has gone, and the advertisement network has started or given up.</summary>
    public void WaitForStart()
    {
        RunUntil(() => GameInitializer.InitState == GameInitState.Finish);
        TryRunUntil(() => AdsManager.instance.IsAdNetworkStarted, AdNetworkPatienceSeconds);
    }

    /// <summary>Waits until the cover between two contexts has gone.</summary>
    public void WaitForTransition() => RunUntil(() => !SceneManager.IsInTransition);

    public override void Restart(bool crash = false, Action? whileClosed = null)
    {
        base.Restart(crash, whileClosed);
        WaitForStart();
    }

    /// <summary>Booster tutorials, mechanic windows and the rating prompt are behind the player.</summary>
    public static void MarkIntroductionsSeen(PlayerBasicInfoData record)
    {
        record.ShowedBoosterUnlockedTutorialBitmask = int.MaxValue;
        record.ReceivedBoosterTutorialRewardBitmask = int.MaxValue;
        record.ShowedNewMechanicUnlockedModalBitmask = int.MaxValue;
        (record.HasRatedUs, record.NumberOfTimesRatedBad) = (true, Constant.RATE_US_BAD_RESHOW_TIMES);
    }

    private static string BuildSettings(string? settings, object? remote, bool liveEvents, bool interstitials)
    {
        var values = new JObject();
        string[] eventLevels =
            ["battle_pass_pre_unlocked_level", "battle_pass_unlocked_level", "turbo_race_event_pre_unlocked_level", "turbo_race_event_unlocked_level"];
        foreach (var key in liveEvents ? [] : eventLevels) values[key] = NeverReachedLevel;
        if (remote is not null) values.Merge(JObject.FromObject(remote));

        var overlay = new JObject { ["cloud"] = new JObject { ["remoteConfig"] = values } };
        if (!interstitials) overlay.Merge(JObject.FromObject(s_noInterstitials));
        if (settings is not null) overlay.Merge(JObject.Parse(settings), new JsonMergeSettings { MergeArrayHandling = MergeArrayHandling.Replace });
        return overlay.ToString();
    }
}

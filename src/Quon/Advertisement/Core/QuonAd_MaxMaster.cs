using System.Collections;
using Newtonsoft.Json;

namespace Quon.Advertisement.Max;

/// <summary>
/// The scene's advertisement service. Once remote configuration has come, it chooses the strategy for the run from
/// "ad_provider_key" and "ad_max_data", with the settings' fallback units when the remote data is unusable.
/// </summary>
public sealed partial class QuonAd_MaxMaster : AdServiceBase
{
    private readonly Delay _oneSecond = Delay.Realtime(1);
    private IAdProvider? _provider;
    private AdServiceInitOption? _initOption;
    private string? _overrideAdProviderKey;
    private EventBinding<OverrideAdProviderEvent>? _overrideAdProviderEventBinding;

    public AdConfigMax? Config { get; private set; }
    public EAdProvider AdProviderType { get; private set; }
    public AdData? AdData { get; private set; }

    /// <summary>Whether start-up waits for another part of the app to force a strategy.</summary>
    public bool useOverrideAdProvider { get; set; }

    /// <summary>How many one-second waits start-up spends on that.</summary>
    public int overrideAdProviderTimeout { get; set; } = 20;

    protected override IAdProvider? Provider => _provider;

    private static IRemoteConfig? RemoteConfig => IRemoteConfig.Optional;

    public override void Init() => Init(null);

    public override void Init(AdServiceInitOption? option)
    {
        Config = AdConfigMax.IsExist ? AdConfigMax.Instance : null;
        _initOption = option;
        StartRoutine(StartUp());
        WarmDataReader(RemoteConfigUtility.GetRemoteConfigData(AdConst.AD_DATA_KEY, ""));
    }

    public bool GetAdData()
    {
        var raw = RemoteConfigUtility.GetRemoteConfigData(AdConst.AD_DATA_KEY, "");
        if (string.IsNullOrEmpty(raw))
        {
            AdDebugger.LogError("Raw data is empty or null.");
            return false;
        }

        var (data, error) = ReadAdData(raw);
        if (error is not null) AdDebugger.LogError($"Failed to parse raw data: {error}");
        AdData = data ?? AdData;
        return data is not null;
    }

    public void ActivateProvider(IAdProvider provider)
    {
        _provider = provider;
        provider.SetInitOption(_initOption!);
        provider.Init();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        SceneObject.KeepAcrossScenes();
    }

    private IEnumerator StartUp()
    {
        if (useOverrideAdProvider) ListenForOverride();
        yield return QuonGo.SStartCoroutine(RemoteConfigUtility.WaitForRemoteConfig());

        ParseAdProvider(Preferences.GetString(AdConst.AD_PROVIDER_KEY, nameof(EAdProvider.Default)));
        for (var waited = 0; IsWaitingForOverride(waited); waited++) yield return _oneSecond;
        _overrideAdProviderEventBinding?.UnListen();

        ParseAdProvider(!string.IsNullOrEmpty(_overrideAdProviderKey)
            ? _overrideAdProviderKey
            : RemoteConfig?.GetRemoteConfigData(AdConst.AD_PROVIDER_KEY, "") ?? "");
        WaterfallManager.InitFloor();
        ChooseProvider();
    }

    private static (AdData? Data, string? Error) ReadAdData(string raw)
    {
        try
        {
            var format = new JsonSerializerSettings { NullValueHandling = NullValueHandling.Ignore };
            return (JsonConvert.DeserializeObject<AdData>(raw, format) ?? throw new JsonSerializationException("The data is null."), null);
        }
        catch (Exception error) when (error is JsonException or ArgumentException or InvalidCastException)
        {
            return (null, error.Message);
        }
    }

    // The first read of the data, once the remote values have come, meets the JSON reader's first work on its types,
    // which is longer than a frame: a read off the frame now, of the values known or else of empty blocks, does it
    // before.
    private static void WarmDataReader(string raw)
    {
        _ = Task.Run(() => ReadAdData(raw.Length > 0 ? raw : JsonConvert.SerializeObject(new AdData())));
    }

    private bool IsWaitingForOverride(int waited) =>
        useOverrideAdProvider && _overrideAdProviderKey is null && waited < overrideAdProviderTimeout;

    private void ListenForOverride()
    {
        _overrideAdProviderKey = null;
        _overrideAdProviderEventBinding = new EventBinding<OverrideAdProviderEvent>(raised =>
        {
            Debugger.LogInfo($"SegmentAdProviderEvent:{raised.overrideAdProviderKey}");
            _overrideAdProviderKey = raised.overrideAdProviderKey;
        });
        _overrideAdProviderEventBinding.Listen();
    }

    private void ChooseProvider()
    {
        if (GetAdData())
        {
            var data = AdData!;
            if (AdProviderType == EAdProvider.MaxBidfloorDynamic && data.IsBidfloorDynamicConfigValid()
                && CreateBfDynamic(data.BidfloorDynamicConfig) is { } dynamic)
                ActivateProvider(dynamic);
            else if (AdProviderType == EAdProvider.MaxBidfloorSuper && data.IsBidfloorConfigValid()
                && CreateBidfloorSuper(data.BidfloorConfig) is { } bidfloorSuper)
                ActivateProvider(bidfloorSuper);
            else if (data.IsDefaultConfigValid()) ActivateProvider(CreateDefault(data.DefaultAdUnitData));
        }
        else if (Config is not null) ActivateProvider(CreateDefault(Config.Fallback));
        else AdDebugger.LogError("Failed to init ad");
    }

    private static AdMaxDefault CreateDefault(AdUnitData data)
    {
        var provider = new AdMaxDefault();
        provider.Configure(data);
        return provider;
    }

    // By member name in its exact case, or by number; anything else leaves the earlier choice.
    private void ParseAdProvider(string key)
    {
        if (key.Length > 0 && (char.IsAsciiDigit(key[0]) || char.IsAsciiLetterUpper(key[0]))
            && Enum.TryParse<EAdProvider>(key, ignoreCase: false, out var provider))
            AdProviderType = provider;
    }
}

namespace Quon.Advertisement.Max;

/// <summary>A scene service that always runs the default strategy, with the units of its own settings.</summary>
public sealed class AdService_MaxDefault : AdServiceBase
{
    private AdMaxDefault? _provider;

    protected override IAdProvider? Provider => _provider;

    public override void Init() => Start(null);

    public override void Init(AdServiceInitOption option) => Start(option);

    private void Start(AdServiceInitOption? option)
    {
        _provider = new AdMaxDefault();
        _provider.Configure((AdConfig_MaxDefault.IsExist ? AdConfig_MaxDefault.Instance?.AdUnitData : null) ?? new AdUnitData());
        if (option is not null) _provider.SetInitOption(option);
        _provider.Init();
    }
}

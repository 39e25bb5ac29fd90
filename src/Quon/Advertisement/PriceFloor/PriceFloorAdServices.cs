namespace Quon.Advertisement;

/// <summary>A scene service that always runs one strategy, from its own settings rather than remote data.</summary>
public abstract class SingleStrategyAdService<TStrategy> : AdServiceBase where TStrategy : class, IAdProvider
{
    private TStrategy? _provider;

    protected override IAdProvider? Provider => _provider;

    public override void Init() => Start(null);

    public override void Init(AdServiceInitOption option) => Start(option);

    /// <summary>The strategy, configured from the scene's settings.</summary>
    protected abstract TStrategy CreateStrategy();

    private void Start(AdServiceInitOption? option)
    {
        _provider = CreateStrategy();
        if (option is not null) _provider.SetInitOption(option);
        _provider.Init();
    }
}

/// <summary>Always runs the bidfloor-super strategy with the units of <see cref="config"/>.</summary>
public sealed class AdService_MaxBidfloorSuper : SingleStrategyAdService<AdMaxBidfloorSuper>
{
    public BFSuperConfig config { get; set; } = new();

    protected override AdMaxBidfloorSuper CreateStrategy()
    {
        var strategy = new AdMaxBidfloorSuper();
        strategy.Configure(config);
        return strategy;
    }
}

/// <summary>Always runs the dynamic-bidfloor strategy with the units and stages of <see cref="config"/>.</summary>
public sealed class AdService_MaxBfDynamic : SingleStrategyAdService<AdMaxBfDynamic>
{
    public BfDynamicConfig config { get; set; } = new();

    protected override AdMaxBfDynamic CreateStrategy()
    {
        var strategy = new AdMaxBfDynamic();
        strategy.Configure(config);
        return strategy;
    }
}

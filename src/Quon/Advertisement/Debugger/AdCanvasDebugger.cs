namespace Quon.Advertisement.Max;

/// <summary>Opens the live canvas of the running strategy's units.</summary>
public sealed class AdCanvasDebugger : DebuggerCategoryT<AdCanvasDebugger>
{
    public override DebuggerButton[] Buttons => [new("Show Canvas Debugger", ShowCanvas)];

    public static void ShowCanvas() => UnifiedAdCanvasDebugger.Open();
}

/// <summary>Without its settings the advertisement layer has no fallback units.</summary>
public sealed class AdConfigMaxValidator : IValidatorT<AdConfigMaxValidator>
{
    public EValidatorLevel Level => EValidatorLevel.Error;

    public bool IsValid => AdConfigMax.Instance is not null;
}

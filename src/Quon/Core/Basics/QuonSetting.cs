using Newtonsoft.Json;

namespace Quon;

/// <summary>Settings of the SDK as a whole.</summary>
public sealed class QuonSetting : ScriptableSetting<QuonSetting>
{
    [JsonProperty("logLevel")] public ELogLevel LogLevel { get; private set; }
}

/// <summary>Checks that the SDK has its settings.</summary>
internal sealed class QuonSettingValidator : IValidatorT<QuonSetting>
{
    public EValidatorLevel Level => EValidatorLevel.Error;

    public bool IsValid => QuonSetting.Instance is not null;
}

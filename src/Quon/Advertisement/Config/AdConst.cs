namespace Quon.Advertisement.Max;

/// <summary>The keys under which the advertisement layer finds its remote values and preferences.</summary>
public static class AdConst
{
    public const string AD_PROVIDER_KEY = "ad_provider_key";
    public const string AD_DATA_KEY = "ad_max_data";
    public const string AD_UNIT_BIDFLOOR_DICTIONARY_KEY = "ad_unit_bidfloor_dictionary";
}

/// <summary>The version of this advertisement package, shown by the debug views.</summary>
public static class SdkVersionProvider
{
    public const string SdkVersion = "4.10.1";
}

/// <summary>Forces a strategy at start-up, when the master listens for it.</summary>
public readonly record struct OverrideAdProviderEvent(string? overrideAdProviderKey) : IEvent;

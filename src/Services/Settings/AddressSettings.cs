namespace Huegate.Services;

/// <summary>The pages that menu buttons open. An empty one opens nothing.</summary>
public sealed class LinkSettings
{
    public string PrivacyPolicy { get; set; } = "";
    public string TermsOfService { get; set; } = "";
    public string SocialPage { get; set; } = "";
    public string SupportEmail { get; set; } = "";
    public string StorePage { get; set; } = "";
}

/// <summary>The segment service. Without an address the local rules apply.</summary>
public sealed class SegmentationSettings
{
    public string Url { get; set; } = "";
    public string ApiKey { get; set; } = "";
}

/// <summary>The service that tells the device's public address. Without one nothing is looked up.</summary>
public sealed class IpLookupSettings
{
    public string Url { get; set; } = "";
}

using Newtonsoft.Json.Linq;

namespace Huegate.Services;

/// <summary>How the cloud stand-in behaves.</summary>
public sealed class CloudSettings
{
    public bool Available { get; set; } = true;
    public bool FailFetch { get; set; }

    /// <summary>When not 0, signing in is refused with this code.</summary>
    public int SignInErrorCode { get; set; }

    /// <summary>What a fetch delivers. An object or an array arrives as its JSON text.</summary>
    public Dictionary<string, JToken> RemoteConfig { get; init; } = [];
}

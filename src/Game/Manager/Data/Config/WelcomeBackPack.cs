using Newtonsoft.Json;

namespace Runtime.Manager.Data;

/// <summary>A gift for a player who was away for at least <see cref="dayOffline"/> days.</summary>
[JsonObject(ItemNullValueHandling = NullValueHandling.Ignore)]
public sealed class WelcomeBackPack
{
    public int id;
    public int dayOffline;
    public ResourceData[] rewards = [];
}

namespace Huegate.Backend;

/// <summary>
/// What anyone but its owner may see of a profile. The user id and the device id each let their holder in, and the
/// saved records are the owner's alone, so only the player's public face is shown.
/// </summary>
internal static class PublicProfile
{
    private static readonly string[] s_shown = ["Alias", "Level"];

    private static readonly string[] s_shownPlayerInfo =
        ["Name", "Country", "Avatar", "Frame", "Badge", "FacebookName", "FacebookAvatarUrl", "SocialEvents"];

    public static JsonObject Of(JsonObject profile)
    {
        var face = Pick(profile, s_shown);
        if (profile["PlayerInfo"] is JsonObject playerInfo) face["PlayerInfo"] = Pick(playerInfo, s_shownPlayerInfo);
        return face;
    }

    private static JsonObject Pick(JsonObject from, string[] members)
    {
        var picked = new JsonObject();
        foreach (var member in members)
        {
            if (from.TryGetPropertyValue(member, out var value)) picked[member] = value?.DeepClone();
        }

        return picked;
    }
}

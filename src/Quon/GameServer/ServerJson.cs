using Newtonsoft.Json;

namespace Quon.GameServer;

/// <summary>The JSON form of the game server's bodies.</summary>
internal static class ServerJson
{
    public static string Write(object body) => JsonConvert.SerializeObject(body);

    // Texts that look like dates must reach the game's records unchanged.
    public static T? Read<T>(string text) where T : class =>
        JsonConvert.DeserializeObject<T>(text, new JsonSerializerSettings { DateParseHandling = DateParseHandling.None });

    public static T ReadRequired<T>(string text) where T : class =>
        Read<T>(text) ?? throw new JsonException("The answer is empty.");
}

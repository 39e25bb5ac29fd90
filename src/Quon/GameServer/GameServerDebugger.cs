/*
 * Lists the player's server identity in the debug overlay through getters that give empty text
 * while no identity service or value exists.
 */
namespace Quon.GameServer;

/// <summary>The overlay's category for the server identity.</summary>
internal sealed class GameServerDebugger : DebuggerCategoryT<GameServerDebugger>
{
    public override DebuggerField[] Fields =>
    [
        new("Server User ID", () => IGameServerInfo.Optional?.UserId ?? ""),
        new("Facebook ID", () => IGameServerInfo.Optional?.FbId ?? ""),
        new("Alias", () => IGameServerInfo.Optional?.Alias ?? ""),
    ];
}

namespace Quon.GameServer;

/// <summary>The player's identity on the game server; each part is empty until the server has given it.</summary>
public interface IGameServerInfo : IGlobalService<IGameServerInfo>
{
    string UserId { get; }
    string FbId { get; }
    string Alias { get; }
}

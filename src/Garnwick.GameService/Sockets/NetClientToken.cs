using Garnwick.GameService.Net;

namespace Garnwick.GameService.Sockets;

/// <summary>One attempt to connect: what the connection takes on once it is made.</summary>
/// <param name="NetState">Connecting the first time, Reconnecting for a repeat.</param>
/// <param name="PlayTimeStampTick">When the attempt began, in UTC ticks.</param>
public sealed record NetClientToken(
    string ServerAddr, int Port, string PlayerSessionId, ENetState NetState, long PlayTimeStampTick, GameSession? GameSession);

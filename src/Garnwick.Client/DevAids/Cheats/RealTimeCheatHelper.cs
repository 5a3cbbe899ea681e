using Garnwick.Client.RealTime;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.DevAids;

/// <summary>The client's end of the room's debug messages. It is deliberately mute: it sends nothing, and drops the answers.</summary>
public sealed class RealTimeCheatHelper : RealTimeEventHelper
{
    public static void SendCheat(int cheatType, int[] customValue)
    {
    }

    public static void SendCheatClearDruid(int rvId)
    {
    }

    public override void Init(ClientEventHandler handler) => Relay<Cheat_Response>(handler, GamePacketId.CheatRes, () => null);
}

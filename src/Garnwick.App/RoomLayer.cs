using Garnwick.Client.RealTime;
using Garnwick.Core.Timing;
using Garnwick.GameRoom;
using Garnwick.GameService.Net;
using Garnwick.RoomServer;
using Garnwick.RoomServer.Results;
using Garnwick.Transport.Logging;
using Garnwick.Transport.Sessions;
using Garnwick.Transport.Settings;
using Serilog;
using static Garnwick.Transport.Definitions.RTDefine;
using ResultRequest = Garnwick.GameService.Templates.Matching.RealTimeGameResultRequest;
using ResultResponse = Garnwick.GameService.Templates.Matching.RealTimeGameResultResponse;

namespace Garnwick.App;

/// <summary>
/// The room server with the game's rooms. The client reaches it over the loopback, and it reports results to the backend.
/// </summary>
public sealed class RoomLayer : IAppLayer, IGameResultSink, IRoomFailureSink
{
    /// <exception cref="InvalidDataException">The server's settings or tables cannot be used.</exception>
    public RoomLayer(string dataFolder, ICoolDownStore coolDowns)
    {
        RealTimeConfigLoader.Prepare();
        LogMgr.Init("room", RealTimeConfig.LOG_LEVEL, Path.GetFullPath(Path.Combine(dataFolder, "logs")), alsoToConsole: false);
        if (!GarnwickRealTimeServer.Start(coolDowns))
            throw new InvalidDataException("The room server could not start. The log in the data folder says why.");

        if (RealTimeConfig.OpenPortWarning is { } warning)
            Log.Warning("{Warning:l}", warning);
        Server = GarnwickRealTimeServer.Server!;
        Server.ResultSink = this;
        Server.FailureSink = this;
        LoopbackLink.Server = Server;
    }

    public GameServer Server { get; }

    public void WaitUntilIdle() => Server.WaitUntilIdle();

    /// <summary>A player who is still in a room is saved before this returns.</summary>
    public void Dispose()
    {
        GarnwickRealTimeServer.Quit();
        LoopbackLink.Server = null;
        LogMgr.Flush();
    }

    void IRoomFailureSink.RoomFailProcess(FailReasonType reason) => RealTimeInfo.RealTimeConnector.ServerRoomFailProcess(reason);

    bool IGameResultSink.Request(int protocolId, string requestJson, out string? answerJson)
    {
        var isTaken = LocalServer.Server.Request(protocolId, ResultRequest.JsonDeserialize(requestJson), out var response);
        answerJson = (response as ResultResponse)?.JsonSerialize();
        return isTaken;
    }
}

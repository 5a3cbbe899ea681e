using System.Text;

namespace Garnwick.RoomServer.Results;

/// <summary>The one call that rooms make to the game service: the report of a result.</summary>
public sealed class GameBaseRealTimeMatchingProtocol(IGameResultSink? sink, ClientSession session, string serverAddr)
{
    /// <summary>Answers a report, on the serving side of the protocol.</summary>
    public Func<ClientSession, RealTimeGameResultRequest, RealTimeGameResultResponse>? OnRealTimeGameResultReqCallback { get; set; }
    public Action<RealTimeGameResultResponse>? OnRealTimeGameResultResCallback { get; set; }

    /// <summary>
    /// The service in this process answers at once. Only a server without one posts, and only to a configured address; with neither,
    /// the report goes nowhere.
    /// </summary>
    /// <returns>True: the report is made, whatever came of it.</returns>
    public bool RealTimeGameResultReq(RealTimeGameResultRequest request, Action<RealTimeGameResultResponse>? callback)
    {
        OnRealTimeGameResultResCallback = callback;
        if (sink is not null)
        {
            // A taken request always answers a waiting caller, with an empty answer when the service gave none of this kind.
            if (sink.Request(RealTimeGameResultRequest.Id, request.JsonSerialize(), out var answer))
                callback?.Invoke(RealTimeGameResultResponse.JsonDeserialize(answer));
        }
        else if (serverAddr.Length > 0)
            session.Send(RealTimeGameResultRequest.Id, serverAddr, request.JsonSerialize());
        return true;
    }

    internal void AddControllers(MessageController controller)
    {
        controller.AddController(RealTimeGameResultRequest.Id, (from, data) =>
            OnRealTimeGameResultReqCallback?.Invoke(from, RealTimeGameResultRequest.JsonDeserialize(Encoding.UTF8.GetString(data))));
        controller.AddController(RealTimeGameResultResponse.Id, (_, data) =>
        {
            OnRealTimeGameResultResCallback?.Invoke(RealTimeGameResultResponse.JsonDeserialize(Encoding.UTF8.GetString(data)));
            return null;
        });
    }
}

namespace Garnwick.RoomServer.Results;

/// <summary>The game service, as rooms see it. It is called on a room's thread and applies the result before it returns.</summary>
public interface IGameResultSink
{
    /// <returns>The answer's JSON, or null when the service did not take the request.</returns>
    string? Request(int protocolId, string requestJson);
}

namespace Garnwick.RoomServer.Results;

/// <summary>The game service, as rooms see it. It is called on a room's thread and applies the result before it returns.</summary>
public interface IGameResultSink
{
    /// <param name="answerJson">The answer's JSON; null when the service gave no answer of the kind that the request asks for.</param>
    /// <returns>False when the service did not take the request.</returns>
    bool Request(int protocolId, string requestJson, out string? answerJson);
}

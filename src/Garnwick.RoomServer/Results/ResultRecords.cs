/*
 * Defines the report that a room sends when results are due and the answer that comes back.
 * GameBaseRealTimeMatchingProtocol writes the request as JSON for the sink or the remote service,
 * then reads the answer into a response. The base classes' fields stay out of that JSON and have a
 * binary form of their own.
 */
using System.Text.Json.Serialization;
using Garnwick.Transport.Definitions;

namespace Garnwick.RoomServer.Results;

/// <summary>A record of the result service. Member names are its JSON keys.</summary>
public interface ISerializer
{
    string JsonSerialize();
}

public abstract class BaseRequest
{
    [JsonIgnore] public string accessToken { get; set; } = "";
    [JsonIgnore] public int sequence { get; set; }

    public void BinarySerialize(BinaryWriter writer)
    {
        writer.Write(accessToken);
        writer.Write(sequence);
    }

    /// <summary>
    /// The tuple is evaluated from left to right, so the token is read before the sequence, in the
    /// order BinarySerialize writes them. Change both together.
    /// </summary>
    public void BinaryDeserialize(BinaryReader reader) => (accessToken, sequence) = (reader.ReadString(), reader.ReadInt32());
}

public abstract class BaseResponse
{
    [JsonIgnore] public int errorCode { get; set; }
    [JsonIgnore] public int sequence { get; set; }

    public void BinarySerialize(BinaryWriter writer)
    {
        writer.Write(errorCode);
        writer.Write(sequence);
    }

    public void BinaryDeserialize(BinaryReader reader) => (errorCode, sequence) = (reader.ReadInt32(), reader.ReadInt32());
}

public sealed class PlayerResult : IJsonRecord
{
    public string userId { get; set; } = "";
}

/// <summary>Asks the game service to apply the stored records of these players.</summary>
public sealed class RealTimeGameResultRequest : BaseRequest, ISerializer
{
    public const int Id = 180060;

    public int ProtocolId => Id;

    /// <summary>A <see cref="ServerApiResultSenderType"/>.</summary>
    public int sender { get; set; }
    public int roomGroupId { get; set; }
    public int roomId { get; set; }
    public List<PlayerResult> listPlayerResult { get; set; } = [];
    public string rtOperator { get; set; } = "";

    public static RealTimeGameResultRequest JsonDeserialize(string? text) => JsonRecords.Read<RealTimeGameResultRequest>(text);

    public string JsonSerialize() => JsonRecords.Write(this);
}

public sealed class RealTimeGameResultResponse : BaseResponse, ISerializer
{
    /// <summary>
    /// The key under which AddControllers registers the reader of answers; it must differ from the
    /// request's id, because a second reader for a taken id is refused.
    /// </summary>
    public const int Id = 180041;

    public int ProtocolId => Id;
    /// <summary>
    /// When this equals EndRoom, ResultHttpClient sends a notice to the room that roomGroupId and
    /// roomId name.
    /// </summary>
    public int sender { get; set; }
    public int roomGroupId { get; set; }
    public int roomId { get; set; }

    /// <summary>
    /// Null text is ordinary input, from a failed post or a sink without an answer.
    /// </summary>
    public static RealTimeGameResultResponse JsonDeserialize(string? text) => JsonRecords.Read<RealTimeGameResultResponse>(text);

    public string JsonSerialize() => JsonRecords.Write(this);
}

using System.Globalization;
using System.Text.Json.Nodes;

namespace Garnwick.GameService.Net;

/// <summary>What requests and responses share. They travel as JSON; their binary form is empty.</summary>
public abstract class Envelope : ISerializer
{
    public int sequence;

    public byte[] BinarySerialize() => [];

    public void BinaryDeserialize(byte[] buffer)
    {
    }

    public string JsonSerialize() => RecordJson.Write(this);

    /// <summary>Reads a member that may be written as a number or as text.</summary>
    internal static int ReadInt(JsonObject json, string member) =>
        int.Parse(json[member]?.ToString() ?? throw new FormatException($"\"{member}\" is missing."), CultureInfo.InvariantCulture);
}

/// <summary>The base of every request.</summary>
public class BaseRequest : Envelope
{
    public string accessToken = "";

    /// <summary>The constant <c>ProtocolId</c> that every request record declares.</summary>
    public static int ProtocolIdOf<TRequest>() where TRequest : BaseRequest =>
        typeof(TRequest).GetField("ProtocolId")?.GetRawConstantValue() as int?
        ?? throw new InvalidOperationException($"{typeof(TRequest).Name} declares no ProtocolId.");

    public void Serialize(JsonObject json)
    {
        json[nameof(accessToken)] = accessToken;
        json[nameof(sequence)] = sequence;
    }

    public void Deserialize(JsonObject json)
    {
        accessToken = json[nameof(accessToken)]?.ToString() ?? "";
        sequence = ReadInt(json, nameof(sequence));
    }

    public void Serialize(BinaryWriter writer)
    {
        writer.Write(accessToken);
        writer.Write(sequence);
    }

    public void Deserialize(BinaryReader reader)
    {
        accessToken = reader.ReadString();
        sequence = reader.ReadInt32();
    }
}

/// <summary>The base of every response.</summary>
public class BaseResponse : Envelope
{
    /// <summary>0 for success; otherwise an <see cref="ENetErrorCode"/> or a content code from 100 up.</summary>
    public int errorCode;

    public void Serialize(JsonObject json)
    {
        json[nameof(errorCode)] = errorCode;
        json[nameof(sequence)] = sequence;
    }

    public void Deserialize(JsonObject json)
    {
        errorCode = ReadInt(json, nameof(errorCode));
        sequence = ReadInt(json, nameof(sequence));
    }

    public void Serialize(BinaryWriter writer)
    {
        writer.Write(errorCode);
        writer.Write(sequence);
    }

    public void Deserialize(BinaryReader reader)
    {
        errorCode = reader.ReadInt32();
        sequence = reader.ReadInt32();
    }
}

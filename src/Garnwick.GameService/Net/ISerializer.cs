namespace Garnwick.GameService.Net;

/// <summary>The contract of every request and response record.</summary>
public interface ISerializer : IJsonRecord
{
    byte[] BinarySerialize();

    void BinaryDeserialize(byte[] buffer);

    string JsonSerialize();
}

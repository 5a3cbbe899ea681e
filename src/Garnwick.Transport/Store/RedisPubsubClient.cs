using StackExchange.Redis;

namespace Garnwick.Transport.Store;

/// <summary>Channels on a store server, through which room servers reach each other. Connects on first use.</summary>
public sealed class RedisPubsubClient(string host, int port) : IMessageQueueClient
{
    private readonly Lazy<ConnectionMultiplexer> connection =
        new(() => ConnectionMultiplexer.Connect($"{host}:{port},synctimeout=5000,abortConnect=false"));

    /// <summary>There is no default channel, so this publishes nothing.</summary>
    public bool Publish(string message) => false;

    public bool Publish(string channel, string message)
    {
        connection.Value.GetSubscriber().Publish(RedisChannel.Literal(channel), message);
        return false;
    }

    public bool Subscribe(string channel, Func<string, bool> onMessage)
    {
        connection.Value.GetSubscriber().Subscribe(RedisChannel.Literal(channel)).OnMessage(item => onMessage(item.Message.ToString()));
        return true;
    }

    /// <summary>Makes the connection first when nothing has used it yet, and closes it.</summary>
    public void Dispose() => connection.Value.Dispose();
}

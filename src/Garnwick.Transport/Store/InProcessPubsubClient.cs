using System.Collections.Concurrent;

namespace Garnwick.Transport.Store;

/// <summary>The channels used when no store host is configured: a publish goes straight to this client's own subscribers.</summary>
public sealed class InProcessPubsubClient : IMessageQueueClient
{
    private readonly ConcurrentDictionary<string, Func<string, bool>> subscribers = [];

    public bool Publish(string channel, string message)
    {
        subscribers.GetValueOrDefault(channel)?.Invoke(message);
        return false;
    }

    public bool Subscribe(string channel, Func<string, bool> onMessage)
    {
        subscribers.AddOrUpdate(channel, onMessage, (_, earlier) => earlier + onMessage);
        return true;
    }

    public void Dispose() => subscribers.Clear();
}

namespace Garnwick.Transport.Store;

/// <summary>Publishes texts on named channels and hears what is published there.</summary>
public interface IMessageQueueClient : IDisposable
{
    /// <summary>There is no default channel, so this publishes nothing.</summary>
    bool Publish(string message) => false;

    /// <returns>Always false: delivery is never confirmed.</returns>
    bool Publish(string channel, string message);

    /// <param name="onMessage">May be called on any thread. Its result is not used.</param>
    bool Subscribe(string channel, Func<string, bool> onMessage);
}

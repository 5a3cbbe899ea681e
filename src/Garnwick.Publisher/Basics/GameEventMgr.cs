using System.Globalization;
using Serilog;
using static Garnwick.Publisher.Basics.TEventLayer;

namespace Garnwick.Publisher.Basics;

/// <summary>The publisher framework's own event bus. Delivery is immediate.</summary>
public sealed class GameEventMgr : Singleton<GameEventMgr>
{
    private readonly Dictionary<int, LinkedList<OnEvent>> listeners = [];

    private GameEventMgr()
    {
    }

    /// <returns>False when the key is out of range or the listener is already there.</returns>
    public bool Subscribe<T>(T key, OnEvent fun, LayerEnum layer = LayerEnum.GAMEPLAY_EVT) where T : IConvertible
    {
        if (!CheckRange(key))
            return false;
        if (!listeners.TryGetValue(Combine(key, layer), out var list))
            listeners[Combine(key, layer)] = list = [];

        if (list.Contains(fun))
        {
            Log.Warning("Already Register Same Event:{Key}", key);
            return false;
        }

        list.AddLast(fun);
        return true;
    }

    public void Unsubscribe<T>(T key, OnEvent fun, LayerEnum layer = LayerEnum.GAMEPLAY_EVT) where T : IConvertible =>
        listeners.GetValueOrDefault(Combine(key, layer))?.Remove(fun);

    /// <returns>Whether the key has ever had a listener.</returns>
    public bool Send<T>(T key, LayerEnum layer = LayerEnum.GAMEPLAY_EVT, params object?[] param) where T : IConvertible
    {
        if (!CheckRange(key) || !listeners.TryGetValue(Combine(key, layer), out var list))
            return false;

        // A listener may remove itself or add another, so its successor is read both before and after the call.
        for (var node = list.First; node is not null;)
        {
            var next = node.Next;
            node.Value(Combine(key, layer), param);
            node = node.Next ?? next;
        }

        return true;
    }

    public void CleanUp(LayerEnum layer = LayerEnum.GAMEPLAY_EVT)
    {
        foreach (var key in listeners.Keys.Where(key => key - Combine(0, layer) is >= 0 and <= maxEventCount).ToList())
            listeners.Remove(key);
    }

    public void CleanUpAll() => listeners.Clear();

    public void InitModule()
    {
    }

    private static int Combine<T>(T key, LayerEnum layer) where T : IConvertible =>
        ((int)layer * maxEventCount) + key.ToInt32(CultureInfo.InvariantCulture);

    private static bool CheckRange<T>(T key) where T : IConvertible
    {
        var inRange = key.ToInt32(CultureInfo.InvariantCulture) <= maxEventCount;
        if (!inRange)
            Log.Warning("键值超出TEventLayer的极限范围:{Key}", key);
        return inRange;
    }
}

namespace Garnwick.Client.RealTime;

/// <summary>Base of the components of a networked object.</summary>
public abstract class RealTimeBehaviour : Component
{
    private RealTimeView? cachedView;

    /// <summary>The view on this object or on the nearest of its parents.</summary>
    /// <exception cref="InvalidOperationException">There has never been one.</exception>
    public RealTimeView realtimeView => cachedView = cachedView.OrNull() ?? RealTimeView.Get(this) ?? cachedView
        ?? throw new InvalidOperationException($"{this} is not part of a networked object.");
}

/*
 * Moves a tenth of the way to the newest frame time at each update: from 0, a steady 0.02 gives
 * 0.002, then 0.0038.
 */
namespace Garnwick.Client.Title;

/// <summary>The frame time, smoothed.</summary>
public sealed class Frame : Component
{
    public float deltaTime { get; private set; }

    protected override void OnUpdate() => deltaTime += (Time.Delta - deltaTime) * 0.1f;
}

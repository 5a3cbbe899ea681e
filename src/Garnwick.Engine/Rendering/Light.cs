using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

/// <summary>A contribution to the light map. With no <see cref="AmbientLight"/> on the stage the world is drawn unlit.</summary>
public abstract class Light : Component
{
    public Color Color { get; set; } = Color.White;

    public float Intensity { get; set; } = 1;

    internal static List<Light> Running { get; } = [];

    internal Vector3 Strength => new Vector3(Color.R, Color.G, Color.B) * Intensity;

    private protected override void RunningChanged()
    {
        if (IsRunning)
            Running.Add(this);
        else
            Running.Remove(this);
    }
}

/// <summary>Lights everything alike; full white is daylight.</summary>
public sealed class AmbientLight : Light;

/// <summary>A pool of light on the ground around its object.</summary>
public sealed class PointLight : Light
{
    public float Radius { get; set; } = 5;

    /// <summary>Within this the light is at full strength.</summary>
    public float InnerRadius { get; set; }
}

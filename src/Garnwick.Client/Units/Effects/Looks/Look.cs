using Garnwick.Engine.Particles;

namespace Garnwick.Client.Units.Effects;

/// <summary>One stream of particles in a look, and the pass of the frame that draws it.</summary>
public sealed record LookLayer(ParticleStyle Style, SortLayer Pass = SortLayer.Glow)
{
    public bool Lasts => Style.Loops || Style.Lifetime.To >= Look.Forever;

    public ParticleEmitter NewEmitter(bool playsOnEnable = true) => new(Style) { SortLayer = Pass, PlaysOnEnable = playsOnEnable };
}

/// <summary>What an effect looks like: layers of particles, back to front. Looks add up with <c>+</c>.</summary>
public sealed class Look(params LookLayer[] layers)
{
    /// <summary>The lifetime of a particle that stays for as long as its effect does.</summary>
    public const float Forever = 1e6f;

    public IReadOnlyList<LookLayer> Layers => layers;

    /// <summary>It goes on until it is taken away.</summary>
    public bool Lasts { get; } = layers.Any(layer => layer.Lasts);

    public static Look operator +(Look back, Look front) => new([.. back.Layers, .. front.Layers]);

    public Look With(Func<ParticleStyle, ParticleStyle> change) =>
        new([.. layers.Select(layer => layer with { Style = change(layer.Style) })]);

    public Look After(float seconds) => With(style => style with { Delay = style.Delay + seconds });

    /// <summary>The same, further up the screen.</summary>
    public Look Raised(float height) => With(style => style with { Lift = (style.Lift.From + height, style.Lift.To + height) });

    /// <summary>The same, again and again.</summary>
    public Look Every(float seconds) => With(style => style with { Loops = true, Duration = seconds });

    public Look In(SortLayer pass) => new([.. layers.Select(layer => layer with { Pass = pass })]);
}

using Garnwick.Engine.Graphics;
using Garnwick.Engine.Tweening;

namespace Garnwick.Engine.Particles;

/// <summary>How an emitter's particles look and move. Lengths are world units at scale 1, times seconds, angles degrees.</summary>
public sealed record ParticleStyle
{
    /// <summary>Each particle takes one of these at random.</summary>
    public required IReadOnlyList<Sprite> Sprites { get; init; }

    public float Delay { get; init; }

    /// <summary>How long <see cref="Rate"/> goes on; when looping, the time between bursts.</summary>
    public float Duration { get; init; } = 0.5f;

    public bool Loops { get; init; }

    /// <summary>Particles at the start of each run.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    public Interval Lifetime { get; init; } = 0.5f;

    /// <summary>Where particles start and travel.</summary>
    public ParticlePlane Plane { get; init; }

    /// <summary>Drawn lying on the ground instead of facing the viewer.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>Particles stay where they were born when the emitter moves on.</summary>
    public bool StaysBehind { get; init; }

    /// <summary>The direction from the centre and of travel: 0 is right, 90 is up (on the ground, forward).</summary>
    public Interval Direction { get; init; } = (0, 360);

    /// <summary>The distance from the centre at birth.</summary>
    public Interval Radius { get; init; }

    public Interval Speed { get; init; }

    /// <summary>How quickly the speed dies away, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Height above the plane's origin at birth, up the screen.</summary>
    public Interval Lift { get; init; }

    /// <summary>Speed up the screen.</summary>
    public Interval Rise { get; init; }

    public float Gravity { get; init; }

    /// <summary>The length of the sprite's longer side.</summary>
    public Interval Size { get; init; } = 0.5f;

    /// <summary>The size factor at birth and at death.</summary>
    public Interval Growth { get; init; } = 1;

    public Ease GrowthEase { get; init; } = Ease.OutCubic;

    public Interval Angle { get; init; }

    public Interval Spin { get; init; }

    /// <summary>Turns the sprite's right side into its direction of travel.</summary>
    public bool PointsAhead { get; init; }

    public Color Color { get; init; } = Color.White;

    public Color? EndColor { get; init; }

    /// <summary>The share of a life spent appearing.</summary>
    public float FadeIn { get; init; }

    /// <summary>The share of a life spent vanishing.</summary>
    public float FadeOut { get; init; } = 0.4f;

    public bool IsAdditive { get; init; }
}

public enum ParticlePlane
{
    /// <summary>Facing the viewer, whatever the emitter's rotation.</summary>
    Screen,

    /// <summary>Level, turned with the emitter's heading.</summary>
    Ground,
}

/// <summary>A range of numbers, written as <c>(1, 2)</c> or, when it is a single one, as <c>1</c>.</summary>
public readonly record struct Interval(float From, float To)
{
    public static implicit operator Interval(float value) => new(value, value);

    public static implicit operator Interval((float From, float To) range) => new(range.From, range.To);

    public float At(float share) => float.Lerp(From, To, share);
}

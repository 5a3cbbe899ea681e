/*
 * Splits an effect between OnAnimate, which moves the clock on, drops the dead and adds the
 * newborn, and Draw, which only reads. Each particle keeps the values rolled at its birth, while
 * drag, gravity, growth and colours are read from the current style, so a new style also changes
 * particles in the air. Births are stamped with the clock, so Play, which rewinds it, must also
 * empty the list.
 */
using Garnwick.Engine.Graphics;
using Garnwick.Engine.Rendering;
using Garnwick.Engine.Tweening;

namespace Garnwick.Engine.Particles;

/// <summary>
/// Plays a <see cref="ParticleStyle"/> whenever it is enabled. A particle's place follows from its age, so off screen
/// an emitter only counts births and deaths.
/// </summary>
public sealed class ParticleEmitter(ParticleStyle style) : Drawable
{
    // Looks have their own dice, so that redrawing an effect does not change a seeded run.
    private static readonly Random Chance = new(1);

    private readonly List<Particle> particles = [];
    /// <summary>
    /// Seconds into the run, negative while the style's delay lasts.
    /// </summary>
    private float clock;
    private float nextBurst;
    /// <summary>
    /// Births due but not yet made; the fraction carries over, so a rate of 30 with steps of 0.05 s
    /// makes 1, then 2.
    /// </summary>
    private float owed;

    public ParticleStyle Style
    {
        get;
        set
        {
            field = value;
            ReachChanged();
        }
    } = style;

    public Color Tint { get; set; } = Color.White;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Goes on at time scale 0.</summary>
    public bool InRealTime { get; set; }

    public bool IsEmitting { get; private set; }

    public bool IsAlive => IsEmitting || particles.Count > 0;

    private protected override bool ReachFollowsObject => true;

    public override float Reach => (6 + Style.Radius.To + (Style.Size.To * Style.Growth.To)) * Object.WorldMatrix.Y.Length();

    public void Play()
    {
        particles.Clear();
        (clock, nextBurst, owed, IsEmitting) = (-Style.Delay, 0, 0, true);
    }

    /// <summary>Makes no more particles; those in the air live on unless cleared.</summary>
    public void Stop(bool clear = false)
    {
        IsEmitting = false;
        if (clear)
            particles.Clear();
    }

    public override void Draw(DrawContext context)
    {
        var (origin, scale) = (Position, Object.WorldMatrix.Y.Length());
        var ahead = Object.Forward.OnGround().Normalized().ToWorld();
        // X is ahead turned a quarter to the right: ahead (0, 0, 1) gives (1, 0, 0).
        var ground = (X: new Vector3(ahead.Z, 0, -ahead.X), Y: ahead);
        var travel = Style.Plane == ParticlePlane.Ground ? ground : (X: context.Right, Y: context.Up);
        var face = Style.LiesFlat ? ground : (X: context.Right, Y: context.Up);
        foreach (var particle in particles)
        {
            var age = clock - particle.Born;
            var heading = (travel.X * particle.Direction.X) + (travel.Y * particle.Direction.Y);
            // Speed decaying exponentially, summed over the age: speed 4 with drag 2 never gets
            // beyond 2 units. Zero drag needs its own case, as it would divide by zero.
            var gone = particle.Speed * (Style.Drag > 0 ? (1 - MathF.Exp(-Style.Drag * age)) / Style.Drag : age);
            var height = particle.Lift + (particle.Rise * age) - (Style.Gravity * age * age / 2);
            var offset = (heading * (particle.Radius + gone)) + (context.Up * height);
            var at = (Style.StaysBehind ? particle.Origin : origin) + (offset * scale);

            var angle = (particle.Angle + (particle.Spin * age)) * Maths.ToRadians;
            // Measured along the face's axes, since the particle may travel in one plane and be
            // drawn in the other.
            if (Style.PointsAhead)
                angle += MathF.Atan2(Vector3.Dot(heading, face.Y), Vector3.Dot(heading, face.X));
            var (sin, cos) = MathF.SinCos(angle);
            var life = age / particle.Lifetime;
            var size = scale * particle.Scale * Style.Growth.At(Style.GrowthEase.Apply(life));
            var (right, up) = (((face.X * cos) + (face.Y * sin)) * size, ((face.Y * cos) - (face.X * sin)) * size);
            if (Style.LiesFlat)
                context.DrawFlatSprite(particle.Sprite, at, right, up, Shade(life, context.Tint));
            else
                context.DrawSprite(particle.Sprite, at, right, up, Shade(life, context.Tint));
        }
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop(clear: true);

    protected override void OnAnimate()
    {
        var step = InRealTime ? Time.RealDelta : Time.Delta;
        clock += step;

        // The living close ranks in one pass and keep their order, which is the order they are drawn in.
        var kept = 0;
        for (var i = 0; i < particles.Count; i++)
        {
            if (clock - particles[i].Born >= particles[i].Lifetime)
                continue;
            // Kept never passes i, so no particle is overwritten before it is read.
            particles[kept++] = particles[i];
        }

        particles.RemoveRange(kept, particles.Count - kept);

        // Comes after the removal, so that particles of a stopped emitter still die.
        if (!IsEmitting || clock < 0)
            return;

        owed += Style.Rate * step;
        // A looping style with duration 0.5 bursts at 0, 0.5 and 1, at most once a frame;
        // otherwise infinity rules out a second burst.
        if (clock >= nextBurst)
            (owed, nextBurst) = (owed + Style.Burst, Style.Loops ? nextBurst + Style.Duration : float.PositiveInfinity);
        for (; owed >= 1; owed--)
            particles.Add(NewParticle());
        // Without a loop or a rate, the run ends in the frame of its burst.
        IsEmitting = Style.Loops || (Style.Rate > 0 && clock < Style.Duration);
    }

    private static float Roll(Interval range) => range.At(Chance.NextSingle());

    private Vector4 Shade(float life, Color outer)
    {
        var color = Color.Lerp(Style.Color, Style.EndColor ?? Style.Color, life) * Tint * outer;
        // The lower of the two fades wins: with a fade-out of 0.4, life 0.8 gives 0.2 / 0.4 = 0.5.
        // A share of 0 skips its division.
        var fade = MathF.Min(life < Style.FadeIn ? life / Style.FadeIn : 1, 1 - life < Style.FadeOut ? (1 - life) / Style.FadeOut : 1);
        return (Style.IsAdditive ? color.Additive : color.Premultiplied) * fade;
    }

    private Particle NewParticle()
    {
        // The style needs at least one sprite, or the index fails.
        var sprite = Style.Sprites[Chance.Next(Style.Sprites.Count)];
        var (sin, cos) = MathF.SinCos(Roll(Style.Direction) * Maths.ToRadians);
        // World units per unit of the sprite's bounds: size 0.5 on a 64 by 32 sprite gives 0.5 /
        // 64.
        var scale = Roll(Style.Size) / MathF.Max(sprite.Bounds.Width, sprite.Bounds.Height);
        return new Particle(
            sprite, Position, new Vector2(cos, sin), clock, Roll(Style.Lifetime), Roll(Style.Radius), Roll(Style.Speed),
            Roll(Style.Lift), Roll(Style.Rise), scale, Roll(Style.Angle), Roll(Style.Spin));
    }

    private readonly record struct Particle(
        Sprite Sprite, Vector3 Origin, Vector2 Direction, float Born, float Lifetime, float Radius, float Speed,
        float Lift, float Rise, float Scale, float Angle, float Spin);
}

using Garnwick.Engine.Assets;

namespace Garnwick.Client.Units;

/// <summary>The small pictures and particles that belong to units themselves.</summary>
internal static class UnitArt
{
    public static ParticleStyle Dust => field ??= new ParticleStyle
    {
        Sprites = [Get("unit_puff")],
        Burst = 3,
        Duration = 0.05f,
        StaysBehind = true,
        Lifetime = (0.35f, 0.5f),
        Radius = (0, 0.2f),
        Speed = (0.2f, 0.6f),
        Rise = (0.3f, 0.7f),
        Size = (0.18f, 0.3f),
        Growth = 1.7f,
        Color = Color.Hex(0xF3DFAE, 0.7f),
        FadeOut = 0.7f,
    };

    public static ParticleStyle GrassBlades => field ??= Dust with
    {
        Sprites = [Get("unit_blade")],
        Rise = (1.6f, 2.4f),
        Gravity = 8,
        Size = (0.16f, 0.22f),
        Growth = 1,
        Angle = (0, 360),
        Spin = (-400, 400),
        Color = Color.White,
    };

    public static ParticleStyle RushDust => field ??= Dust with { Loops = true, Burst = 0, Rate = 70, Duration = 1, Size = (0.45f, 0.7f) };

    public static Sprite Get(string name) => SpriteLibrary.Shipped.Get(Atlases.Effects, name);

    public static ParticleEmitter AddEmitter(this SceneObject parent, string name, ParticleStyle style) =>
        parent.AddChild(name).Add(new ParticleEmitter(style) { PlaysOnEnable = false });
}

/// <summary>Makes a sign over an animal bob and sway.</summary>
internal sealed class SignMotion(Vector3 home) : Component
{
    private const float Pace = 4;
    private const float Bob = 0.05f;
    private const float SwayDegrees = 5;

    private readonly float phase = Dice.Range(0, MathF.Tau);

    protected override void OnLateUpdate()
    {
        var (sin, cos) = MathF.SinCos((Time.Now * Pace) + phase);
        Object.LocalPosition = home + (UnitSpace.FigureUp * sin * Bob);
        Object.LocalRotation = UnitSpace.FacingCamera * Rotations.Roll(cos * SwayDegrees);
    }
}

using Garnwick.Engine.Assets;

namespace Garnwick.Client.Units;

/// <summary>The small pictures that belong to units themselves.</summary>
internal static class UnitArt
{
    public static Sprite Get(string name) => SpriteLibrary.Shipped.Get(Atlases.Effects, name);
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

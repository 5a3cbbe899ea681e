using Garnwick.Client.Foundation.Cameras;

namespace Garnwick.Client.Units;

/// <summary>Draws the player's druid once more, over the animals and with a mark above it, while one of them hides it.</summary>
public sealed class DruidShowThrough(DruidView druid, SpriteRenderer mark) : Drawable
{
    private const float Strength = 0.85f;
    private const float FadeSeconds = 0.2f;
    private const float MarkClearance = 0.15f;

    // Animals mill about, and the mark must not blink as they do.
    private const float LingerSeconds = 0.6f;

    // A figure is about this much wider than its body's circle; it hides the druid once it covers this share of the druid's height.
    private const float FigureSpread = 1.6f;
    private const float HiddenShare = 0.4f;

    private static readonly float Foreshortening = MathF.Sin(float.DegreesToRadians(CameraRig.Pitch));

    private float shownUntil;

    public float Opacity { get; private set; }

    public override float Reach => druid.Model.Height;

    private Func<UnitBaseView, bool> HidesDruid => field ??= Hides;

    public override void Draw(DrawContext context)
    {
        if (Opacity == 0)
            return;

        var outer = context.Tint;
        context.Tint = outer * Color.White.WithAlpha(Opacity * Strength);
        druid.Model.Object.Require<SortingGroup>().Draw(context);
        context.Tint = outer;
    }

    protected override void OnLateUpdate()
    {
        if (druid is { IsMine: true, IsDown: false, Pivot.IsActiveSelf: true } && UnitManager.Instance?.Any(HidesDruid) == true)
            shownUntil = Time.Now + LingerSeconds;
        Opacity = Maths.Clamp01(Opacity + ((Time.Now < shownUntil ? 1 : -1) * Time.RealDelta / FadeSeconds));
        (mark.Enabled, mark.Alpha) = (Opacity > 0, Opacity);
        mark.Object.LocalPosition = UnitSpace.FigureUp * (druid.Model.Height + MarkClearance);
    }

    private bool Hides(UnitBaseView unit)
    {
        var seen = UnitSpace.AsSeen(unit.Position - Position);
        return seen.Z < 0
            && MathF.Abs(seen.X) < (unit.Radius * FigureSpread) + druid.Radius
            && unit.Model.Height + (seen.Z * Foreshortening) > druid.Model.Height * HiddenShare;
    }
}

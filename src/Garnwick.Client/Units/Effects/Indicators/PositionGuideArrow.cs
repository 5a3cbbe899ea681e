using Garnwick.Client.Screens.Kit;

namespace Garnwick.Client.Units.Effects;

/// <summary>An arrow at the edge of the screen towards something that is beyond it.</summary>
public sealed class PositionGuideArrow : Component
{
    private const float Side = 96;

    private SceneObject? targetTrans;

    public required Image arrowImage { get; init; }

    private Widget MyRect => (Widget)Object;

    public static PositionGuideArrow Build()
    {
        // The picture hangs below the widget's point, so that its tip is what touches the edge.
        var arrow = new Widget(nameof(PositionGuideArrow)) { Opacity = 0 }.Sized(0, 0).At(Anchor.BottomLeft);
        return arrow.Add(new PositionGuideArrow { arrowImage = arrow.Icon(Glyphs.Up, Side).At(Anchor.Top) });
    }

    public void SetTarget(Component unit) => targetTrans = unit.Object;

    public void SetColor(Color color) => arrowImage.Color = color;

    protected override void OnLateUpdate()
    {
        if (!targetTrans.IsAlive() || Camera.Main is not { } camera)
            return;

        var seen = camera.WorldToViewport(targetTrans.Position);
        var isOnScreen = seen is { X: > 0 and < 1, Y: > 0 and < 1 };
        MyRect.Opacity = isOnScreen ? 0 : 1;
        if (isOnScreen)
            return;

        var edge = Vector2.Clamp(new Vector2(seen.X, seen.Y), Vector2.Zero, Vector2.One);
        var outward = (2 * edge) - Vector2.One;
        MyRect.Offset = edge * Overlay.Area.Size;
        MyRect.LocalRotation = Rotations.Roll(MathF.Atan2(-outward.X, outward.Y) * Maths.ToDegrees);
    }
}

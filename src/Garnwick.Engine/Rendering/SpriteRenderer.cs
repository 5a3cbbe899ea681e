using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Rendering;

public enum Facing
{
    /// <summary>In the object's own x/y plane, as the parts of a rig are.</summary>
    Object,

    /// <summary>Upright to the viewer, whatever the object's rotation.</summary>
    Camera,

    /// <summary>Flat in the object's x/z plane, the picture's top towards +z.</summary>
    Ground,
}

/// <summary>One sprite in the world.</summary>
public sealed class SpriteRenderer : Drawable
{
    private float radius;

    public Sprite? Sprite
    {
        get;
        set
        {
            field = value;
            radius = value is null ? 0 : Vector2.Max(Vector2.Abs(value.Bounds.Min), Vector2.Abs(value.Bounds.Max)).Length();
            ReachChanged();
        }
    }

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>A second factor on the alpha, for animation clips, so that they and the game can both fade a sprite.</summary>
    public float Opacity { get; set; } = 1;

    public Facing Facing { get; set; }

    public bool FlipX { get; set; }

    /// <summary>Adds light instead of covering.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Light added over the sprite's own shape; clear for none.</summary>
    public Color Flash { get; set; } = Color.Clear;

    private protected override bool ReachFollowsObject => true;

    public override float Reach
    {
        get
        {
            ref readonly var world = ref Object.WorldMatrix;
            return radius * MathF.Sqrt(MathF.Max(world.X.LengthSquared(), MathF.Max(world.Y.LengthSquared(), world.Z.LengthSquared())));
        }
    }

    public override void Draw(DrawContext context)
    {
        var color = Color.WithAlpha(Color.A * Opacity) * context.Tint;
        if (Sprite is not { } sprite || color.A <= 0)
            return;

        ref readonly var world = ref Object.WorldMatrix;
        var (right, up) = (world.X.AsVector3(), (Facing == Facing.Ground ? world.Z : world.Y).AsVector3());
        if (Facing == Facing.Camera)
            (right, up) = (context.Right * MathF.CopySign(right.Length(), Object.WorldScale.X), context.Up * up.Length());
        if (FlipX)
            right = -right;

        var shade = IsAdditive ? color.Additive : color.Premultiplied;
        if (Facing == Facing.Ground)
            context.DrawFlatSprite(sprite, world.Translation, right, up, shade);
        else
            context.DrawSprite(sprite, world.Translation, right, up, shade);
        if (Flash.A > 0)
            context.DrawSprite(sprite, world.Translation, right, up, Flash.Additive * color.A);
    }
}

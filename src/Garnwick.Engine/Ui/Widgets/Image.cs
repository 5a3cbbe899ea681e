using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>A sprite, nine-sliced when it has borders. It starts at the sprite's size; with no sprite it draws nothing.</summary>
public class Image : Graphic
{
    private Twin? twin;

    public Image(Sprite? sprite = null)
        : base(sprite?.Name ?? "Image")
    {
        Sprite = sprite;
        if (sprite is not null)
            Extent = sprite.Size;
    }

    /// <summary>A plain white sprite, for a block of colour.</summary>
    public static Sprite White { get; } =
        Sprite.Whole(new Texture(1, 1, () => [255, 255, 255, 255]), "White") with { Size = new Vector2(100) };

    public Sprite? Sprite { get; set; }

    /// <summary>Shows the whole sprite in its own proportions, centred in the rectangle.</summary>
    public bool KeepsAspect { get; set; }

    public bool IsTiled { get; set; }

    /// <summary>Adds light instead of covering.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>Makes the corners of a nine-sliced sprite larger or smaller.</summary>
    public float BorderScale { get; set; } = 1;

    public FillDirection FillDirection { get; set; }

    /// <summary>The share that is drawn, from 0 to 1.</summary>
    public float FillAmount
    {
        get;
        set => field = float.IsNaN(value) ? 0 : Maths.Clamp01(value);
    } = 1;

    protected virtual Sprite? ShownSprite => Sprite;

    protected internal override void Paint(Painter painter)
    {
        // Every way of drawing stays inside the bounds, so an image that a list has scrolled out of sight is done with here.
        if (ShownSprite is not { } sprite || Alpha <= 0 || FillAmount <= 0 || !painter.Shows(Bounds))
            return;

        var shade = painter.Shade(Color, IsAdditive);
        var area = KeepsAspect
            ? Rect.FromCenter(Bounds.Center, sprite.Size * MathF.Min(Width / sprite.Size.X, Height / sprite.Size.Y))
            : Bounds;
        var part = FilledPart();
        var filled = new Rect(area.At(part.Min), area.Size * part.Size);
        var isSliced = sprite.Border != default && !KeepsAspect;
        sprite = sprite.ForScale(painter.Density * (isSliced || IsTiled ? 1 : area.Height / sprite.Size.Y), ref twin);
        if (FillDirection is FillDirection.Clockwise or FillDirection.Anticlockwise && FillAmount < 1)
            painter.DrawSector(sprite, area, shade, FillDirection == FillDirection.Clockwise ? FillAmount : -FillAmount);
        else if (IsTiled)
            painter.DrawTiled(sprite, filled, shade);
        else if (isSliced)
            painter.DrawSliced(sprite, filled, shade, BorderScale);
        else
            painter.Draw(sprite, filled, part, shade);
    }

    private Rect FilledPart() => FillDirection switch
    {
        FillDirection.Leftwards => new Rect(1 - FillAmount, 0, FillAmount, 1),
        FillDirection.Upwards => new Rect(0, 0, 1, FillAmount),
        FillDirection.Downwards => new Rect(0, 1 - FillAmount, 1, FillAmount),
        _ => new Rect(0, 0, FillAmount, 1),
    };
}

/// <summary>The way an image grows as it fills. The round ones start at twelve o'clock.</summary>
public enum FillDirection
{
    Rightwards,
    Leftwards,
    Upwards,
    Downwards,
    Clockwise,
    Anticlockwise,
}

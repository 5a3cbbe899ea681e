using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>How text looks. Lengths are canvas units.</summary>
public sealed record TextStyle(float Size, Color Color, FontWeight Weight = FontWeight.Bold)
{
    public static TextStyle Default { get; } = new(44, Color.White);

    /// <summary>The outline's thickness, as a share of the size.</summary>
    public float Outline { get; init; }

    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far the shadow drops, as a share of the size.</summary>
    public float Shadow { get; init; }

    public Color ShadowColor { get; init; } = Color.Black.WithAlpha(0.5f);

    /// <summary>From baseline to baseline, as a share of the size.</summary>
    public float LineHeight { get; init; } = 1.28f;
}

public enum FontWeight
{
    Regular,
    Bold,
    Heavy,
}

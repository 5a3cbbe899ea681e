using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Ui;

/// <summary>A widget with a colour of its own, which its children do not inherit.</summary>
public abstract class Graphic(string name) : Widget(name)
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }
}

namespace Garnwick.Engine.Graphics;

/// <summary>Turns a frame's triangles into pixels, on black.</summary>
public interface IRenderer
{
    void Render(DrawList frame);
}

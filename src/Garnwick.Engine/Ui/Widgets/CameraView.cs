using Garnwick.Engine.Rendering;

namespace Garnwick.Engine.Ui;

/// <summary>Shows what a second camera sees, such as the minimap's.</summary>
public sealed class CameraView(string name = "CameraView") : Widget(name)
{
    public Camera? Camera { get; set; }

    protected internal override void Paint(Painter painter)
    {
        if (Camera is { IsRunning: true } && Enclose(Bounds, painter.ToPixels) is { IsEmpty: false } area)
            Camera.Draw(painter.Flush(), area);
    }
}

using Serilog;

namespace Garnwick.Client.Framework;

/// <summary>Sizes an orthographic camera so that all of a design resolution is in view.</summary>
public sealed class CameraSetting(Camera? camera, float gameWidth, float gameHeight, int unitSize = 100) : Component
{
    public bool IsAwakeSetting { get; init; } = true;

    /// <summary>The world x and y of the view's top right corner.</summary>
    public Vector2 Corner { get; private set; }

    /// <param name="width">In design pixels.</param>
    /// <param name="height">In design pixels.</param>
    /// <param name="unit">Design pixels to a world unit.</param>
    public void InitCamera(float width, float height, int unit)
    {
        if (camera is null)
        {
            Log.Error("CameraSetting :: You must set camera instance in component");
            return;
        }

        (gameWidth, gameHeight, unitSize) = (width, height, unit);
        var aspect = (float)Screen.Width / Screen.Height;
        camera.OrthographicSize = MathF.Max(height, width / aspect) / unit / 2;
        Corner = camera.ViewportToWorld(Vector2.One, distance: 0, aspect).AsVector2();
    }

    protected override void OnStart()
    {
        if (IsAwakeSetting)
            InitCamera(gameWidth, gameHeight, unitSize);
    }
}

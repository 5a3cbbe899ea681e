using Serilog;

namespace Garnwick.Client.Framework;

/// <summary>Sizes an orthographic camera so that all of a design resolution is in view.</summary>
public sealed class CameraSetting(Camera? camera, float gameWidth, float gameHeight, int unitSize = 100) : Component
{
    public bool isAwakeSetting { get; init; } = true;

    /// <summary>The world x of the main camera's top right corner.</summary>
    public float cameraWidthSize { get; private set; }

    /// <summary>The world y of the main camera's top right corner.</summary>
    public float cameraHeightSize { get; private set; }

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
        var screenAspect = (float)Screen.Width / Screen.Height;
        camera.OrthographicSize = width / height <= screenAspect ? 0.5f * (height / unit) : 0.5f * (width / unit) / screenAspect;
        if (Camera.Main?.ViewportToWorld(Vector2.One, distance: 0, screenAspect) is { } corner)
            (cameraWidthSize, cameraHeightSize) = (corner.X, corner.Y);
    }

    protected override void OnStart()
    {
        if (isAwakeSetting)
            InitCamera(gameWidth, gameHeight, unitSize);
    }
}

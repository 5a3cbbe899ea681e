namespace Garnwick.Client.Foundation.Cameras;

/// <summary>Keeps the camera on its object to the design's proportions, centred between bars, however the window is resized.</summary>
public sealed class CameraAspectComponents(float sizeW = 640, float sizeH = 1136) : Component
{
    protected override void OnEnable()
    {
        Screen.Resized += Fit;
        Fit();
    }

    protected override void OnDisable() => Screen.Resized -= Fit;

    private static float Round(float share) => MathF.Round(share, 2, MidpointRounding.ToEven);

    private void Fit()
    {
        var (design, window) = (sizeH / sizeW, (float)Screen.Height / Screen.Width);
        var (width, height) = (MathF.Min(window / design, 1), MathF.Min(design / window, 1));
        Object.Require<Camera>().Viewport = new Rect(Round((1 - width) / 2), Round((1 - height) / 2), Round(width), Round(height));
    }
}

/// <summary>Widens an orthographic camera's view on a window narrower than the design.</summary>
public sealed class CameraAspectComponents2 : Component
{
    /// <summary>Kept beside the width for the design's record; the fit reads only the width.</summary>
    public int MaxDesignHeight { get; init; } = 1136;

    public int MaxDesignWidth { get; init; } = 640;
    public float DesignRatioW { get; init; } = 9;
    public float DesignRatioH { get; init; } = 16;
    public float DefaultOrthographicSize { get; init; } = 5;

    protected override void OnCreate()
    {
        var camera = Object.Require<Camera>();
        var aspect = (float)Screen.Width / Screen.Height;
        camera.OrthographicSize = DefaultOrthographicSize;
        if (aspect < DesignRatioW / DesignRatioH)
            (camera.OrthographicSize, camera.Background) = (MaxDesignWidth / aspect / 2, Color.Black.WithAlpha(0.1f));
    }
}

/// <summary>Scrolls the repeating texture of its object's sprite as the camera moves, so that the noise stays put in the world.</summary>
public sealed class NoiseFollowCamera(SceneObject cameraPivot, float fixedXValue = 10, float fixedYValue = 10) : Component
{
    protected override void OnLateUpdate()
    {
        var offset = cameraPivot.Position.OnGround() / new Vector2(fixedXValue, fixedYValue);
        if (Object.Get<SpriteRenderer>() is { Sprite: { } noise } renderer && noise.Uv.Min != offset)
            renderer.Sprite = noise with { Uv = new Rect(offset, noise.Uv.Size) };
    }
}

namespace Garnwick.Engine.Graphics;

/// <summary>The window's drawing surface, in pixels from its top left.</summary>
public static class Screen
{
    public const int PlainFrameRate = 60;
    public const float Aspect = 9f / 16;

    public static event Action? Resized;

    public static int Width { get; private set; } = 540;

    public static int Height { get; private set; } = 960;

    /// <summary>The largest centred portrait rectangle; the rest of the window is bars.</summary>
    public static Rect GameArea { get; private set; } = new(0, 0, 540, 960);

    /// <summary>Frames a second where vertical sync does not set the pace; 0 or less for no cap.</summary>
    public static int TargetFrameRate { get; set; } = PlainFrameRate;

    public static void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0 || (width, height) == (Width, Height))
            return;

        (Width, Height) = (width, height);
        var size = Vector2.Round(new Vector2(MathF.Min(width, height * Aspect), MathF.Min(height, width / Aspect)));
        GameArea = new Rect(Vector2.Truncate((new Vector2(width, height) - size) / 2), size);
        Faults.Guard(Resized);
    }
}

namespace Garnwick.Client.Screens.Common;

/// <param name="band">The height of a hidden band, in canvas units.</param>
public delegate void SafeAreaEvent(float band);

/// <summary>Moves its widget out of the bands at the top and the foot of a display that hides them. A window has none.</summary>
public sealed class SafeAreaUI : Component
{
    /// <summary>The part of the canvas that nothing hides.</summary>
    public Rect SafeArea { get; init; } = Overlay.Area;

    public bool IsMoveToDown { get; init; }

    public bool IsMoveToUp { get; init; }

    /// <summary>Added upwards on a display that has a band at its foot.</summary>
    public float Offset { get; init; }

    public SafeAreaEvent? OnSafeAreaBottom { get; init; }

    public SafeAreaEvent? OnSafeAreaTop { get; init; }

    /// <summary>Writes both bands to the log, for checking a display's layout.</summary>
    public bool IsLog { get; init; }

    protected override void OnStart()
    {
        var widget = Object.Require<Widget>();
        var (top, bottom) = (Overlay.Height - SafeArea.Max.Y, SafeArea.Min.Y);
        var offset = bottom == 0 ? 0 : Offset;
        if (IsMoveToDown)
            widget.Y += offset - top;
        if (IsMoveToUp)
            widget.Y += offset + bottom;
        OnSafeAreaBottom?.Invoke(bottom);
        OnSafeAreaTop?.Invoke(top);
        if (IsLog)
        {
            Serilog.Log.Information("outOfSafeAreaBottom {Band}", bottom);
            Serilog.Log.Information("outOfSafeAreaTop {Band}", top);
        }
    }
}

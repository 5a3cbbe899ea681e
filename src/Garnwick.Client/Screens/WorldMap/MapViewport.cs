namespace Garnwick.Client.Screens.WorldMap;

/// <summary>
/// Which part of the world map is in view, and how large. The picture is turned to match the camera, so a move on screen
/// is turned back before it is read as shares of the picture.
/// </summary>
public sealed class MapViewport
{
    public const float Turn = 45;
    public const float ZoomOutLimit = 0.25f;
    public const float ZoomInLimit = 0.9f;
    public const int TopLevel = 5;

    /// <summary>How far the middle of the view stays from the picture's edges at full zoom-in, as a share of its side.</summary>
    public const float MinLimitRatio = -0.1f;

    /// <summary>The same at full zoom-out.</summary>
    public const float LimitRatio = 0.15f;

    private const float OpeningScale = 0.45f;
    private const float LevelInterval = (ZoomInLimit - ZoomOutLimit) / TopLevel;
    private const float WheelRate = 4;
    private const float PicturePerUnit = 5.3f;
    private const float LeastPictureSide = 2000;
    private const float PinchRate = 0.05f;

    private readonly OrderedDictionary<int, Vector2> pointers = [];
    private float prevMagnitude;

    /// <summary>The world's side, in world units.</summary>
    public required float MapSize { get; init; }

    public float PictureSide => MathF.Max(MapSize * PicturePerUnit, LeastPictureSide);

    public float Scale
    {
        get;
        set => field = Math.Clamp(value, ZoomOutLimit, ZoomInLimit);
    } = OpeningScale;

    /// <summary>The point of the picture that is held still, as shares of its side.</summary>
    public Vector2 Pivot { get; private set; } = new(0.5f);

    /// <summary>How far the pivot is moved from the middle of the view, on screen at scale 1.</summary>
    public Vector2 Anchored { get; private set; }

    /// <summary>The point in the middle of the view, as shares of the picture.</summary>
    public Vector2 Centre => Pivot - Unturned(Anchored);

    // The nudge keeps a level's own scale from rounding down to the level below.
    public int Level => (int)(((Scale - ZoomOutLimit) / LevelInterval) + 1e-3f);

    /// <summary>Zoomed out, the view keeps well inside the picture; zoomed in, it may look a little beyond it.</summary>
    public float Margin =>
        MinLimitRatio + (Math.Clamp((Scale - ZoomInLimit) / (ZoomOutLimit - ZoomInLimit), 0, 1) * (LimitRatio - MinLimitRatio));

    public static float ScaleOf(int level) => ZoomOutLimit + (LevelInterval * Math.Clamp(level, 0, TopLevel));

    public Vector2 ToPicture(Vector3 world) => world.OnGround() / MapSize * PictureSide;

    public void CentreOn(Vector3 world) => (Pivot, Anchored) = (world.OnGround() / MapSize, Vector2.Zero);

    /// <summary>A turn away from the player zooms out, at a steady rate for as long as the wheel turns.</summary>
    public void TurnWheel(float notches, float seconds)
    {
        if (notches == 0)
            return;
        Scale -= MathF.Sign(notches) * WheelRate * seconds;
        CheckEdgeLimit();
    }

    /// <summary>Moves the held point to the middle of the view, then pulls the view back inside the margin.</summary>
    public void CheckEdgeLimit()
    {
        Pivot = Vector2.Clamp(Centre, Vector2.Zero, Vector2.One);
        Anchored = Vector2.Zero;
        if (Overshoot(Pivot) is var overshoot && overshoot != Vector2.Zero)
            Anchored = OnScreen(-overshoot);
    }

    public void OnPointerDown(int id, Vector2 point) => pointers.TryAdd(id, point);

    public void OnPointerUp(int id)
    {
        pointers.Remove(id);
        CheckEdgeLimit();
    }

    public void OnDrag(int id, Vector2 point, Vector2 delta)
    {
        if (pointers.ContainsKey(id))
            pointers[id] = point;
        if (pointers.Count > 1)
            return;

        // The held point itself stays; only the view is pulled back while the finger is down.
        Anchored += delta;
        if (Overshoot(Centre) is var overshoot && overshoot != Vector2.Zero)
            Anchored += OnScreen(-overshoot);
    }

    /// <summary>Follows a pinch of the first two pointers.</summary>
    public void ZoomUpdate(float seconds)
    {
        var magnitude = pointers.Count < 2 ? 0 : Vector2.Distance(pointers.GetAt(0).Value, pointers.GetAt(1).Value);
        if (magnitude != 0 && prevMagnitude != 0 && (magnitude - prevMagnitude) * PinchRate is var step && step != 0)
        {
            Scale += step * seconds;
            CheckEdgeLimit();
        }

        prevMagnitude = magnitude;
    }

    private Vector2 Unturned(Vector2 onScreen) =>
        Rotations.Roll(-Turn).Rotate(new Vector3(onScreen, 0)).AsVector2() / PictureSide / Scale;

    // Turned back onto the screen, or the pull would run along the picture's axes and leave the view askew of the margin.
    private Vector2 OnScreen(Vector2 shares) =>
        Rotations.Roll(Turn).Rotate(new Vector3(shares, 0)).AsVector2() * PictureSide * Scale;

    private Vector2 Overshoot(Vector2 point)
    {
        var margin = Margin;
        return new Vector2(Beyond(point.X), Beyond(point.Y));

        float Beyond(float share) => share < margin ? margin - share : share > 1 - margin ? 1 - margin - share : 0;
    }
}

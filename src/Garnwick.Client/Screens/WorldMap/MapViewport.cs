namespace Garnwick.Client.Screens.WorldMap;

/// <summary>Which part of the world map is in view, and how large. The picture is turned to match the camera.</summary>
public sealed class MapViewport
{
    public const float Turn = 45;
    public const float ZoomOutLimit = 0.25f;
    public const float ZoomInLimit = 0.9f;
    public const int TopLevel = 5;

    private const float OpeningScale = 0.45f;
    private const float LevelInterval = (ZoomInLimit - ZoomOutLimit) / TopLevel;
    // Kept this far from the edges, the view shows as little as it can of the dark beyond the picture, which is turned to a
    // diamond: none at all from the top level in, and a druid at the edge of its world still stands well inside the view.
    private const float MarginZoomedOut = 0.35f;
    private const float MarginZoomedIn = 0.3f;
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
        set
        {
            field = Math.Clamp(value, ZoomOutLimit, ZoomInLimit);
            Centre = Centre;
        }
    } = OpeningScale;

    /// <summary>The point in the middle of the view, as shares of the picture. It keeps a margin from the edges.</summary>
    public Vector2 Centre
    {
        get;
        set => field = Vector2.Clamp(value, new Vector2(Margin), new Vector2(1 - Margin));
    } = new(0.5f);

    // The nudge keeps a level's own scale from rounding down to the level below.
    public int Level => (int)(((Scale - ZoomOutLimit) / LevelInterval) + 1e-3f);

    private float Margin => float.Lerp(MarginZoomedOut, MarginZoomedIn, Maths.InverseLerp(ZoomOutLimit, ZoomInLimit, Scale));

    public static float ScaleOf(int level) => ZoomOutLimit + (LevelInterval * Math.Clamp(level, 0, TopLevel));

    public Vector2 ToPicture(Vector3 world) => world.OnGround() / MapSize * PictureSide;

    public void CentreOn(Vector3 world) => Centre = world.OnGround() / MapSize;

    /// <summary>Half a level a notch; away from the player is in.</summary>
    public void TurnWheel(float notches) => Scale += notches * LevelInterval / 2;

    public void OnPointerDown(int id, Vector2 point) => pointers.TryAdd(id, point);

    public void OnPointerUp(int id) => pointers.Remove(id);

    public void OnDrag(int id, Vector2 point, Vector2 delta)
    {
        if (pointers.ContainsKey(id))
            pointers[id] = point;
        if (pointers.Count <= 1)
            Centre -= Rotations.Roll(-Turn).Rotate(new Vector3(delta, 0)).AsVector2() / PictureSide / Scale;
    }

    /// <summary>Follows a pinch of the first two pointers.</summary>
    public void ZoomUpdate(float seconds)
    {
        var magnitude = pointers.Count < 2 ? 0 : Vector2.Distance(pointers.GetAt(0).Value, pointers.GetAt(1).Value);
        if (magnitude != 0 && prevMagnitude != 0)
            Scale += (magnitude - prevMagnitude) * PinchRate * seconds;
        prevMagnitude = magnitude;
    }
}

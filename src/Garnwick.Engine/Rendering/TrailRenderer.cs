namespace Garnwick.Engine.Rendering;

/// <summary>A ribbon along the way its object came. The start is at the object, the end is the oldest point.</summary>
public sealed class TrailRenderer : LineRenderer
{
    private const float LeastStep = 0.05f;

    // Farther than this in one frame, the object was put there and came no way at all.
    private const float LongestStep = 4;

    private readonly List<float> laidAt = [];

    /// <summary>Seconds that a point stays.</summary>
    public float Lifetime { get; set; } = 0.3f;

    public bool IsEmitting { get; set; } = true;

    public void Clear()
    {
        Points.Clear();
        laidAt.Clear();
    }

    protected override void OnDisable() => Clear();

    protected override void OnLateUpdate()
    {
        if (Points is [var last, ..] && Vector3.Distance(last, Position) > LongestStep)
            Clear();

        while (laidAt is [.., var oldest] && Time.Now - oldest > Lifetime)
        {
            laidAt.RemoveAt(laidAt.Count - 1);
            Points.RemoveAt(Points.Count - 1);
        }

        if (!IsEmitting || (Points is [var newest, ..] && Vector3.Distance(newest, Position) < LeastStep))
            return;
        Points.Insert(0, Position);
        laidAt.Insert(0, Time.Now);
    }
}

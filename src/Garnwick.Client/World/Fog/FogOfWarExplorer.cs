/*
 * Holds two users of the fog: one uncovers it as its object enters new cells, the other checks on
 * a timer whether its object's cell is revealed and switches the children to match.
 */
using Garnwick.Client.Foundation.Events;

namespace Garnwick.Client.World.Fog;

/// <summary>Reveals the fog around its object.</summary>
public sealed class FogOfWarExplorer : Component
{
    private readonly FOWFieldData circle = new(Vector3.Zero, 0);
    private Vector3 lastPosition;
    private FOWMapPos? lastCell;

    public float radius { get; set; } = 24;

    protected override void OnUpdate()
    {
        if (radius <= 0 || Vector3.DistanceSquared(Position, lastPosition) < 1e-10f)
            return;

        lastPosition = Position;
        var cell = FogOfWarEffect.WorldPositionToFOW(Position);
        if (cell == lastCell)
            return;

        // The same circle is changed in place, so the effect's list sees the new position without
        // a second entry.
        lastCell = cell;
        (circle.position, circle.radius) = (Position, radius);
        FogOfWarEffect.UpdateFOWFieldData(circle);
        EventManager.Raise(eEvent.REFRESH_MAP_DATA_FOG);
    }

    protected override void OnDestroy() => FogOfWarEffect.ReleaseFOWFieldData(circle);
}

/// <summary>Hides its object's children while it stands in fog.</summary>
public sealed class FogOfWarStalker : Component
{
    private const float CheckInterval = 0.3f;

    private float sinceCheck;
    private bool isVisible = true;

    protected override void OnFixedUpdate()
    {
        sinceCheck += Time.FixedDelta;
        if (sinceCheck <= CheckInterval)
            return;

        sinceCheck = 0;
        // Children are switched only when the answer changes, which presumes that they start
        // active. The object itself is left alone, so the checks go on.
        if (FogOfWarEffect.IsVisibleInMap(Position) == isVisible)
            return;

        isVisible = !isVisible;
        Object.Children.ToArray().SetAllActive(isVisible);
    }
}

/*
 * Carries a thrown thing through a timed straight flight, or holds the owner and target of a chase
 * that a subclass moves. One of the SetData overloads has to be called first to choose between
 * them. The flight ends by touching a unit or by running out of time, and both ways set the same
 * flag, which stops further movement and further hits.
 */
using Garnwick.Client.World.MapObjects;

namespace Garnwick.Client.Units.Bosses;

/// <summary>Something a boss has thrown. Every client flies its own copy, which ends on a unit or when its time is up.</summary>
public class Projectile : Component, ITriggerListener
{
    /// <summary>
    /// Marks a projectile with no flight time; the base class then leaves it where it is.
    /// </summary>
    private const float Untimed = -1;

    private float time;
    private Vector3 startPosition;
    private Vector3 destination;

    protected float duration { get; set; } = Untimed;

    protected bool isCollision { get; private set; }

    protected int ownerRvId { get; private set; }

    protected UnitBaseView? targetUnit { get; private set; }

    /// <summary>A straight flight of that many seconds.</summary>
    public Projectile SetData(int ownerRvid, float seconds, Vector3 dest, Vector3 start)
    {
        (ownerRvId, duration, destination, startPosition, Position) = (ownerRvid, seconds, dest, start, start);
        Object.LocalRotation = BossGeometry.Facing(dest - start);
        return this;
    }

    /// <summary>A chase.</summary>
    public Projectile SetData(int ownerRvid, int targetRvId, Vector3 start)
    {
        (ownerRvId, targetUnit, Position) = (ownerRvid, UnitManager.Instance?.GetUnitBaseView(targetRvId), start);
        return this;
    }

    public void OnTriggerEnter(Collider other)
    {
        // The flag lets the first unit win when several triggers arrive before the object is gone.
        if (isCollision || other.Object.Get<IFinderIgnorer>() is not null)
            return;
        // A collider that belongs to no unit does not stop the flight.
        if (other.Object.GetInParent<UnitBaseView>() is not { } unit)
            return;
        isCollision = true;
        OnCollision(unit);
        Object.Destroy();
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void OnFixedUpdate()
    {
        if (isCollision || duration == Untimed)
            return;
        time += Time.FixedDelta;
        // The share of time is the share of the way: 0.5 s into a 2 s flight is a quarter of it.
        if (time > duration)
            OnSelfDestroy();
        else
            Position = Vector3.Lerp(startPosition, destination, time / duration);
    }

    /// <summary>
    /// An override has to call this one, which sets the flag and removes the object.
    /// </summary>
    protected virtual void OnSelfDestroy()
    {
        isCollision = true;
        Object.Destroy();
    }

    protected virtual void OnCollision(UnitBaseView unit)
    {
    }
}

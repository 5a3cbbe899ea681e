/*
 * Roams by a routine in place of the inherited homing, which stays idle because nothing here arms
 * setting. SetMissileLifeTime aims and starts Roam, which runs its timer on every client. Only the
 * owning copy moves, sends damage and destroys the object at the end.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;

namespace Garnwick.Client.Units.Missiles;

/// <summary>A missile that roams from one wild animal to the next for a time, and hurts those around it once a second.</summary>
public sealed class MissileMovingView : MissileBaseView
{
    private const float SeekReach = 5;
    private const int SeekCount = 4;
    private const float RandomRange = 5;

    private Vector3 moveDirection;
    private float moveTime;

    public override void SetMissile(UnitBaseView atker, UnitBaseView? target, int type, float damageRadius, int addTargetCount) =>
        Aim(atker, target, type, damageRadius);

    public override void SetMissileLifeTime(
        UnitBaseView atker, int type, float damageRadius, float lifeTime, float intervalDamage, int equipmentId)
    {
        Aim(atker, null, type, damageRadius);
        StartRoutine(Roam(lifeTime, equipmentId));
    }

    private IEnumerator<Wait> Roam(float lifeTime, int equipmentId)
    {
        PickDestination();
        var damageCount = 0;
        for (var lifeTimer = 0f; lifeTimer < lifeTime; lifeTimer += Time.Delta)
        {
            // Comparing with the count of pulses keeps them on whole seconds whatever the frame
            // rate. A lifetime of 3 gives three, just after 0, 1 and 2 seconds.
            if (lifeTimer > damageCount)
            {
                Damage(equipmentId);
                damageCount++;
            }

            Move();
            yield return Wait.Frame;
        }

        // The owner takes it off every client; another client's copy waits for that word.
        if (Object.Get<ParticleObject>() is { } effect)
            effect.Disappear(destroy: false, onDone: EndIfMine);
        else
            EndIfMine();
    }

    private void EndIfMine()
    {
        if (realtimeView.IsMine)
            RealTimeNetwork.Destroy(Object);
    }

    /// <summary>
    /// The way is fixed when it is picked, so prey that walks on is not followed until the next
    /// pick. Prey 6 units off at speed 3 gives a moveTime of 2 seconds. With no prey near, or one
    /// whose id no longer resolves, a random offset of up to 5 on each ground axis serves instead.
    /// </summary>
    private void PickDestination()
    {
        var units = UnitManager.Instance!;
        var near = units.GetNearWildAnimalList(Position, radius, SeekReach, SeekCount);
        var way = near.Count > 0 && units.TryGetUnitBaseView(Dice.Pick(near), out var prey)
            ? prey.Position - Position
            : new Vector3(Dice.Range(-RandomRange, RandomRange), 0, Dice.Range(-RandomRange, RandomRange));
        (moveDirection, moveTime) = (way.Normalized(), way.Length() / speed);
    }

    private void Move()
    {
        // Each client would roll other destinations, so only the owner steers.
        if (!realtimeView.IsMine)
            return;

        Position += moveDirection * speed * Time.Delta;
        moveTime -= Time.Delta;
        if (moveTime <= 0)
            PickDestination();
    }

    private void Damage(int equipmentId)
    {
        // An empty search sends nothing.
        if (realtimeView.IsMine
            && UnitManager.Instance!.GetNearWildAnimalList(Position, radius, damageRadius, TargetLimitOf(equipmentId))
                is { Count: > 0 } targets)
        {
            RealTimeUnitEventHelper.SendEquipmentSkillRequest(OwnerRvId, targets, equipmentId);
        }
    }
}

/*
 * Moves a ball of fire towards its target on each fixed step, and ends it on a catch, on the
 * target's death or when its time is up. SetData supplies the target and SetTableData the speed
 * and time, so both have to be called before the first step.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;
using Garnwick.Core.Tables;

namespace Garnwick.Client.Units.Bosses;

/// <summary>A ball of fire that chases one druid for a while, and jails it when it catches up.</summary>
public sealed class Projectile_RavezuFireJail : Projectile
{
    private const float Radius = 1;

    private readonly RaidBossAttack attack = new();
    private int attackTableId;
    private float speed = 5;

    public static Projectile_RavezuFireJail Build()
    {
        var ball = new SceneObject("Ravezu FireJail Ball");
        ball.AddParticles(RaidLooks.FireJail + RaidLooks.FireBall).Object.LocalScale = new Vector3(0.8f);
        return ball.Add(new Projectile_RavezuFireJail());
    }

    public void SetTableData(int atkTableDataId)
    {
        attackTableId = atkTableDataId;
        // Values of 600 and 4000 give a speed of 6 and a chase of 4 s.
        if (TableDataCustom.CharacterAttackInfo.Find(atkTableDataId)?.CustomValue02 is [var hundredths, var milliseconds, ..])
            (speed, duration) = (hundredths / 100f, milliseconds / 1000f);
    }

    protected override void OnFixedUpdate()
    {
        if (isCollision)
            return;
        // Here the duration counts down, unlike in the base flight, whose update is not called.
        duration -= Time.FixedDelta;
        var isCaught = targetUnit.IsAlive() && Position.IsWithin(Radius, targetUnit.Position);
        // Each client ends its own ball on a catch, but only the master asks for the hit, so it is
        // not requested once per client.
        if (isCaught && RealTimeNetwork.IsMasterClient)
            attack.Attack(ownerRvId, targetUnit, attackTableId);

        if (isCaught || duration < 0 || !targetUnit.IsAlive())
            OnSelfDestroy();
        else
            Position += (targetUnit.Position - Position).Normalized() * speed * Time.FixedDelta;
    }
}

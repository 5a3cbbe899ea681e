using Garnwick.Client.RealTime;
using Garnwick.Client.Units.Effects;

namespace Garnwick.Client.Units.Bosses;

/// <summary>A fireball. On a unit it leaves burning ground; at the end of its flight it only bursts.</summary>
public sealed class Projectile_RavezuFireBall : Projectile
{
    public const float Radius = 0.6f;

    private readonly RaidBossAttack attack = new();
    private int attackTableId;

    public static Projectile_RavezuFireBall Build()
    {
        // Collision knows no heights, so the ball meets whatever stands under it.
        var ball = new SceneObject("Ravezu FireBall") { Layer = UnitLayers.Enemy };
        ball.Add(UnitTemplates.Sensor(Radius));
        ball.AddParticles(RaidLooks.FireBall);
        return ball.Add(new Projectile_RavezuFireBall());
    }

    public void SetTableData(int atkTableDataId) => attackTableId = atkTableDataId;

    protected override void OnCollision(UnitBaseView unit)
    {
        if (!RealTimeNetwork.IsMasterClient)
            return;
        attack.Attack(ownerRvId, unit, attackTableId);
        RealTimeEventManager.Instance.Instantiate(
            RavezuFireGround.TemplateName,
            Position with { Y = 0 },
            Quaternion.Identity,
            ground => ground.Get<RavezuFireGround>()?.SetData(ownerRvId));
    }

    protected override void OnSelfDestroy()
    {
        base.OnSelfDestroy();
        if (ParticleManager.Instance.GenerateParticle("fx_raid_ravezu_bullet_threeball_explosive", out var burst))
            burst.Position = Position;
    }
}

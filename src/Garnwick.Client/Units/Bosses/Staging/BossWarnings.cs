/*
 * Shows on the ground where an attack will strike. The public methods choose shape, size and
 * place, and all end in Warn, which fills a temporary attack row and hands it to RangeSkill.
 * Warnings for bites and fireballs also get a Tracking component, which keeps turning them towards
 * the victim.
 */
using Garnwick.Client.Units.Missiles;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Units.Bosses;

/// <summary>Ground warnings for the attacks that strike by their animation, and so have no indicator to time them.</summary>
public static class BossWarnings
{
    private const float BiteDegrees = 45;
    private const float SummonRadius = 2;

    public static SceneObject WarnSector(this BossStaging stage, float point, float range, float degrees) =>
        stage.Warn(point, RangeSkill.Sector, range, degrees, stage.Position);

    public static void WarnLane(this BossStaging stage, float point, float length, float width) =>
        stage.Warn(point, RangeSkill.Lane, length, width, stage.Position);

    /// <summary>A bite follows its victim, who can only get out of its reach.</summary>
    public static void WarnBite(this BossStaging stage, float point) =>
        stage.WarnSector(point, stage.Boss.Reach, BiteDegrees).Add(new Tracking(stage.Boss.NearestUnit, 0));

    public static void WarnFireBalls(this BossStaging stage, float point, float length)
    {
        // The balls leave from the mouth, so the lanes start beneath it, at height 0.
        var start = stage.Object.Require<BossMouth>().Point with { Y = 0 };
        foreach (var turn in RavezuBehaviour.FireBallFan)
        {
            stage.Warn(point, RangeSkill.Lane, length, Projectile_RavezuFireBall.Radius * 2, start)
                .Add(new Tracking(stage.Boss.NearestUnit, turn));
        }
    }

    public static void WarnSummon(this BossStaging stage, float point)
    {
        foreach (var place in BossGeometry.SummonPlaces(stage.Position))
            stage.Warn(point, RangeSkill.Sector, SummonRadius, 360, place);
    }

    private static SceneObject Warn(this BossStaging stage, float point, int shape, float range, float angle, Vector3 place)
    {
        // RangeSkill's own delay is taken off, so that the warning ends with the blow. If less
        // time than that is left, one fixed step stands in for a zero or negative delay.
        var seconds = MathF.Max(stage.SecondsUntil(point) - RangeSkill.ActionDelay, Time.FixedDelta);
        var row = new TDataCharacterAttackInfo { RangeType = shape, AttackRange = range, AttackAngle = angle, AttackDelay = seconds };
        return RangeSkill.Show(row, place, BossGeometry.Facing(stage.Boss.Aim)).Object;
    }

    private sealed class Tracking(UnitBaseView? victim, float turn) : Component
    {
        protected override void OnLateUpdate()
        {
            // Without a living victim the warning keeps its last direction. The turn is added to
            // the victim's bearing: a victim at 30 degrees and a turn of -20 give 10.
            if (victim.IsAlive())
                Object.LocalRotation = Rotations.Yaw(BossGeometry.YawOf(victim.Position - Position) + turn);
        }
    }
}

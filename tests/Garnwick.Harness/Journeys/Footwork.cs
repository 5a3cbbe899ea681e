/*
 * Steers the druid through a boss fight by turning what the screen shows into a stick direction.
 * At each look, Stick collects the threats as tests on a point, true where that point is in
 * danger, and scores spots around the druid against them; the cheapest becomes the goal. Calls
 * between looks steer for that goal from wherever the druid now stands. A test keeps the positions
 * it was made with, so a moving missile is judged afresh only at the next look.
 */
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Missiles;
using Garnwick.Client.World;
using Garnwick.Core.Tables;

namespace Garnwick.Harness.Journeys;

/// <summary>Where an attentive player pushes the stick in a boss fight. It looks five times a second, and only at what is shown.</summary>
public sealed class Footwork(RaidBossBaseBehaviour boss, UnitBaseView druid)
{
    private const int FramesBetweenLooks = 12;
    private const float Margin = 0.8f;
    private const float JailShyness = 6;
    /// <summary>
    /// Far above the longest step on offer, 8, so that a short walk never looks dearer than
    /// standing in a threat.
    /// </summary>
    private const float Danger = 100;

    private Vector3 goal = druid.Position;
    private int frame;

    public Vector2 Stick()
    {
        // The count starts at 0, so the very first call looks.
        if (frame++ % FramesBetweenLooks == 0)
            goal = ChooseGoal(Threats());
        return Vector3.Distance(goal, druid.Position) < 0.12f
            ? Vector2.Zero
            : UnitSpace.AsSeen(goal - druid.Position).OnGround().Normalized();
    }

    /// <summary>
    /// Projects the point onto the axis, so direction must have length 1. With length 10 and width
    /// 1.2 the lane covers -0.8 to 10.8 along the axis and 1.4 to either side. Height counts as
    /// distance from the axis, which is why missiles are passed in with Y = 0.
    /// </summary>
    private static Func<Vector3, bool> Lane(Vector3 start, Vector3 direction, float length, float width) => point =>
    {
        var along = Vector3.Dot(point - start, direction);
        return along > -Margin && along < length + Margin && Vector3.Distance(point, start + (direction * along)) < (width / 2) + Margin;
    };

    private static Func<Vector3, bool> Sector(Vector3 centre, Vector3 direction, float radius, float degrees) => point =>
        point.IsWithin(radius + 0.1f, centre) && BossGeometry.AngleBetween(point - centre, direction) < (degrees / 2) + 12;

    private static Func<Vector3, bool> Circle(Vector3 centre, float radius) => point => point.IsWithin(radius + Margin, centre);

    private static Vector3 Ahead(Component thing) => thing.Object.Rotation.Rotate(Vector3.UnitZ);

    private List<Func<Vector3, bool>> Threats()
    {
        List<Func<Vector3, bool>> threats =
        [
            .. Stage.FindAll<RangeSkill>().Where(range => range.IsShown).Select(range => range.Shape == RangeSkill.Lane
                ? Lane(range.Position, Ahead(range), range.Range, range.Angle)
                : Sector(range.Position, Ahead(range), range.Range, range.Angle)),
            .. Stage.FindAll<RavezuFireGround>().Select(fire => Circle(fire.Position, RavezuFireGround.Radius)),
            .. Stage.FindAll<Projectile_RavezuFireBall>().Select(ball => Lane(ball.Position with { Y = 0 }, Ahead(ball), 10, 1.2f)),
            .. Stage.FindAll<Projectile_RavezuFireJail>().Select(ball => Circle(ball.Position, JailShyness)),
        ];
        foreach (var (state, row) in new[] { (RavezuBehaviour.BreathState, 15), (CockatriceBehaviour.DashState, 6) })
        {
            var attack = TableDataCustom.CharacterAttackInfo[row];
            if (boss.UnitBaseView.IsAttackAnimState(state))
                threats.Add(Lane(boss.Position, boss.Aim, attack.AttackRange, attack.AttackAngle));
        }

        // Ravezu marks neither its shove nor its fireballs on the ground, so a player reads them from the wind-up.
        if (boss is RavezuBehaviour)
        {
            var (shove, balls) = (TableDataCustom.CharacterAttackInfo[12], TableDataCustom.CharacterAttackInfo[13]);
            if (boss.UnitBaseView.IsAttackAnimState(RaidBossBaseBehaviour.PushState))
                threats.Add(Sector(boss.Position, boss.Aim, shove.AttackRange, shove.AttackAngle * 2));
            if (boss.UnitBaseView.IsAttackAnimState(RavezuBehaviour.ThreeBallState))
            {
                threats.AddRange(RavezuBehaviour.FireBallFan.Select(
                    turn => Lane(boss.Position with { Y = 0 }, Rotations.Yaw(turn).Rotate(boss.Aim), balls.AttackRange, 1.2f)));
            }
        }

        return threats;
    }

    private Vector3 ChooseGoal(List<Func<Vector3, bool>> threats)
    {
        var here = druid.Position;
        var furthest = boss.UnitBaseView.Radius + druid.GetNonSqrAttackRange() - 0.1f;
        var places =
            from turn in Enumerable.Range(0, 24)
            from distance in new[] { 0.3f, 0.6f, 1, 1.5f, 2, 3, 4, 5, 6.5f, 8 }
            select here + (Rotations.Yaw(turn * 15).Rotate(Vector3.UnitZ) * distance);
        // The druid's own spot skips IsOpen, so there is always a candidate; it comes first, so it
        // also wins a tie.
        return places.Where(IsOpen).Prepend(here).MinBy(Cost);

        // Inside the arena, and not on the far side of the boss.
        bool IsOpen(Vector3 place)
        {
            var way = (place - here).Normalized();
            // Tests a point 1 beyond the boss. With the boss 4 straight ahead that point lies at
            // 5: a step of 4 reaches 4.8 with the margin and passes, a step of 5 is refused.
            var crosses = Lane(here, way, Vector3.Distance(place, here), 2.4f);
            return MapManager.Instance.IsHaveColliderTile(place + (way * 1.5f))
                && !crosses(boss.Position + (boss.Position - here).Normalized());
        }

        float Cost(Vector3 place)
        {
            var gap = Vector3.Distance(place, boss.Position);
            var offRing = gap > furthest ? 1 + gap - furthest : MathF.Max(0, boss.Reach - 1 - gap);
            // A threat at the spot costs 100, one newly met halfway there 50. A clear spot 3 away
            // and 2 past the furthest striking distance has offRing 3 and costs 3 + 6 = 9, but
            // only 3.9 while the druid stands in a threat, when getting out matters more than
            // staying in reach.
            return (threats.Count(threat => threat(place)) * Danger)
                + (threats.Count(threat => !threat(here) && threat((place + here) / 2)) * Danger / 2)
                + Vector3.Distance(place, here) + (offRing * (threats.Exists(threat => threat(here)) ? 0.3f : 2));
        }
    }
}

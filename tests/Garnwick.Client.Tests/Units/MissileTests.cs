/*
 * Fires missiles between animals and checks what the client tells the room: hits, timed hurts, and
 * the removal of a spent missile. Fire spawns a missile from its template and gives it a network
 * identity, after which a test aims it with SetMissile or gives it a life with SetMissileLifeTime.
 * Time is then run forward and the sent packets are counted. One test goes through an animal's
 * skill instead, to cover the wind-up before the shot.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Missiles;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Tests.Units;

public sealed class MissileTests : UnitTest
{
    private const int HeroSquirrel = 51005;

    /// <summary>
    /// Network id for the next missile, raised by each Fire so that two missiles in one test never
    /// share one.
    /// </summary>
    private int nextMissile = 9000;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the templates are registered
    /// before Fire asks for one.
    /// </summary>
    public MissileTests() => MissileTemplates.Register();

    [Fact]
    public void A_missile_whose_target_goes_reports_one_empty_hit_and_is_gone()
    {
        var druid = Druid();
        var shooter = Animal(Rabbit, 0, 0, druid);
        var target = Animal(Rabbit, 8, 0);
        var missile = Fire<MissileBaseView>("Missile_Acorn", shooter);
        missile.SetMissile(shooter, target, (int)SkillTargetType.NearTarget, 1, 0);
        Frames(2);

        // DestroyNow takes the target away at once, while the missile is still under way. The
        // missile must still report, with an empty list, instead of staying silent.
        target.Object.DestroyNow();
        Seconds(1);
        Pump();

        var hit = Assert.Single(Sent<HitMissileRequest>(GamePacketId.HitMissileReq));
        Assert.Empty(hit.TargetsRvId);
    }

    [Fact]
    public void A_missile_of_a_druids_animal_hits_at_most_its_count_of_wild_animals_around_its_target()
    {
        var druid = Druid(-6, 0);
        var shooter = Animal(Rabbit, 0, 0, druid);
        var target = Animal(Rabbit, 3, 0);
        // Three wild rabbits stand close together for a count of two, so the count is what limits
        // the hit. The tame rabbit made next is there to show that friends are not picked.
        AnimalView[] pack = [target, Animal(Rabbit, 3.5f, 0.5f), Animal(Rabbit, 3, -0.5f)];
        Animal(Rabbit, 1, 3, druid);
        var missile = Fire<MissileBaseView>("Missile_Acorn", shooter);
        missile.SetMissile(shooter, target, (int)SkillTargetType.NearTargetAround, 2, addTargetCount: 2);
        Seconds(1);
        Pump();

        var hit = Assert.Single(Sent<HitMissileRequest>(GamePacketId.HitMissileReq));
        Assert.Equal(2, hit.TargetsRvId.Count);
        Assert.All(hit.TargetsRvId, id => Assert.Contains(id, pack.Select(animal => animal.RvId)));
    }

    [Fact]
    public void A_roaming_missile_hurts_once_a_second_whatever_its_interval()
    {
        // Far enough that the druid does not fight it.
        var druid = Druid(-40, 0);
        var prey = Animal(Rabbit, 0, 0);
        var missile = Fire<MissileMovingView>("Missile_Storm", prey);
        // At its interval of 0.25 a life of 3.5 seconds would hold about fourteen hurts. Once a
        // second leaves four: one at the start and one after each of the three full seconds.
        missile.SetMissileLifeTime(druid, (int)SkillTargetType.None, damageRadius: 30, lifeTime: 3.5f, intervalDamage: 0.25f, 0);
        Pump(frames: 300);

        var hurts = Sent<EquipmentSkillRequest>(GamePacketId.EquipmentSkillReq);
        Assert.Equal(4, hurts.Count);
        Assert.All(hurts, hurt => Assert.Equal([prey.RvId], hurt.TargetRvIdList));
    }

    // A missile skill whose target went in the wind-up still fires at its moment; the missile then finds nobody and says so.
    [Fact]
    public void A_missile_skill_fires_at_its_moment_also_when_its_target_has_gone()
    {
        var squirrel = Animal(HeroSquirrel, 0, 0, Druid(-12, 0));
        var target = Held(Animal(Rabbit, 4, 0));
        squirrel.ApplySkillPacket(needRequest: false, target, (int)SkillTargetType.NearTarget, 0, isMissile: true, 0);
        Seconds(0.1);
        // Makes sure the squirrel is still winding up, so that the target is removed before the
        // shot and not after it.
        Assert.Equal(UnitBaseView.UnitState.AttackSkill, squirrel.State);

        target.Object.DestroyNow();
        Seconds(2);
        Pump();

        // The shot is neither cancelled nor skipped: it goes out and ends in a single hit report
        // without targets.
        Assert.Empty(Sent(GamePacketId.CancelMissileReq));
        Assert.Empty(Assert.Single(Sent<HitMissileRequest>(GamePacketId.HitMissileReq)).TargetsRvId);
    }

    // Its life over, it fades; only the client that owns it takes it off, on every client at once.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_roaming_missile_at_the_end_of_its_life_is_taken_off_by_its_owner_only(bool isMine)
    {
        var druid = Druid(-40, 0);
        var missile = Fire<MissileMovingView>("Missile_Storm", druid, isMine);
        missile.SetMissileLifeTime(druid, (int)SkillTargetType.None, damageRadius: 1, lifeTime: 0.5f, intervalDamage: 1, 0);
        Seconds(3);

        // Three seconds cover the life of half a second and the fade. The owner sends one request,
        // another client none.
        Assert.Equal(isMine ? 1 : 0, Sent(SystemPacketId.C_G_DESTORY_OBJECT).Count);
        // Holds for the owner too: sending the request does not destroy the object by itself.
        Assert.False(missile.IsDestroyed);
    }

    [Fact]
    public void A_burst_with_nobody_in_reach_sends_nothing()
    {
        var druid = Druid();
        var shooter = Animal(Rabbit, 0, 0, druid);
        // Stands nine units away, outside the burst. Unlike a flying missile that lost its target,
        // a burst that finds nobody sends no empty report.
        var far = Animal(Rabbit, 9, 0);
        var burst = Fire<MissileRangeView>("Missile_Burst", shooter);
        burst.SetMissile(shooter, far, (int)SkillTargetType.NearTargetAround, 1, 4);

        // It faces its target with its up axis leaning towards the way the camera looks.
        var (forward, up) = (burst.Object.Rotation.Rotate(Vector3.UnitZ), burst.Object.Rotation.Rotate(Vector3.UnitY));
        var looks = CameraController.Instance!.GetCameraDiretion();
        // The target lies along X, so forward must be the X axis. Up has to be at right angles to
        // it, which leaves the camera's direction with its X part removed and its length set back
        // to one.
        var wanted = (looks with { X = 0 }).Normalized();
        Assert.True(Vector3.Distance(Vector3.UnitX, forward) < 0.001f, $"{forward}");
        Assert.True(Vector3.Distance(wanted, up) < 0.001f, $"{up} for {wanted}");

        Seconds(1);
        Pump();
        Assert.Empty(Sent(GamePacketId.HitMissileReq));
    }

    /// <summary>
    /// Spawns the named missile where the shooter stands and returns its view, not yet aimed. The
    /// identity is set here, before the caller aims it. A missile that is not mine gets a session
    /// id one higher than this client's, which makes it belong to somebody else.
    /// </summary>
    private T Fire<T>(string name, UnitBaseView from, bool isMine = true) where T : MissileBaseView
    {
        var missile = Templates.Require(MissileHelper.Folder + name).Spawn(position: from.Position).Require<T>();
        missile.realtimeView.Init(nextMissile++, Garnwick.Client.RealTime.RealTimeNetwork.SessionId + (isMine ? 0UL : 1));
        return missile;
    }
}

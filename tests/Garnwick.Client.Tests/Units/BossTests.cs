/*
 * Checks raid rules without putting a boss on the stage: which attack a BossRepertoire may draw,
 * where BossGeometry lets a push, landing or summon end near a wall, and which remote calls the
 * raid code has. The repertoire tests set the phase through CheckPhase, with health as a fraction
 * of 1, add cool-downs and then draw, while Seconds lets time pass.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.Foundation;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.World;
using Garnwick.Client.World.Raids;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Collision;
using Garnwick.Protocol;

namespace Garnwick.Client.Tests.Units;

public sealed class BossTests : ShippedTablesTest
{
    /// <summary>
    /// The phases begin at 100 and 50 percent of health. Attack 999 gets no place in the list, so
    /// the first phase holds attack 1 alone.
    /// </summary>
    private readonly BossRepertoire attacks =
        new(new TDataCharacterPhaseInfo { PhaseStartHp = [100, 50], Phase01Attack = [1, 999], Phase02Attack = [5] });

    [Fact]
    public void ThePhaseFollowsHealthBothWaysAndLeavesCoolDownsRunning()
    {
        attacks.CheckPhase(1);
        Assert.Equal(1, Assert.Single(attacks.Attacks).Id);
        attacks.AddCoolDown(1, 10, isBerserk: false);

        // Exactly 0.5 already belongs to the second phase; 0.52 below leads back to the first,
        // where attack 1 is still cooling.
        attacks.CheckPhase(0.5f);
        Assert.Equal(5, Assert.Single(attacks.Attacks).Id);

        attacks.CheckPhase(0.52f);
        Assert.Equal(0, attacks.Phase);
        Assert.Null(attacks.Draw());
    }

    [Fact]
    public void AsManyCoolingAttacksAsThePhaseHasHoldTheBossBackEvenWhenTheyAreTheLastPhases()
    {
        attacks.CheckPhase(1);
        attacks.AddCoolDown(1, 10, isBerserk: false);
        // Attack 5 is ready, but one attack is cooling and this phase has just one, so the draw is
        // held back although the cooling attack belongs to the phase before.
        attacks.CheckPhase(0.5f);
        Assert.Null(attacks.Draw());

        Seconds(10.1);
        Assert.Equal(5, attacks.Draw()?.Id);
    }

    [Fact]
    public void TheOneReadyAttackOfThreeIsDrawn()
    {
        var three = new BossRepertoire(new TDataCharacterPhaseInfo { PhaseStartHp = [100], Phase01Attack = [1, 2, 3] });
        three.CheckPhase(1);
        three.AddCoolDown(1, 10, isBerserk: false);
        three.AddCoolDown(3, 10, isBerserk: false);
        // The draw is random, so it is repeated: a cooling attack let through would hardly stay
        // hidden for 20 draws.
        for (var draw = 0; draw < 20; draw++)
            Assert.Equal(2, three.Draw()?.Id);
    }

    [Fact]
    public void ABossWithoutAttacksDrawsNoneWhileOneCoolsDown()
    {
        attacks.AddCoolDown(1, 10, isBerserk: false);
        Assert.Null(attacks.Draw());
    }

    /// <summary>
    /// Berserk cuts 10 s to 7. The second AddCoolDown comes 0.1 s before the end and must be
    /// ignored, or the attack would not be ready 0.2 s later.
    /// </summary>
    [Theory]
    [InlineData(false, 10)]
    [InlineData(true, 7)]
    public void ACoolDownIsCutByBerserkAndNeverExtended(bool isBerserk, int seconds)
    {
        attacks.CheckPhase(1);
        attacks.AddCoolDown(1, 10, isBerserk);
        Seconds(seconds - 0.1);
        attacks.AddCoolDown(1, 10, isBerserk);
        Assert.Null(attacks.Draw());
        Seconds(0.2);
        Assert.NotNull(attacks.Draw());
    }

    [Fact]
    public void NothingIsPushedLandedOrSummonedIntoAWall()
    {
        var wall = new SceneObject("Wall") { Layer = MapLayers.Obstacles, Position = new Vector3(10.5f, 0, 0) };
        wall.Add(new BoxCollider { Size = new Vector2(1, 8) });
        Stage.Add(wall);
        Frames();

        // The wall's near face is at x = 10. A push from 8 by 4 stops 1.5 before it, a landing 3
        // before it and a summon 2 before it; with a clear way the push keeps its full 4 and a
        // summon its 12.
        Assert.Equal(8.5f, BossGeometry.PushedTo(new Vector3(8, 0, 0), new Vector3(4, 0, 0)).X, 0.01f);
        Assert.Equal(4, BossGeometry.PushedTo(Vector3.Zero, new Vector3(4, 0, 0)).X, 0.01f);
        Assert.Equal(7, BossGeometry.Landing(Vector3.Zero, new Vector3(9, 0, 0)).X, 0.01f);
        Assert.Equal([8, 12, 12, 12], BossGeometry.SummonPlaces(Vector3.Zero).Select(place => MathF.Round(place.Length())));
    }

    [Fact]
    public void EveryRemoteCallOfARaidIsOneThatTheRoomTakesOnlyFromTheMaster()
    {
        // Inherited methods turn up once per type, hence Distinct. The sorted names must match
        // both ways, so a new remote call needs its entry in RaidCalls.All, and an entry needs its
        // method.
        var calls = typeof(RaidGameManager).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(RaidGameManager).Namespace || type.Namespace == typeof(BossGeometry).Namespace)
            .SelectMany(type => type.GetMethods())
            .Where(method => method.IsDefined(typeof(RealTimeRPCAttribute), inherit: false));
        Assert.Equal(RaidCalls.All.Order(), calls.Select(method => method.Name).Distinct().Order());
    }
}

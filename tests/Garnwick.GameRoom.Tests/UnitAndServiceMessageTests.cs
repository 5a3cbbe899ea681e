/*
 * Plays single requests against a room and compares the answers field by field: spawning and
 * releasing animals, the healing well and the way home. Ask sends a request and returns its
 * answer, while Seen shows what else a session was told, so a case can also prove that another
 * player heard nothing. The cool times are the room's default lengths, because TestTables.Install
 * removes their rows, and Wait moves the time towards their end.
 */
using static Garnwick.Protocol.Game.GamePacketId;

namespace Garnwick.GameRoom.Tests;

/// <summary>Cases worked out by hand for the unit messages and the paid services, as a client sees them on the wire.</summary>
public sealed class UnitAndServiceMessageTests : RoomTest
{
    [Fact]
    public void ANewAnimalIsToldAsAStatusFirstAndASecondWithItsIdIsRefusedLeavingTheFirstAsItWas()
    {
        var druid = Druid();
        var rvId = NewRvId();
        var request = new GenerateAnimalRequest
        {
            RvId = rvId, AnimalId = Rabbit, OwnerRvId = druid.RvId, ListAttribute = { (int)UnitAttribute.Stun },
            SpawnPos = new Garnwick.Protocol.Game.Vector2 { PosX = 3, PosZ = 4 },
        };

        Send(request);
        AssertSeen(UpdateUnitStatusRes, GenerateAnimalRes);
        var first = Assert.Single(Seen<GenerateAnimalResponse>());
        // No raid row: no berserk time. The attributes and the position come back as asked.
        Assert.Equal((0, -1, druid.RvId, Rabbit), (first.Result.ErrorCode, first.BerserkLimitTime, first.OwnerRvId, first.AnimalId));
        Assert.Equal([(int)UnitAttribute.Stun], first.ListAttribute);
        Assert.Equal(new Garnwick.Protocol.Game.Vector2 { PosX = 3, PosZ = 4 }, first.SpawnPos);
        Assert.Equal(new UnitBaseFactor(), first.BaseFactor);
        var animal = Room.DicAnimalStatus[rvId];
        // The wound makes the first animal differ from a fresh one, so a refused request that
        // replaced or reset it would show in the health compared at the end.
        Hurt(animal, 10);
        var health = animal.Health;

        var second = request.Clone();
        (second.AnimalId, second.OwnerRvId) = (Sandbag, rvId);
        var refused = Ask<GenerateAnimalResponse>(second);
        // The refusal carries the id and the "no berserk time" mark, nothing of the request besides.
        Assert.Equal(new GenerateAnimalResponse { RvId = rvId, Result = ErrorCode.Fatal.ToResult(), BerserkLimitTime = -1 }, refused);
        Assert.Same(animal, Room.DicAnimalStatus[rvId]);
        Assert.Equal((Rabbit, druid.RvId, health), (animal.AnimalId, animal.OwnerRvId, animal.Health));
    }

    [Fact]
    public void AReleaseLetsTheWeakestOfTheKindGoAndTakesOneFromTheSave()
    {
        var druid = Druid();
        var bob = Rig.JoinRoom();
        var (strong, weak, weakest, asWeak) = (Spawn(Rabbit, druid), Spawn(Rabbit, druid), Spawn(Rabbit, druid), Spawn(Rabbit, druid));
        var other = Spawn(Sandbag, druid);
        Hurt(strong, 10);
        Hurt(weak, 40);
        Hurt(weakest, 60);
        Hurt(asWeak, 60); // of two as weak, the first goes
        // The sandbag loses more health than any of the rabbits, yet it is of another kind and
        // must not be chosen. The rabbits stand at 90, 60, 40 and 40.
        Hurt(other, 90);
        var held = Held(Rabbit);

        var answer = Ask<RemoveAnimalResponse>(new RemoveAnimalRequest { AnimalId = Rabbit });

        Assert.Equal((0, weakest.RvId), (answer.Result.ErrorCode, answer.RvId));
        AssertItems(answer.ListAddItem, (Rabbit, -1));
        Assert.Equal(held - 1, Held(Rabbit));
        Assert.False(weakest.IsAlive);
        Assert.Contains(weakest.RvId, Room.DeadAnimals.RvIds);
        Assert.True(strong.IsAlive && weak.IsAlive && asWeak.IsAlive && other.IsAlive);
        Assert.Empty(Seen<RemoveAnimalResponse>(bob));
    }

    [Fact]
    public void AReleaseOfAKindWithNoneAliveIsRefusedToTheAskerAlone()
    {
        var druid = Druid();
        var bob = Rig.JoinRoom();
        // The druid still owns a rabbit, but a dead one does not count for a release.
        Kill(Spawn(Rabbit, druid));

        var none = Ask<RemoveAnimalResponse>(new RemoveAnimalRequest { AnimalId = Rabbit });
        Assert.Equal(new RemoveAnimalResponse { RvId = -1, Result = ErrorCode.CantFindAnimalInfo.ToResult() }, none);
        // Bob has joined without a druid, and that is refused with its own error before any animal
        // matters.
        var noDruid = Ask<RemoveAnimalResponse>(new RemoveAnimalRequest { AnimalId = Rabbit }, bob);
        Assert.Equal(new RemoveAnimalResponse { RvId = -1, Result = ErrorCode.CantFindDruidStatusData.ToResult() }, noDruid);
        Assert.Single(Seen<RemoveAnimalResponse>(bob));
    }

    [Fact]
    public void TheWellOpensOneSecondAfterItsEndAndNotHalfASecondBefore()
    {
        var druid = Druid();
        Assert.Equal((0, 300), Drink(druid));

        // Half a second is left of the 300, which comes to 0 whole seconds in the refusal. The
        // next wait brings the clock to 301 seconds, where the well opens again.
        Wait(299_500);
        Assert.Equal((6200, 0), Drink(druid));
        Wait(1_500);
        Assert.Equal((0, 300), Drink(druid));
    }

    [Fact]
    public void AWayHomeSendsNoLengthWhileTheWellSendsItsOwn()
    {
        Druid();
        var home = Ask<ReturnHomeResponse>(new ReturnHomeRequest());
        // A granted way home leaves RemainTime at 0, unlike the well, whose success already
        // carries its 300 seconds.
        Assert.Equal((0, 0), (home.Result.ErrorCode, home.RemainTime));

        Wait(1000);
        // Default length 600 s: 599 whole seconds are left a second later.
        var again = Ask<ReturnHomeResponse>(new ReturnHomeRequest());
        Assert.Equal(((int)ErrorCode.HaveCoolDown, 599), (again.Result.ErrorCode, again.RemainTime));
    }

    [Fact]
    public void AWellHealIsToldWithNoAmount()
    {
        var druid = Druid();
        Hurt(Spawn(Rabbit, druid), 30);
        Hurt(druid, 50);

        Send(new WellRecoveryRequest { DruidRvId = druid.RvId });

        var heals = Seen<RecoveryUnitResponse>();
        // Assert.All passes on an empty list, so this line makes sure that the wounded rabbit and
        // druid were healed at all.
        Assert.NotEmpty(heals);
        Assert.All(heals, heal => Assert.Equal((0, 0, 0), (heal.RecoveryAmount, heal.BuffId, heal.SfxId)));
    }

    /// <summary>
    /// Asks the well once and keeps the two fields the cool time shows in: (0, 300) is a granted
    /// drink that starts 300 seconds.
    /// </summary>
    private (int Code, int RemainTime) Drink(DruidStatus druid)
    {
        var answer = Ask<WellRecoveryResponse>(new WellRecoveryRequest { DruidRvId = druid.RvId });
        return (answer.Result.ErrorCode, answer.RemainTime);
    }
}

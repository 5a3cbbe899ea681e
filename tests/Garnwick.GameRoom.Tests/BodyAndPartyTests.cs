/*
 * Checks the answers to requests about a unit's body and ownership, and that they agree with the
 * room's own state afterwards. The tests put units into a room, send one request through the
 * asking client, and compare the answer, the messages a second client sees and the live unit.
 * Refusals get the same care as successes, since clients act on the fields an answer leaves empty.
 */
namespace Garnwick.GameRoom.Tests;

// What becomes of an animal that is tamed, refused, deleted or dropped, and of a druid brought back. Five normal slots.
public sealed class BodyAndPartyTests : RoomTest
{
    [Fact]
    public void AHurtAnimalJoinsAtTheFullHealthOfItsKindAndEveryoneHearsTheOneAnswer()
    {
        var druid = Druid();
        var bob = Rig.JoinRoom();
        var rabbit = Spawn(Rabbit, tameable: true);
        // The wound brings the rabbit to 100 - 60 = 40, so the 100 in the answer can come from the
        // taming alone.
        Hurt(rabbit, 60);
        Assert.Equal(40, rabbit.Health);

        var answer = Tame(druid, rabbit);

        AssertCode(ErrorCode.Success, answer.Result);
        Assert.Equal((rabbit.RvId, druid.RvId, 100), (answer.TargetRvId, answer.OwnerRvId, answer.UpdateUnitStatusData.Health.HealthCurr));
        Assert.Equal((100, 100, TeamFlag.Player, false), (rabbit.Health, rabbit.HealthMax, rabbit.TeamFlag, rabbit.IsCanTame));
        AssertItems(answer.ListAddItem, (Rabbit, 1), (TamingMark, 1));
        Assert.Single(Seen<TameAnimalResponse>());
        // Bob asked for nothing, so his single copy shows that the answer goes to the room and not
        // just to the tamer.
        Assert.Single(Seen<TameAnimalResponse>(bob));
    }

    [Fact]
    public void AFullPartyRefusesEvenAHeroAndTheRefusalNamesOnlyItsTarget()
    {
        // Five rabbits in the save fill the five slots before the hero is asked for.
        var druid = DruidOf(Ann, party: new AnimalCharacter { Id = Rabbit, Count = 5 });
        var hero = Spawn(PlainHero);

        var answer = Tame(druid, hero);

        AssertCode(ErrorCode.NotEnoughAnimalSlot, answer.Result);
        // The owner stays 0 and the item list empty, so a client has nothing to apply from a
        // refusal.
        Assert.Equal((hero.RvId, 0, 0), (answer.TargetRvId, answer.OwnerRvId, answer.ListAddItem.Count));
        Assert.Null(answer.UpdateUnitStatusData);
        Assert.Null(Room.OwnerOf(hero));
    }

    [Fact]
    public void DeletionsEchoUnknownIdsAndDeletingAllOnlyTellsTheClients()
    {
        var (first, second) = (Spawn(Rabbit), Spawn(Rabbit));

        // No unit has the id 999, yet it comes back in the answer beside the real one and does not
        // turn the result into a failure.
        var echo = Ask<DeleteAnimalResponse>(new DeleteAnimalRequest { RvId = { 999, first.RvId } });
        Assert.Equal([999, first.RvId], echo.RvId);
        AssertCode(ErrorCode.Success, echo.Result);
        Assert.Equal((int)DisappearType.None, echo.DisappearType);
        Assert.Null(Room.FindAnimal(first.RvId));

        Send(new DeleteAnimalAllRequest());
        AssertSeen(DeleteAnimalRes, DeleteAnimalAllRes);
        Assert.Equal([second.RvId], Assert.Single(Seen<DeleteAnimalResponse>()).RvId);
        // The clients were told that this animal is gone, but the room still holds the same
        // object.
        Assert.Same(second, Room.FindAnimal(second.RvId));
    }

    [Fact]
    public void ADruidBroughtBackIsAtItsMaximumAndAnUnknownOneIsStillAnswered()
    {
        var druid = Druid();
        var bob = Rig.JoinRoom();
        Hurt(druid, 300);

        var revived = Ask<DruidResurrectionResponse>(new DruidResurrectionRequest { RvId = druid.RvId });
        Assert.Equal((0, 1000, 1000, 0, false),
            (revived.Result.ErrorCode, revived.Health.HealthCurr, revived.Health.HealthMax, revived.Health.Shield, revived.Health.Invincible));
        Assert.Equal(1000, druid.Health);
        // Answers are compared by value, so Bob's copy must agree in every field.
        Assert.Equal(revived, Assert.Single(Seen<DruidResurrectionResponse>(bob)));

        // A revival looks only among the druids: an animal's id is as unknown as an id of nothing.
        var rabbit = Spawn(Rabbit);
        Hurt(rabbit, 10);
        var unknown = Ask<DruidResurrectionResponse>(new DruidResurrectionRequest { RvId = rabbit.RvId });
        // The failed answer carries no health at all, and the rabbit keeps its wound.
        Assert.Equal((-1, (UnitHealthStatus?)null), (unknown.Result.ErrorCode, unknown.Health));
        Assert.True(rabbit.Health < rabbit.HealthMax);
        Assert.Contains("[DruidResurrectionRequest] Exception ", Assert.Single(TakeErrors()));
    }
}

/*
 * Enters the village and checks its local animals, the party room's open and closed state across a
 * pause, the logging of room properties and the one-time recovery effect. The constructor waits
 * for both the player and the village manager, then records each character refresh in the trace.
 * Tests call the village or the game loop and pump before they read the trace or the packets sent.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Testing;
using static Garnwick.Transport.Definitions.RTDefine.SystemPacketId;

namespace Garnwick.Client.Tests.World;

/// <summary>The village's own animals, put down and taken away by the keepers' screens while no room holds them.</summary>
public sealed class VillageLifeTests : RoomClientTest
{
    private const int Rabbit = 50001;

    public VillageLifeTests()
    {
        PlayWorld(WorldManager.Village, () => GameManager.Instance?.Player is not null && VillageManager.Instance is not null);
        EventManager.Instance!.AddEvent(eEvent.ITEM_REFRESH_CHARACTER, _ => Trace.Add("refresh"));
    }

    [Fact]
    public void AnimalsArePutDownInTwoRanksBesideTheDruidAndTakenAwayOneAtATime()
    {
        var village = VillageManager.Instance!;
        var owner = GameManager.Instance!.Player!.Require<UnitBaseBehaviour>();
        var before = owner.FollowerCount;
        // A count of zero and an id that is not there must both do nothing, not even raise a
        // refresh.
        village.GenerateAnimal(Rabbit, 0);
        village.RemoveAnimal(Rabbit + 999, 1);
        Pump();
        Assert.Empty(Trace);

        var origin = owner.Position;
        var rabbits = village.LocalAnimals.Count(animal => animal.GetCharacterId() == Rabbit);
        village.GenerateAnimal(Rabbit, 3);
        // The query runs only inside the assert, before the next pump, so it reads the places the
        // animals were put down in. Skip passes over earlier rabbits and relies on new ones being
        // added at the end.
        var placed = village.LocalAnimals.Where(animal => animal.GetCharacterId() == Rabbit).Skip(rabbits)
            .Select(animal => animal.Position - origin);
        // n starts at the number of followers already there. Whole division by 2 gives the step
        // along x and the remainder the rank along z, 0.9 apart: with none before, the places are
        // (0, 0), (0, 0.9) and (0.9, 0).
        Assert.Equal(
            Enumerable.Range(before, 3).Select(n => new Vector3(n / 2 * 0.9f, 0, n % 2 * 0.9f)),
            placed,
            (a, b) => Vector3.Distance(a, b) < 1e-3f);
        Pump();
        Assert.Equal(3, Trace.Count);

        // The 3 does not take three away: one goes, so two of the three new rabbits remain.
        village.RemoveAnimal(Rabbit, 3);
        Pump();
        Assert.Equal(rabbits + 2, village.LocalAnimals.Count(animal => animal.GetCharacterId() == Rabbit));
    }

    [Fact]
    public void APartyIsClosedToNewcomersWhileTheGameIsPausedAndOpenedWhenItResumes()
    {
        // Outside a room a pause has nothing to close, so no packet may go out.
        GameLoop.NotifyPause(true);
        GameLoop.NotifyPause(false);
        Pump();
        Assert.Empty(Sent(C_G_CLOSE_JOIN));

        EnterRoom(Party(players: 2));
        var opened = Sent(C_G_OPEN_JOIN).Count;
        GameLoop.NotifyPause(true);
        Pump();
        Assert.Single(Sent(C_G_CLOSE_JOIN));
        GameLoop.NotifyPause(false);
        Pump();
        Assert.Equal(opened + 1, Sent(C_G_OPEN_JOIN).Count);
    }

    [Fact]
    public void EachChangeOfThePartyRoomsPropertiesIsLoggedAsItComes()
    {
        EnterRoom(Party());
        using var log = new LogCapture();
        RealTimeNetwork.SetCustomRoomProperty_Master("Target_Animal", 7);
        Pump();

        Assert.Contains("Update_Or_Create Target_Animal Value: 7", log.Lines);
    }

    [Fact]
    public void TheComingHomeEffectIsSpentOnce()
    {
        var village = VillageManager.Instance!;
        // The village is emptied first, so the flag must be cleared even with no animal to show
        // the effect on. The list is copied because removing changes it during the loop.
        foreach (var animal in village.LocalAnimals.ToList())
            village.RemoveAnimal(animal.GetCharacterId(), 1);
        UserDataHelper.isReturnRecovery = true;
        village.CheckRecoveryEffect();
        Assert.False(UserDataHelper.isReturnRecovery);
    }
}

/*
 * Checks the party's health bars, in two settings. The first class enters a room through the
 * client and feeds it packets, to see which of them move a bar. The second spawns the managers and
 * adds bars directly, to see how colours are ranked and that a known druid is not added twice.
 * Slots are keyed by unit id, so the ids used must differ from the own druid's.
 */
using Garnwick.Client.World.Session;
using Garnwick.Protocol;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Tests.RealTime;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.Hud;

public sealed class PartyStatusTests : RoomClientTest
{
    public PartyStatusTests() => EnterRoom();

    [Fact]
    public void ABarFollowsTheFirstStatusOfItsDruidAndTheBlowsButNotAHeal()
    {
        var party = PartyStatusIndicator.AddTo(Stage.Add(new Canvas("Hud", 0)).Box("Root").Fill());
        party.AddHpBar(7, "Ann", Health(100));
        var bar = party.Slots[7].Health;

        // Unit 3 comes first and must be passed over; of the two entries for unit 7 the first
        // counts, so the bar goes to 60 of 100 and not to 20.
        Inject(GamePacketId.UpdateUnitStatusRes, new UpdateUnitStatusResponse
        {
            UnitStatusList = { new UpdateUnitStatusData { RvId = 3, Health = Health(10) }, new UpdateUnitStatusData { RvId = 7, Health = Health(60) }, new UpdateUnitStatusData { RvId = 7, Health = Health(20) } },
        });
        Pump();
        Assert.Equal(0.6f, bar.Value, 0.001f);

        // The heal carries 90, but the bar stays at 0.6: a recovery does not reach it.
        Inject(GamePacketId.RecoveryUnitRes, new RecoveryUnitResponse { RvId = 7, Health = Health(90) });
        Pump();
        Assert.Equal(0.6f, bar.Value, 0.001f);

        // A blow does reach it, and the bar takes the health left in the attack result, 40 of 100.
        Inject(GamePacketId.AttackRes, new AttackResponse { AttackResults = { new AttackResult { TargetRvId = 7, Health = Health(40), Result = new() } } });
        Pump();
        Assert.Equal(0.4f, bar.Value, 0.001f);

        static UnitHealthStatus Health(int left) => new() { HealthCurr = left, HealthMax = 100 };
    }
}

public sealed class PartyRankTests : Units.UnitTest
{
    [Fact]
    public void TheOwnDruidTakesTheFirstColoursAndTheOthersFollowByUnitIdWhileAnAddForAKnownDruidChangesNothing()
    {
        var own = Druid();
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Test) { tempPlayer = own.Object });
        var party = PartyStatusIndicator.AddTo(Stage.Add(new Canvas("Hud", 0)).Box("Root").Fill());
        party.AddHpBar(9, "Cy", new UnitHealthStatus { HealthCurr = 30, HealthMax = 100 });
        party.AddHpBar(own.RvId, "Me", new UnitHealthStatus { HealthCurr = 100, HealthMax = 100 });
        party.AddHpBar(5, "Bo", new UnitHealthStatus { HealthCurr = 100, HealthMax = 100 });

        // Ranks 0, 1, 2: the own druid, then 5, then 9, whatever the order they came in. A druid with a lower id takes
        // rank 1, and the others move down a colour.
        var ranks = new[] { own.RvId, 5, 9 }.Select(id => party.Slots[id].Health.Level.Color).ToList();
        Assert.Equal(3, ranks.Distinct().Count());
        // The newcomer has no health yet, and null must be accepted without upsetting the ranking.
        party.AddHpBar(1, "Al", null);
        Assert.Equal([ranks[0], ranks[1], ranks[2]], new[] { own.RvId, 1, 5 }.Select(id => party.Slots[id].Health.Level.Color));

        EventManager.Raise(eEvent.GAMESYSTEM_ADD_PLAYER, 9, "Other");
        Frames();
        // Both the 30 of 100 and the first name survive, so the event neither refills the bar nor
        // renames the druid.
        Assert.Equal(0.3f, party.Slots[9].Health.Value, 0.001f);
        Assert.Equal("Cy", party.Slots[9].GetAllInChildren<Label>().First().Text);
    }
}

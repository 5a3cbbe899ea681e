/*
 * Plays world events, ores and campfires through a room: a test lays table rows, sends requests,
 * moves time on with Wait or ComesAfter, and checks the messages that came back. EnterEvent and
 * FindCampfire do the shared set-up, and their rows must be laid before the request or the room
 * entry that uses them. Waits are in milliseconds while the limits and cool times in the rows are
 * in seconds. Messages are taken as they are checked, so an assertion that nothing was seen covers
 * the time since the previous look.
 */
using Google.Protobuf;
using Serilog;

namespace Garnwick.GameRoom.Tests;

public sealed class WorldTests : RoomTest
{
    private const int EventId = 900;
    /// <summary>
    /// Spawn takes attributes as an int, hence the cast. Kill events count units that carry this
    /// mark.
    /// </summary>
    private const int Marked = (int)UnitAttribute.WorldEvent;

    [Theory]
    [InlineData(EWorldEventType.TimeAttack)]
    [InlineData(EWorldEventType.Arena_Hero)]
    [InlineData(EWorldEventType.Arena_Elite)]
    [InlineData(EWorldEventType.Arena_Boss)]
    public void AKillEventCountsEachMarkedKillOnce(EWorldEventType type)
    {
        var druid = Druid();
        EnterEvent(type, timeLimit: 60);
        // Entering the event that is already running gets no answer.
        Send(new WorldEventEnterRequest { EventId = EventId });
        AssertSeen();
        // This rabbit is unmarked, so the first marked kill below must still be reported as 1.
        Attack(druid, Spawn(Rabbit));

        for (var kills = 1; kills <= 5; kills++)
        {
            Attack(druid, Spawn(Rabbit, attributes: Marked));
            // The target is the sum of ClearValue, 3 + 2 = 5.
            Assert.Equal([new() { EventId = EventId, CurrentValue = { kills }, TargetValue = { 5 } }], Seen<WorldEventUpdateData>());
            Assert.Equal(kills == 5 ? [0] : [], Seen<WorldEventResultResponse>().Select(end => end.Result.ErrorCode));
        }

        // Waits past the limit of 60 seconds to show that a won event has dropped its timer and
        // sends no second result.
        Wait(61000);
        Assert.Empty(Seen<WorldEventResultResponse>());
    }

    [Theory]
    [InlineData(EWorldEventType.TimeAttack, ErrorCode.WorldEventFailed_TimeOver)]
    [InlineData(EWorldEventType.Survival, ErrorCode.Success)]
    public void TheTimeLimitEndsAnEvent(EWorldEventType type, ErrorCode outcome)
    {
        EnterEvent(type, timeLimit: 60);

        // Running out of time loses a TimeAttack but wins a Survival.
        AssertCode(outcome, ComesAfter<WorldEventResultResponse>(60002).Result);
    }

    [Fact]
    public void AProtectEventEndsByTheClientsCheckOrByLeaving()
    {
        var check = new WorldEventEndCheckRequest { EventId = EventId };
        Assert.Equal(uint.MaxValue, EnterEvent(EWorldEventType.Protect, timeLimit: -1).LeftTotalTimeSec);
        // The goal is 5 and TargetId lists Rabbit alone, so the Sandbag does not count. If it did,
        // the goal would be met one round early and the check before the sixth animal would be
        // answered.
        foreach (var species in new[] { Rabbit, Rabbit, Rabbit, Rabbit, Sandbag, Rabbit })
        {
            Send(check);
            AssertSeen();
            var escape = new WorldEventProtectAnimalRequest { EventId = EventId, TargetRvId = Spawn(species).RvId };
            Assert.Equal((int)DisappearType.Run, Ask<DeleteAnimalResponse>(escape).DisappearType);
        }

        AssertCode(ErrorCode.Success, Ask<WorldEventResultResponse>(check).Result);
        // An ended event can be entered again; this second run is left at once to get the failing
        // result.
        EnterEvent(EWorldEventType.Protect, timeLimit: -1);
        var left = Ask<WorldEventResultResponse>(new WorldEventFailRequest { EventId = EventId });
        AssertCode(ErrorCode.WorldEventFailed_OutRange, left.Result);
    }

    [Fact]
    public void AnOreBreaksOnItsLastHitAndOnlyThenComesAgain()
    {
        Put(new RT_TDataDiamondOre { Id = 1, Health = 3, ItemType = [Pelt], ItemValueMin = [5], ItemValueMax = [5], CoolTime = 10 });
        var hit = new DiamondOreHitRequest { Guid = ComesAfter<DiamondOreGenerateResponse>(10000).Guid };
        // The cool time passes again while the ore still stands, and no second one appears.
        Wait(10000);
        AssertSeen();

        Assert.Equal((2, 1), (Ask<DiamondOreHitResponse>(hit).Health, Ask<DiamondOreHitResponse>(hit).Health));
        AssertItems(Ask<DiamondOreHitResponse>(hit).ListAddItem, (Pelt, 5));
        // The removal is sent before the answer to the hit that caused it.
        AssertSeen(DiamondOreRemoveRes, DiamondOreHitRes);

        // A hit on the broken ore is answered without its Guid and pays nothing, so the count
        // stays at 5.
        Assert.Equal(("", 5), (Ask<DiamondOreHitResponse>(hit).Guid, Held(Pelt)));
        ComesAfter<DiamondOreGenerateResponse>(10000);
    }

    [Fact]
    public void ACampfireChargesOnceHealsAndBurnsOut()
    {
        var light = FindCampfire((ItemIds.Gold, 50), (Pelt, 2));
        var druid = Druid();
        Hurt(druid, 900);

        AssertItems(Ask<CampfireUpdateResponse>(light).ListAddItem, (ItemIds.Gold, -20), (Pelt, -1));
        // Healing reaches the units listed in this request, so lighting the fire is not enough.
        Send(new CampfireUpdateRequest { Guid = light.Guid, ListRvId = { druid.RvId } });
        // Hurt leaves the druid at 100, and the first heal after 5 seconds adds 10.
        Assert.Equal(110, ComesAfter<RecoveryUnitResponse>(5000).Health.HealthCurr);
        // Lighting a burning fire reports its remaining time, 30 - 5 = 25, and takes no second
        // payment: 50 - 20 = 30 gold are left.
        var again = Ask<CampfireUpdateResponse>(light);
        Assert.Equal((true, 25, 30), (again.IsActive, again.RemainTime, Held(ItemIds.Gold)));

        Assert.False(ComesAfter<CampfireUpdateResponse>(25000).IsActive);
        Assert.Equal([CampfireUpdateRes, CampfireRemoveRes], Ann.Ids.Select(id => (GamePacketId)id).Where(id => id != RecoveryUnitRes));
        // Heals at 5, 10, 15, 20 and 25 seconds bring 100 to 150. The one at 30 seconds falls
        // together with the burning out, so 160 is accepted too.
        Assert.InRange(druid.Health, 150, 160);
        ComesAfter<CampfireGenerateResponse>(10000);
    }

    [Fact]
    public void ACampfireHealsTheDruidOfAnIdThatAnAnimalSharesAndNeverTheAnimal()
    {
        var light = FindCampfire((ItemIds.Gold, 50), (Pelt, 2));
        var druid = Druid();
        Hurt(druid, 900);
        // The animal gets the druid's own id, so a lookup by id alone could find either of them.
        var twin = SpawnAs(druid.RvId, Rabbit, druid);
        twin.Health = 10;

        Send(light);
        Send(new CampfireUpdateRequest { Guid = light.Guid, ListRvId = { druid.RvId } });

        Assert.Equal(110, ComesAfter<RecoveryUnitResponse>(5000).Health.HealthCurr);
        Assert.Equal((110, 10), (druid.Health, twin.Health));
    }

    [Fact]
    public void ACampfireThatCannotBePaidInFullCostsNothing()
    {
        // The gold would suffice, but the Pelt is missing, and the gold must not be taken on its
        // own.
        var answer = Ask<CampfireUpdateResponse>(FindCampfire((ItemIds.Gold, 50)));

        AssertCode(ErrorCode.NotEnoughItem, answer.Result);
        Assert.Equal((false, 0, 50), (answer.IsActive, answer.ListAddItem.Count, Held(ItemIds.Gold)));
    }

    [Fact]
    public void FieldObjectsAnswerToTheirGuidInAnyUsualFormAndGoOnceEach()
    {
        Put(new RT_TDataDiamondOre { Id = 1, Health = 9, ItemType = [Pelt], ItemValueMin = [1], ItemValueMax = [1], CoolTime = 10 });
        // Entering the room and waiting for the fire also brings the ore, so the ore's row has to
        // be laid before this call.
        var campfire = FindCampfire();
        var text = Assert.Single(Seen<DiamondOreGenerateResponse>()).Guid;
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", text);
        var ore = Guid.Parse(text);

        // Upper case, no hyphens, braces and parentheses all name the same ore, whose health
        // therefore falls from 9 to 5 over the four hits. The answers use the lower-case
        // hyphenated form whatever was sent.
        string[] forms = [text.ToUpperInvariant(), ore.ToString("N"), ore.ToString("B"), ore.ToString("P")];
        var hits = forms.Select(form => Ask<DiamondOreHitResponse>(new DiamondOreHitRequest { Guid = form })).ToList();
        Assert.Equal([(text, 8), (text, 7), (text, 6), (text, 5)], hits.Select(hit => (hit.Guid, hit.Health)));
        Send(new DiamondOreHitRequest { Guid = "ore" });
        AssertSeen();
        // The list names one ore twice and adds a text that is no Guid; a single removal is sent.
        Send(new DiamondOreRemoveRequest { ListGuid = { ore.ToString("N"), text, "ore" } });
        Assert.Equal([text], Seen<DiamondOreRemoveResponse>().Select(removed => removed.Guid));

        // The fire has not been lit, so the update gets no answer.
        Send(new CampfireUpdateRequest { Guid = campfire.Guid, ListRvId = { 1 } });
        AssertSeen();
        const string Unknown = "00000000-0000-0000-0000-000000000001";
        // Removing an unknown fire is still answered with its Guid, whereas lighting one fails
        // with Fatal.
        Send(new CampfireRemoveRequest { Guid = Unknown });
        Assert.Equal([Unknown], Seen<CampfireRemoveResponse>().Select(removed => removed.Guid));
        var unlit = Ask<CampfireUpdateResponse>(new CampfireActiveRequest { Guid = Unknown });
        Assert.Equal(((int)ErrorCode.Fatal, false, 0f), (unlit.Result.ErrorCode, unlit.IsActive, unlit.RemainTime));
    }

    [Fact]
    public void ATextThatIsNoGuidIsWarnedOfUnderItsRequestsTagAndAnsweredWithNothing()
    {
        // Serilog's shared logger is pointed at this test as its sink, so TakeErrors can return
        // the lines of warning level and above.
        Log.Logger = new LoggerConfiguration().MinimumLevel.Warning().WriteTo.Sink(this).CreateLogger();

        IMessage[] requests =
        [
            new DiamondOreHitRequest { Guid = "ore" },
            new DiamondOreRemoveRequest { ListGuid = { "a", "b" } },
            new CampfireRemoveRequest { Guid = "fire" },
            new CampfireActiveRequest { Guid = "light" },
            new CampfireUpdateRequest { Guid = "quiet" },
        ];
        foreach (var request in requests)
        {
            Send(request);
            AssertSeen();
        }

        string[] expected =
        [
            "[DiamondOreHit] \"ore\" is Not Guid",
            "[DiamondOreRemove] \"a\" is Not Guid",
            "[DiamondOreRemove] \"b\" is Not Guid",
            "[CameFireRemove] \"fire\" is Not Guid",
            "[CampfireActive] \"light\" is Not Guid",
        ];
        // Cuts each line after its first "] ", which ends a prefix in front of the request's tag.
        // The update with "quiet" has no expected line, as it fails silently.
        Assert.Equal(expected, TakeErrors().Select(line => line[(line.IndexOf("] ", StringComparison.Ordinal) + 2)..]));
    }

    [Fact]
    public void AnEventWithoutATimeLimitIsToldAsTheLargestCountAndNeverTimesOut()
    {
        Assert.Equal(4_294_967_295u, EnterEvent(EWorldEventType.TimeAttack, timeLimit: -1).LeftTotalTimeSec);

        Wait(24 * 3600 * 1000);

        Assert.Empty(Seen<WorldEventResultResponse>());
    }

    // A second start while an event runs would add its goal to the first and leave both timers: it is let go.
    [Fact]
    public void AStartWhileAnEventRunsIsLetGoAndTheFirstKeepsItsGoalAndItsTime()
    {
        var druid = Druid();
        EnterEvent(EWorldEventType.TimeAttack, timeLimit: 60);
        // The second event has a goal of 4, so a merged goal would show as 9 instead of 5 below.
        Put(new RT_TDataWorldEventData { Id = EventId + 1, WorldEventType = (int)EWorldEventType.TimeAttack, ClearValue = [4] });

        Send(new WorldEventEnterRequest { EventId = EventId + 1 });
        AssertSeen();
        Attack(druid, Spawn(Rabbit, attributes: Marked));
        Assert.Equal([(EventId, 1, 5)], Seen<WorldEventUpdateData>().Select(data => (data.EventId, data.CurrentValue[0], data.TargetValue[0])));

        var end = ComesAfter<WorldEventResultResponse>(60002);
        Assert.Equal((EventId, (int)ErrorCode.WorldEventFailed_TimeOver), (end.EventId, end.Result.ErrorCode));
        // Long enough for a second timer of 60 seconds to run out, had one been left.
        Wait(120_000);
        Assert.Empty(Seen<WorldEventResultResponse>());
    }

    private WorldEventEnterResponse EnterEvent(EWorldEventType type, int timeLimit)
    {
        Put(new RT_TDataWorldEventType { Id = (int)type, TimeLimit = timeLimit });
        Put(new RT_TDataWorldEventData { Id = EventId, WorldEventType = (int)type, ClearValue = [3, 2], TargetId = [Rabbit] });
        return Ask<WorldEventEnterResponse>(new WorldEventEnterRequest { EventId = EventId });
    }

    private CampfireActiveRequest FindCampfire(params (int, long)[] items)
    {
        Put(new RT_TDataCampfire
        {
            Id = 1,
            ItemType = [ItemIds.Gold, Pelt],
            ItemValue = [20, 1],
            HealTimeValue = 5,
            HealPointValue = 10,
            ActiveTime = 30,
            CoolTime = 10,
        });
        // The row is laid before the room is entered, and the first fire appears after its cool
        // time of 10 seconds. ItemType and ItemValue pair up by index, so lighting costs 20 gold
        // and 1 Pelt.
        Enter(RoomKind.Game, items);
        return new CampfireActiveRequest { Guid = ComesAfter<CampfireGenerateResponse>(10000).Guid };
    }
}

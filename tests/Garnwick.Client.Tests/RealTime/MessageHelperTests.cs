/*
 * Checks the helpers that turn messages of the room into events, and the static senders that build
 * requests from arguments and cached game data. Incoming messages are queued with Inject and
 * raised by Pump. Outgoing ones are read back with Sent, whose frames have four bytes ahead of the
 * protobuf body, hence the [4..] before parsing. Several tests first fill or empty the item and
 * character caches, because the senders look there for what is not passed to them.
 */
using Garnwick.Client.DevAids;
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;
using Google.Protobuf;
using Serilog.Events;

namespace Garnwick.Client.Tests.RealTime;

public sealed class MessageHelperTests : RoomClientTest
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts with an entry of its own.
    /// </summary>
    public MessageHelperTests() => EnterRoom();

    [Fact]
    public void EveryAnswerOfTheRoomButTheDebugOneReachesItsOwnEventOnThePumpingThread()
    {
        List<(Type, int)> heard = [];
        // One handler serves events of different message types: a method that takes IMessage can
        // be bound to a delegate for a concrete message. The lambda captures the list, so its
        // Target has to be passed along with its Method.
        Action<IMessage> note = message => heard.Add((message.GetType(), Environment.CurrentManagedThreadId));
        // Helpers and their events are found by reflection, so a newly added one is covered
        // without a change here.
        var helpers = typeof(RealTimeEventManager).GetProperties()
            .Where(each => each.PropertyType.IsAssignableTo(typeof(RealTimeEventHelper))).ToList();
        foreach (var helper in helpers.Select(each => each.GetValue(Events)!))
        {
            foreach (var typed in helper.GetType().GetEvents())
                typed.AddEventHandler(helper, Delegate.CreateDelegate(typed.EventHandlerType!, note.Target, note.Method));
        }
        // Makes sure that the scan took in the cheat helper too, since its answer is the one left
        // out of the expectation below.
        Assert.Contains(typeof(RealTimeCheatHelper), helpers.Select(each => each.PropertyType));

        var answers = GamePacketCatalog.All.Where(packet => !packet.IsToServer).ToList();
        // Parsing zero bytes gives a valid message with default fields, so each handler must cope
        // with unset content. Injection happens on a second thread, and joining it before the
        // check shows that nothing was raised there.
        var room = new Thread(() => answers.ForEach(packet => Inject(packet.Id, packet.Message.Parser.ParseFrom(ByteString.Empty))));
        room.Start();
        room.Join();
        Assert.Empty(heard);
        Pump();

        var raised = answers.Where(packet => packet.Id != GamePacketId.CheatRes);
        // Compares order as well as content: one event for each packet, in catalogue order, on the
        // thread that called Pump.
        Assert.Equal(raised.Select(packet => (packet.Message.ClrType, Environment.CurrentManagedThreadId)), heard);
        Assert.True(RealTimeInfo.IS_IN_ROOM);
    }

    [Fact]
    public void TheDruidGoesInWithItsNormalAnimalsItsChosenHeroesAndWhatItOwns()
    {
        // Tier above 0 marks the heroes that have to be chosen; tier 0 marks the normal animals
        // that go along without being chosen.
        var heroes = TableDataCustom.CharacterInfo.Values.Where(row => row.Tier > 0 && row.Id != CharacterManager.DruidId).ToList();
        var normal = TableDataCustom.CharacterInfo.Values.First(row => row.Tier == 0 && row.Id != CharacterManager.DruidId);
        var relic = TableDataCustom.ItemEquipment.Values[^1].Id;
        // Only heroes[1] is chosen. heroes[0] is owned but not in this list, so it must be missing
        // from the request, as must the druid itself.
        CharacterManager.Instance.GetCharacter(CharacterManager.DruidId)!.petList = [new Pet { petId = heroes[1].Id }];
        // Cached with level 0, yet expected in the request with level 1.
        ItemManager.Instance.listItemBaseInfos!.Add(new ItemBaseInfo { ItemId = relic, Value = 1, ItemLevel = 0 });
        int[] owned = [CharacterManager.DruidId, heroes[0].Id, heroes[1].Id, normal.Id];
        Events.unitEventHelper.OnGenerateDruidResponseEvent += answer => Trace.Add($"druid {answer.RvId}: {answer.Result.ErrorCode}");

        // The relic is in the item cache, while item 1 is not put there, and only the relic is
        // expected among the equipped items.
        RealTimeUnitEventHelper.SendGenerateDruidRequest(
            7, RealTimeNetwork.SessionId, [new Equip { equipItemId = relic }, new Equip { equipItemId = 1 }], [],
            owned.Select(id => new CharacterInfo { CharId = id, Level = 1, Count = 1 }));
        Pump();

        Saw("druid 7: 0");
        var request = GenerateDruidRequest.Parser.ParseFrom(Sent(GamePacketId.GenerateDruidReq).Single()[4..]);
        Assert.Equal([heroes[1].Id, normal.Id], request.ListAnimal.Select(animal => animal.Id));
        Assert.Equal([(relic, 1)], request.ListEquipItem.Select(item => (item.ItemId, item.ItemLevel)));
    }

    [Fact]
    public void TheUnitBuildersSendWhatTheyAreGivenWithLevelsOfAtLeastOneAndTheSlotsThatTheCacheHolds()
    {
        var slotItem = TableDataCustom.CommonGameData.Find("Character_SlotExpandItemId")!.Value01;
        // Without this item in the cache the first request must report 0 bonus slots. Adding it
        // with Value 4 before the second request must make that 4.
        ItemManager.Instance.listItemBaseInfos!.RemoveAll(item => item.ItemId == slotItem);
        // Item 12 has no level, so it must go out as level 1, while item 11 keeps its 5.
        RealTimeUnitEventHelper.SendGenerateDruidRequest(
            7, RealTimeNetwork.SessionId, [], [new ItemBaseInfo { ItemId = 11, ItemLevel = 5 }, new ItemBaseInfo { ItemId = 12 }], []);
        ItemManager.Instance.listItemBaseInfos!.Add(new ItemBaseInfo { ItemId = slotItem, Value = 4 });
        RealTimeUnitEventHelper.SendGenerateDruidRequest(7, RealTimeNetwork.SessionId, [], [], []);
        var animalId = TableDataCustom.CharacterInfo.Values.First(row => row.Tier == 0 && row.Id != CharacterManager.DruidId).Id;
        RealTimeUnitEventHelper.SendGenerateAnimalRequest(9, animalId, 7, isCanTame: true, new(3, 7, 9));
        // A null target list must become an empty one in the request, not an exception.
        RealTimeUnitEventHelper.SendSkillRequest(9, null, end: true);

        var druids = Sent(GamePacketId.GenerateDruidReq).Select(frame => GenerateDruidRequest.Parser.ParseFrom(frame[4..])).ToList();
        Assert.Equal([(11, 5), (12, 1)], druids[0].ListAllEquipItem.Select(item => (item.ItemId, item.ItemLevel)));
        Assert.Equal([0, 4], druids.Select(druid => druid.BonusAnimalSlotCount));
        var animal = GenerateAnimalRequest.Parser.ParseFrom(Assert.Single(Sent(GamePacketId.GenerateAnimalReq))[4..]);
        Assert.Equal((3f, 9f, 7, 0), (animal.SpawnPos.PosX, animal.SpawnPos.PosZ, animal.OwnerRvId, animal.ListAttribute.Count));
        var skill = SkillRequest.Parser.ParseFrom(Assert.Single(Sent(GamePacketId.SkillReq))[4..]);
        Assert.Equal((9, 0, true), (skill.AttackerRvId, skill.TargetRvIdList.Count, skill.EndSkill));
    }

    [Fact]
    public void ADruidOrGhostWithoutItsEquipmentListIsNotSent()
    {
        // Null is what stops the request; an empty equipment list is sent, as the test above
        // shows.
        RealTimeUnitEventHelper.SendGenerateDruidRequest(7, RealTimeNetwork.SessionId, null, [], []);
        RealTimeUnitEventHelper.SendGenerateGhostDruidRequest(8, null);
        Pump();

        Assert.Empty(Sent(GamePacketId.GenerateDruidReq));
        Assert.Empty(Sent(GamePacketId.GenerateGhostDruidReq));
    }

    [Fact]
    public void APurchaseInARoomTellsTheRoomOnceRefreshesTheScreensAndStaysPaused()
    {
        var druid = Spawn(new RealTimeView());
        druid.Init(7, RealTimeNetwork.SessionId);
        var bus = Spawn(new EventManager());
        // The update takes its RvId from the player that the GameManager holds, so the view
        // initialised with 7 is set as tempPlayer before the purchase.
        Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Tutorial) { tempPlayer = druid.Object, Enabled = false });
        EventManager.Listen(bus, eEvent.ITEM_REFRESH_CHARACTER, _ => Trace.Add("refresh"));
        // Stops time before the purchase; the scale must still be 0 afterwards, so the purchase
        // may not resume the game by itself.
        Time.Scale = 0;

        RealTimeInRoomHelper.CallWebAPI(() => Trace.Add("bought"), () => Trace.Add("done"));
        Pump();

        // The order matters: the purchase callback, then the completion callback, then the refresh
        // event for the screens.
        Saw("bought done refresh");
        var update = UpdateDruidDataRequest.Parser.ParseFrom(Assert.Single(Sent(GamePacketId.UpdateDruidDataReq))[4..]);
        Assert.Equal((7, true, 0f), (update.RvId, update.IsWorld, Time.Scale));
    }

    [Fact]
    public void TheWorldObjectAndDruidRequestsSayWhatTheySendInTheDebugLog()
    {
        var druid = Spawn(new RealTimeView());
        druid.Init(7, RealTimeNetwork.SessionId);
        List<string> lines;
        using (var log = new LogCapture(LogEventLevel.Debug))
        {
            // Sent while there is no GameManager, so the log names that instead of the update. The
            // same call after the spawn gives "SendUpdateDruid".
            RealTimeUnitEventHelper.SendUpdateDruidDataRequest(isWorld: true);
            Spawn(new GameManager(isAutoConnectRoom: true, RoomKind.Tutorial) { tempPlayer = druid.Object, Enabled = false });
            RealTimeUnitEventHelper.SendUpdateDruidDataRequest(isWorld: true);
            RealTimeCampfireHelper.SendRemoveCampfire("fire-1");
            RealTimeCampfireHelper.SendActiveCampfire("fire-1");
            RealTimeCampfireHelper.SendUpdateCampfire("fire-1", []);
            RealTimeDiamondOreHelper.SendDiamondOreHit("ore-1");
            RealTimeDiamondOreHelper.SendDiamondOreRemove(["ore-1", "ore-2", "ore-3"]);
            RealTimeDiamondOreHelper.SendDiamondOreRemove([]);
            RealTimeWorldEventHelper.SendFastMoveRequest(1, 2);
            RealTimeWorldEventHelper.SendWorldEventEnter(5);
            RealTimeWorldEventHelper.SendWorldEventFailed(5);
            RealTimeWorldEventHelper.SendWorldEventEndCheck(5);
            RealTimeWorldEventHelper.SendWorldEventProtectAnimal(new() { TargetRvId = 8, EventId = 5 });
            lines = log.Lines;
        }

        string[] said =
        [
            "GameManager.Instance == null", "SendUpdateDruid", "SendRemoveCampfire fire-1", "SendUpdateCampfire fire-1",
            "SendDiamondOreHit ID ore-1", "SendDiamondOreRemove cnt: 3", "send FastMoveRequest 1 to 2", "send world event ID 5",
            "send world event OutRange ID 5", "send SendWorldEventEndCheck 5", "send SendWorldEventProtectAnimal 8 5",
        ];
        // The filter keeps just the listed texts, so this checks their order and number; other
        // debug lines do not affect the result.
        Assert.Equal(said, lines.Where(said.Contains));
        // Three ids travel in one request, and the empty list sends none.
        Assert.Single(Sent(GamePacketId.DiamondOreRemoveReq));
        Pump();
    }

    [Fact]
    public void WithTheirLogsOnTheHelpersNameWhatArrivesTellOfEachHitAndKeepQuietAboutNewAnimalsAndEquipment()
    {
        var (units, users) = (Events.unitEventHelper, Events.userEventHelper);
        List<string> lines;
        (units.isLog, users.isLog) = (true, true);
        try
        {
            using var log = new LogCapture(LogEventLevel.Debug);
            // The first result leaves its state unset, which reads as Alive. The second leaves its
            // current health unset, which reads as 0 of 40, and carries an error code.
            Inject(GamePacketId.AttackRes, new AttackResponse
            {
                AttackResults =
                {
                    new AttackResult { TargetRvId = 5, Health = new() { HealthCurr = 30, HealthMax = 50 }, Result = new() },
                    new AttackResult
                    {
                        TargetRvId = 6, Health = new() { HealthMax = 40 }, TargetState = UnitState.Die, Result = new() { ErrorCode = 3 },
                    },
                },
            });
            Inject(GamePacketId.GenerateAnimalRes, new GenerateAnimalResponse());
            Inject(GamePacketId.SkillRes, new SkillResponse());
            Inject(GamePacketId.EquipmentRes, new EquipmentResponse());
            Inject(GamePacketId.SaveDataRes, new SaveDataResponse());
            Pump();
            lines = log.Lines;
        }
        finally
        {
            (units.isLog, users.isLog) = (false, false);
        }

        // Target 6, whose result has error code 3, gets no "target" line, though its health and
        // state are still told.
        Assert.Equal(
            ["target 5", "health 30/50", "state Alive", "health 0/40", "state Die"],
            lines.Where(line => line.StartsWith("target ", StringComparison.Ordinal) || line.StartsWith("health ", StringComparison.Ordinal)
                || line.StartsWith("state ", StringComparison.Ordinal)));
        Assert.DoesNotContain(lines, line => line.StartsWith("GenerateAnimal", StringComparison.Ordinal));
        // The skill answer is logged once, by its type name; a hit is told through its target,
        // health and state instead of the name of its message.
        Assert.Single(lines, line => line.StartsWith("Skill", StringComparison.Ordinal));
        Assert.Contains(nameof(SkillResponse), lines);
        Assert.Contains(nameof(SaveDataResponse), lines);
        Assert.DoesNotContain(lines, line => line.StartsWith("Equipment", StringComparison.Ordinal));
        Assert.DoesNotContain(lines, line => line.StartsWith("Attack", StringComparison.Ordinal));
    }

    [Fact]
    public void AThrowingSubscriberKeepsNeitherTheOthersNorTheNextMessageFromArriving()
    {
        // Subscribed first on purpose: a plain multicast call would stop at the exception and
        // never reach the second subscriber.
        Events.userEventHelper.OnSaveDataResponseEvent += _ => throw new InvalidOperationException("broken subscriber");
        Events.userEventHelper.OnSaveDataResponseEvent += _ => Trace.Add("saved");

        RealTimeUserEventHelper.SendSaveData();
        RealTimeUserEventHelper.SendSaveData();
        Pump();

        Saw("saved saved");
        // RemoveAll returns how many it removed: one error for each of the two messages, so the
        // failing subscriber was still called for the second.
        Assert.Equal(2, Errors.RemoveAll(error => error.Contains("broken subscriber")));
    }

    [Fact]
    public void AMembersLineCarriesItsSpeakerAndANoticeComesBackAsTheSystems()
    {
        List<ChatMessageData> heard = [];
        Events.chatEventHelper.OnChatMessageDataEvent += heard.Add;

        RealTimeChatEventHelper.SendChatMessage("Hi");
        RealTimeChatEventHelper.SendSystemMessage("Wait");
        RealTimeChatEventHelper.SendNotReadyPlayerList(["Ann", "Bob", "Cid"]);
        RealTimeChatEventHelper.SendNotReadyPlayerList(["Ann"]);
        Pump();

        var me = new ChatBase { Name = Me.NickName, SessionId = RealTimeNetwork.SessionId };
        // An unset id would read as 0, and the comparison below would then pass even if the sender
        // never filled it in.
        Assert.NotEqual(0ul, me.SessionId);
        // A line from the system has an empty Base, with neither name nor id. The names of those
        // not ready are joined with a comma and a space before they go into the localized text.
        ChatMessageData[] lines =
        [
            new() { Base = me, Content = { "Hi" } },
            new() { Base = new(), Content = { "Wait" } },
            new() { Base = new(), Content = { Localized.Text("CHAT_SYSTEM_NOT_READY_PLAYER", "Ann, Bob, Cid") } },
            new() { Base = new(), Content = { Localized.Text("CHAT_SYSTEM_NOT_READY_PLAYER", "Ann") } },
        ];
        Assert.Equal(lines, Sent(GamePacketId.ChatMessageReq).Select(frame => ChatMessageData.Parser.ParseFrom(frame[4..])));
        // Protobuf messages compare by value, so the same list checks both what was sent and what
        // came back from the room.
        Assert.Equal(lines, heard);
    }
}

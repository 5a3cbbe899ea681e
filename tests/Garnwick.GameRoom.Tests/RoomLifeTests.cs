/*
 * Checks a room from its opening to the last save: how requests are bound, how the server starts
 * and stops, what a joiner is told, how scenes change, who may act for whom, and what chat and
 * debug commands do. The tests send requests as Ann, the master, or as a second player who joins,
 * then compare the answers with the state of the room. Several also read the log, because some
 * refusals show up there. Debug commands change something only after InDevelopment has replaced
 * the shared settings.
 */
using Garnwick.Core.Content;
using Garnwick.Core.Settings;
using Garnwick.Core.Timing;
using Garnwick.GameRoom.Saves;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Settings;
using Garnwick.Transport.Values;
using Google.Protobuf;

namespace Garnwick.GameRoom.Tests;

public sealed class RoomLifeTests : RoomTest
{
    [Fact]
    public void EveryRequestIsBoundAndSurvivesIdsThatNameNothing()
    {
        InDevelopment();
        var requests = GamePacketCatalog.All.Where(packet => packet.IsToServer).ToList();
        // Pins the number of client requests, so adding or dropping one fails here until the count
        // is changed on purpose.
        Assert.Equal(47, requests.Count);

        // True sorts before false when descending, so the two requests that create units go last
        // and the others meet a room that holds none. Parsing no bytes gives a message with
        // default fields, hence the id 0 in the log lines below.
        foreach (var packet in requests.OrderByDescending(packet => packet.Id is not (GenerateAnimalReq or GenerateDruidReq)))
            Send(packet.Message.Parser.ParseFrom(ByteString.Empty));

        Assert.False(Ann.IsClosed);
        Assert.Collection(
            TakeErrors(),
            line => Assert.Contains("] [Tame] no druid Rv[0]", line),
            line => Assert.Equal($"RoomPlayId[{Room.RoomPlayId()}] [DruidResurrectionRequest] Exception Cant Find Druid Rv[0]", line));
    }

    /// <summary>
    /// Compares the sequence and not just the set, so moving a binding fails as surely as losing
    /// one. The list holds 47 ids, the same number the test above counts in the catalog.
    /// </summary>
    [Fact]
    public void TheRequestsAreBoundInTheirOrder() => Assert.Equal(
        [
            1000, 1010, 1013, 1002, 1004, 2000, 2100, 2104, 2002, 2010, 3000, 2004, 4003, 2102, 2007, 2012, 6000, 6004, 6005, 6006,
            6100, 6200, 6202, 20001, 6300, 21001, 21003, 30001, 30003, 10000, 50000, 2021, 2022, 2023, 2031, 1020, 2106, 6401, 6400,
            6008, 6010, 6016, 6014, 6017, 5101, 5103, 50010,
        ],
        GamePacketTable.Create().DicPckHandler.Keys.Select(id => (int)id));

    [Fact]
    public void AMissingTableStopsTheStartAndTheRoomLogNamesIt()
    {
        using var log = new RoomLogFile();

        // The folder does not exist, so the first table fails to load. Init must answer false
        // rather than throw, and the log must give the table's name instead of the general failure
        // line.
        Assert.False(new GameServer(new ContentFolder(Path.Combine(AppContext.BaseDirectory, "nowhere"))).Init());

        var text = log.Text();
        Assert.Contains("[ERR] [CEL] [L] RealTimeTable/AnimalUpgrade is missing | LoadData:", text);
        Assert.DoesNotContain("TableDataCustom_RT Load Failed", text);
    }

    [Fact]
    public void TheFirstServerOfTheProcessStaysAfterTheQuitAndNoSecondOneStarts()
    {
        try
        {
            Assert.True(GarnwickRealTimeServer.Start(this));
            var first = GarnwickRealTimeServer.Server;
            // A second Start while the server runs also answers true, but keeps the instance it
            // has.
            Assert.True(GarnwickRealTimeServer.Start(this));
            Assert.Same(first, GarnwickRealTimeServer.Server);
            Assert.Equal(Environment.ProcessorCount, first!.CountRoomGroup);

            GarnwickRealTimeServer.Quit();

            // Quit stops the server without letting go of it, and that is why the next Start
            // answers false: the slot is still taken by a server that no longer runs.
            Assert.Same(first, GarnwickRealTimeServer.Server);
            Assert.False(first!.IsRunning);
            Assert.False(GarnwickRealTimeServer.Start(this));
            Assert.Same(first, GarnwickRealTimeServer.Server);
        }
        finally
        {
            // The server is held statically, so it is released even when an assertion fails;
            // otherwise a later test in this process would meet the stopped one.
            GarnwickRealTimeServer.Forget();
        }
    }

    [Theory]
    [InlineData(null, RoomKind.Game, false)]
    [InlineData(1, RoomKind.Tutorial, true)]
    public void ARoomTakesItsKindFromItsPropertyAndNamesItsPlayersAfterTheyLeave(int? kind, RoomKind expected, bool isTutorial)
    {
        // A null kind sends no property at all, which must give a normal game room; 1 gives the
        // tutorial.
        Enter(new RoomRequest { RoomProperties = kind is { } k ? new() { ["Room_Kind"] = k } : [] });
        var bob = Rig.JoinRoom();
        bob.Leave();
        Wait(1);

        Assert.Equal((expected, isTutorial, RaidState.None), (Room.RoomKind, Room.IsTutorial, Room.RaidState));
        Assert.Equal(bob.UserId, Room.GetPlayerName(bob.SessionId));
        Assert.Equal(bob.SessionId, Room.GetPlayerSessionId(bob.UserId));
        // Unknown players are answered with an empty name or session 0, not with null or an
        // exception.
        Assert.Equal(("", 0UL), (Room.GetPlayerUserId(999), Room.GetPlayerSessionId("nobody")));
    }

    /// <summary>
    /// A message carries at most 60 units. Sixty units fill the first one and are still followed by
    /// an empty one; sixty-one split into 60 and 1.
    /// </summary>
    [Theory]
    [InlineData(60, new[] { 60, 0 })]
    [InlineData(61, new[] { 60, 1 })]
    public void AJoinerIsToldOfEveryUnitInChunks(int units, int[] chunks)
    {
        Druid();
        // The druid is one of the units, so units - 1 animals make up the rest. The one deleted
        // next still counts, because the dead are sent too, after the living and with AnimalId -1.
        var animals = Enumerable.Range(1, units - 1).Select(_ => Spawn(Rabbit)).ToList();
        Send(new DeleteAnimalRequest { RvId = { animals[0].RvId } });

        var syncs = Seen<RoomDataSyncResponse>(Rig.JoinRoom());

        Assert.Equal(chunks, syncs.Select(sync => sync.ListDruidSyncData.Count + sync.ListAnimalSyncData.Count));
        var last = syncs.SelectMany(sync => sync.ListAnimalSyncData).Last();
        Assert.Equal((animals[0].RvId, -1), (last.RvId, last.AnimalId));
    }

    [Fact]
    public void AJoinerSeesTheDruidsThenTheLivingThenTheDeadAsTheyStand()
    {
        Enter();
        // A room without units still sends one message, and it is empty.
        Assert.Equal([new RoomDataSyncResponse()], Seen<RoomDataSyncResponse>(Rig.JoinRoom()));
        var druid = Druid(ItemWith(WornBonus.MoveSpeed, 10));
        // The animal that will be deleted is spawned before the one that lives, so the expected
        // order below cannot come from spawn order alone.
        var gone = Spawn(Sandbag);
        var wild = Spawn(Rabbit, tameable: true);
        wild.AddShield(1, 30);
        Send(new DeleteAnimalRequest { RvId = { gone.RvId } });

        var name = Room.GetPlayerName(Ann.SessionId);
        Assert.False(string.IsNullOrEmpty(name));
        Assert.Equal(
            new RoomDataSyncResponse
            {
                ListDruidSyncData = { new DruidSyncData { RvId = druid.RvId, ListEquip = { druid.ListEquipItem }, DruidName = name } },
                ListAnimalSyncData =
                {
                    new AnimalSyncData
                    {
                        RvId = wild.RvId, AnimalId = Rabbit, OwnerRvId = wild.RvId, IsCanTame = true, TeamFlag = 1,
                        Health = new() { HealthCurr = 100, HealthMax = 100, Shield = 30 },
                    },
                    new AnimalSyncData { RvId = gone.RvId, AnimalId = -1, OwnerRvId = -1, TeamFlag = 1, Health = new() },
                },
            },
            Assert.Single(Seen<RoomDataSyncResponse>(Rig.JoinRoom())));
    }

    [Fact]
    public void EachNormalKindOfAPartyGetsOneEmptyEntryAndAKnownKindKeepsItsCount()
    {
        Enter(RoomKind.Game, (Rabbit, 4));
        // Sandbag is named twice but gets one entry with count 0, and Rabbit keeps the 4 it had.
        // The hero and the unknown id 12345 get no entry, so two keys remain.
        var party = new[] { Sandbag, Sandbag, Rabbit, PlainHero, 12345 }.Select(id => new AnimalCharacter { Id = id, Count = 1 });
        Send(new GenerateDruidRequest { RvId = NewRvId(), ListAnimal = { party } });

        var items = Room.Saves.GetPlayerSaveData(Ann.SessionId)!.DicItem;
        Assert.Equal([Rabbit, Sandbag], items.Keys.Order());
        Assert.Equal((new RTDefine.RT_ApiItemData(Sandbag, 0, 0, true), 4L), (items[Sandbag], items[Rabbit].ItemCount));
    }

    /// <summary>
    /// Thirty animals with ids 1 to 30 die one after another, and the 21 newest, 10 to 30, stay in
    /// the list. In the second case id 1 dies again just before the last death and must still be
    /// missing.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OnlyTheNewestDeadAreRemembered(bool firstDiesAgain)
    {
        for (var i = 0; i < 30; i++)
        {
            // A second death of the first id keeps its first time, so it is still the oldest.
            if (firstDiesAgain && i == 29)
            {
                Send(new GenerateAnimalRequest { RvId = 1, AnimalId = Rabbit, OwnerRvId = 1 });
                Send(new DeleteAnimalRequest { RvId = { 1 } });
                Wait(1);
            }

            Send(new DeleteAnimalRequest { RvId = { Spawn(Rabbit).RvId } });
            // Moves the clock between deaths, so that each has a time of its own and the oldest is
            // well defined.
            Wait(1);
        }

        Assert.Equal(Enumerable.Range(10, 21), Room.DeadAnimals.RvIds);
    }

    [Fact]
    public void EverySceneChangeIsTheMastersAndWaitsForEveryPlayer()
    {
        var change = new ChangeSceneRequest { SceneName = "IngameWorld_001" };
        Druid();
        var bob = Rig.JoinRoom();
        // Bob is not the master, so his request gets no answer and starts no change.
        Send(change, bob);
        AssertSeen();

        // Runs twice to show that the list of players still loading starts afresh with each
        // change. Were Ann's first report remembered, Bob's alone could complete the second round.
        for (var round = 0; round < 2; round++)
        {
            Send(change);
            // The druids are cleared when the change is asked for, before anyone has loaded.
            Assert.Empty(Room.DicDruidStatus);
            Wait(20000);
            Send(new ChangeSceneOnLoadedRequest());
            AssertSeen();
            Send(new ChangeSceneOnLoadedRequest(), bob);
            AssertSeen(ChangeSceneAllLoadedSuccessRes);
        }

        // Now Bob never reports. After 35 seconds he is closed and the change completes without
        // him, while the 20 seconds waited in the rounds above were still within the limit.
        Send(change);
        Send(new ChangeSceneOnLoadedRequest());
        Wait(35000);
        Assert.True(bob.IsClosed);
        Assert.Single(Seen<ChangeSceneAllLoadedSuccessResponse>());
    }

    [Fact]
    public void WithoutARecordALossIsNotConfirmedAndAPartyOfNormalAnimalsCannotBeNoted()
    {
        using var log = new RoomLogFile();
        var worn = new EquipItem { ItemId = ItemWith(WornBonus.MoveSpeed), ItemLevel = 1 };
        var (normal, hero) = (new AnimalCharacter { Id = Rabbit, Count = 2 }, new AnimalCharacter { Id = PlainHero, Count = 1 });
        var druid = DruidOf(Ann, party: normal);
        var rabbit = Spawn(Rabbit, druid);
        // Takes away Ann's save record while she stays in the room, which is the state the rest of
        // this test needs.
        Room.Saves.SaveAndDrop(Ann.SessionId);
        // The loss gets no answer because there is no record to take it from, yet the animal
        // itself leaves the room.
        Send(new RemoveAnimalRequest { AnimalId = Rabbit });
        AssertSeen();
        Assert.Null(Room.FindAnimal(rabbit.RvId));

        // A party of heroes has no normal animal to note in the record, so it succeeds without
        // one. Adding a single normal kind to the same party makes the next request fail.
        var heroesOnly = new GenerateDruidRequest { RvId = NewRvId(), ListAnimal = { hero } };
        AssertCode(ErrorCode.Success, Ask<GenerateDruidResponse>(heroesOnly).Result);
        var refused = Ask<GenerateDruidResponse>(new GenerateDruidRequest { RvId = NewRvId(), ListEquipItem = { worn }, ListAnimal = { hero, normal } });
        // The refusal carries RvId 0 and hands back the equipment that was sent. The key check
        // further down shows that no druid was added for it.
        Assert.Equal((-1, 0, [worn]), (refused.Result.ErrorCode, refused.RvId, refused.ListEquipItem));
        var update = new UpdateDruidDataRequest { RvId = druid.RvId, ListAnimal = { normal } };
        AssertCode(ErrorCode.Fatal, Ask<UpdateDruidDataResponse>(update).Result);
        Assert.Equal([druid.RvId, heroesOnly.RvId], Room.DicDruidStatus.Keys);
        var text = log.Text();
        Assert.Matches(@"\[CEL\] \[L\] \[GenerateDruid\] no save record for session \d+\] \| GenerateDruidRequest:", text);
        Assert.Contains("[UpdateDruidData] no save record for session", text);
    }

    [Fact]
    public void AGhostAndAClearedFieldAreOnlyShownAndChangeNoUnit()
    {
        var (druid, rabbit) = (Druid(), Spawn(Rabbit));

        var ghost = Ask<GenerateGhostDruidResponse>(new GenerateGhostDruidRequest { RvId = 50 });
        Assert.Equal((50, Ann.SessionId), (ghost.RvId, ghost.SessionId));
        // An id that a real druid already holds is answered with 0, whereas the free id 50 is
        // echoed.
        Assert.Equal(0, Ask<GenerateGhostDruidResponse>(new GenerateGhostDruidRequest { RvId = druid.RvId }).RvId);
        // The answer lists the rabbit as deleted, but the room keeps it, as the last assertion
        // shows.
        Assert.Equal([rabbit.RvId], Ask<DeleteAnimalResponse>(new DeleteAnimalAllRequest()).RvId);
        AssertSeen(DeleteAnimalRes, DeleteAnimalAllRes);

        Assert.Equal([druid.RvId, rabbit.RvId], Room.DicDruidStatus.Keys.Concat(Room.DicAnimalStatus.Keys));
    }

    [Fact]
    public void AbilitiesAndRelicsRestWhileARaidPartyGathers()
    {
        // A target animal in the room's properties makes this a gathering raid party. Both relics
        // and the hero's resting shield would have had time to begin after the wait, so silence
        // means they were held back.
        Enter(new RoomRequest { RoomProperties = { ["Target_Animal"] = Characters.Ravezu } });
        var druid = Druid(ItemWith(Relic.HeroShield, 5, 10, 16), ItemWith(Relic.HeroAttackSpeed, 20));
        var hero = Spawn(HeroWith(Ability.RestingShield, 1, 10), druid);

        Wait(RelicsStartMs);

        AssertSeen();
        Assert.Empty(hero.DicBuffDic);
    }

    [Fact]
    public void TimersWaitForAPlayerWhoDroppedOut()
    {
        // The limit for coming back has to be longer than the 20 seconds Ann is away below.
        RealTimeConfig.TIMEOUT_REJOIN_PLAYER_SEC = 30;
        Enter(new RoomRequest { AllowsRejoin = true, UserId = "ann" });
        var rabbit = Spawn(Rabbit, tameable: true);
        Kill(rabbit);
        Ann.Drop();
        // These 20 seconds must not count towards the dead rabbit's removal. After the return it
        // still takes the full 30,000 ms, checked at 29,999 and one more.
        Wait(20000);

        var back = Rig.Connect();
        back.Send(RTDefine.SystemPacketId.C_G_REJOIN_ROOM, new Protocol.Rooms.C_G_ReJoin_Room { UserId = "ann" });

        Assert.Equal(rabbit.RvId, Assert.Single(Seen<RoomDataSyncResponse>(back)).ListAnimalSyncData[0].RvId);
        Wait(29999);
        Assert.Empty(Seen<DeleteAnimalResponse>(back));
        Wait(1);
        Assert.Single(Seen<DeleteAnimalResponse>(back));
    }

    [Fact]
    public void LeavingStoresWhatWasGained()
    {
        Enter(RoomKind.Game, (ItemIds.Gold, 100));
        var druid = Druid();
        Attack(druid, Spawn(Rabbit));
        Attack(druid, Spawn(Rabbit));

        Ann.Leave();

        var saved = Rig.PlayerRecord.SavePlayerData;
        // Two kills bring 14 gold and 4 pelts. The 100 gold held on entry is not part of the saved
        // count, so what is stored is the gain and not the total.
        Assert.Equal((14, 4), (saved.DicItem[ItemIds.Gold].ItemCount, saved.DicItem[Pelt].ItemCount));
        Assert.Equal([new(41, Rabbit, 2)], saved.ListQuest);
    }

    [Fact]
    public void NobodyActsThroughAnotherPlayersDruid()
    {
        var (druid, rabbit, bob) = (Druid(), Spawn(Rabbit), Rig.JoinRoom());
        Hurt(druid, 500);
        var id = druid.RvId;

        // The requests run in the order of this list, and the log check below relies on it: of the
        // six refusals, only taming and resurrection write an error line.
        Assert.All(
            [
                Ask<TameAnimalResponse>(new TameAnimalRequest { OwnerRvId = id, TargetRvId = rabbit.RvId }, bob).Result,
                Ask<RootItemResponse>(new RootItemRequest { PlayerRvId = id, TargetRvId = rabbit.RvId }, bob).Result,
                Ask<DruidResurrectionResponse>(new DruidResurrectionRequest { RvId = id }, bob).Result,
                Ask<WellRecoveryResponse>(new WellRecoveryRequest { DruidRvId = id }, bob).Result,
                Ask<ShowAdsRecoveryHeroUnitResponse>(new ShowAdsRecoveryHeroUnitRequest { DruidRvId = id }, bob).Result,
                Ask<DeleteDruidResponse>(new DeleteDruidRequest { RvId = id }, bob).Result,
            ],
            result => Assert.NotEqual(0, result.ErrorCode));
        Assert.Collection(
            TakeErrors(),
            line => Assert.Contains("] [Tame] no druid", line),
            line => Assert.Equal($"RoomPlayId[{Room.RoomPlayId()}] [DruidResurrectionRequest] Exception Cant Find Druid Rv[{id}]", line));
        Send(new UpdateDruidDataRequest { RvId = id }, bob);
        // Bob's last request is checked by its effect: the druid is still at 500 and the rabbit
        // still untamed. The owner's own requests then succeed with the same id, so the refusals
        // were about who asked.
        Assert.Equal((500, TeamFlag.Enemy), (Room.DicDruidStatus[id].Health, Room.DicAnimalStatus[rabbit.RvId].TeamFlag));

        Assert.Equal(1000, Ask<DruidResurrectionResponse>(new DruidResurrectionRequest { RvId = id }).Health.HealthCurr);
        Send(new DeleteDruidRequest { RvId = id });
        Assert.Empty(Room.DicDruidStatus);
    }

    [Fact]
    public void ReportsOfNearUnitsAndBuffRemovalsReachOnlyKnownUnits()
    {
        var (druid, rabbit) = (Druid(), Spawn(Rabbit));
        Near(druid, rabbit);
        // A report about an id that no unit has must leave the druid's lists as they were.
        Near(rabbit.RvId + 100, [druid]);
        Assert.Equal([rabbit.RvId], druid.ListSkillRangeTarget);
        // A report replaces the lists instead of adding to them, so an empty one clears both.
        Near(druid);
        Assert.Empty(druid.ListNearTarget.Concat(druid.ListSkillRangeTarget));

        Send(new RemoveUnitBuffRequest { TargetRvId = rabbit.RvId + 100, RemoveBuffId = 1 });
        AssertSeen();
        // A known unit gets an answer with its buff list even though this test never gave it buff
        // 1; the unknown one above got none.
        var answer = Ask<UpdateUnitBuffResponse>(new RemoveUnitBuffRequest { TargetRvId = druid.RvId, RemoveBuffId = 1 });
        Assert.Equal(druid.RvId, Assert.Single(answer.UnitBuffList).RvId);
    }

    [Fact]
    public void ReportsAndBuffRemovalsNamingADruidsIdReachTheDruidBeforeAnAnimal()
    {
        var (druid, rabbit) = (Druid(), Spawn(Rabbit));
        // An animal may take the id of a druid, which makes the id ambiguous. The test needs this
        // to see which of the two a request reaches.
        Send(new GenerateAnimalRequest { RvId = druid.RvId, AnimalId = Rabbit, OwnerRvId = druid.RvId });
        var twin = Room.DicAnimalStatus[druid.RvId];
        // The same buff is put on both units by hand, so only the one the request reached can lose
        // it.
        druid.DicBuffDic[7] = 1;
        twin.DicBuffDic[7] = 1;

        Near(druid, rabbit);
        Send(new RemoveUnitBuffRequest { TargetRvId = druid.RvId, RemoveBuffId = 7 });

        Assert.Equal([rabbit.RvId], druid.ListNearTarget);
        Assert.Empty(twin.ListNearTarget);
        Assert.Equal((false, true), (druid.DicBuffDic.ContainsKey(7), twin.DicBuffDic.ContainsKey(7)));
    }

    [Fact]
    public void APlayerRestoresOnlyTheirOwnDruidAndARefusalIsLogged()
    {
        var (druid, rabbit, bob) = (Druid(), Spawn(Rabbit), Rig.JoinRoom());
        Hurt(druid, 500);
        // The shield is there to be lost: the expected answer below has 1000 of 1000 health and no
        // shield.
        druid.AddShield(1, 50);

        var restored = Ask<DruidResurrectionResponse>(new DruidResurrectionRequest { RvId = druid.RvId });
        Assert.Equal(new UnitHealthStatus { HealthCurr = 1000, HealthMax = 1000 }, restored.Health);
        AssertCode(ErrorCode.Success, restored.Result);
        Assert.Equal(1000, druid.Health);

        // Two ways to be refused: Ann names an animal, which is no druid, and Bob names a druid
        // that is not his. Both get -1, no health and the same log line.
        foreach (var (rvId, asker) in new[] { (rabbit.RvId, Ann), (druid.RvId, bob) })
        {
            var refused = Ask<DruidResurrectionResponse>(new DruidResurrectionRequest { RvId = rvId }, asker);
            Assert.Equal((null, -1), (refused.Health, refused.Result.ErrorCode));
            Assert.Equal(
                [$"RoomPlayId[{Room.RoomPlayId()}] [DruidResurrectionRequest] Exception Cant Find Druid Rv[{rvId}]"], TakeErrors());
        }

        // Bob has seen all three answers, Ann's success and refusal included, so they go to
        // everyone and not only to the asker.
        Assert.Equal([0, -1, -1], Seen<DruidResurrectionResponse>(bob).Select(answer => answer.Result.ErrorCode));
    }

    /// <summary>
    /// Whether a call is relayed depends on its method name as well as its sender. From Bob, the
    /// boss room spawn and GenerateRange stop at the server, while RPC_GenerateMissile passes.
    /// </summary>
    [Theory]
    [InlineData(true, "SpawnToBossRoom", 1)]
    [InlineData(false, "SpawnToBossRoom", 0)]
    [InlineData(false, "GenerateRange", 0)]
    [InlineData(false, "RPC_GenerateMissile", 1)]
    public void ARaidsRemoteCallsAreRelayedOnlyFromTheMaster(bool fromMaster, string method, int relayed)
    {
        var (ann, bob) = (Ann, Rig.JoinRoom());
        var (sender, receiver) = fromMaster ? (ann, bob) : (bob, ann);

        sender.Send(RpcFrame.Write(RTDefine.RpcTarget.All, 0, 1, 0, method, []));

        Assert.Equal(relayed, receiver.Count(RTDefine.SystemPacketId.C_C_RPC));
    }

    // Ann made the room and is its master; Bob joined it.
    [Theory]
    [InlineData("bob", "Somebody", "ann", "bob")]
    [InlineData("bob", "Somebody", "bob", "bob")]
    [InlineData("ann", "", "none", "system")]
    [InlineData("ann", "Somebody", "none", "system")]
    [InlineData("bob", "", "none", "bob")]
    [InlineData("bob", "Somebody", "none", "bob")]
    [InlineData("bob", null, null, null)]
    public void ChatReachesEveryoneUnderTheSendersRealNameOrFromTheMasterAsTheSystem(
        string sender, string? name, string? claimed, string? relayed)
    {
        var (ann, bob) = (Ann, Rig.JoinRoom());
        var speaker = sender == "ann" ? ann : bob;
        // Builds the sender the others should see: none if none was sent, an empty base for the
        // system, otherwise the player's real name and session. The name typed into the message
        // must not show up in any case.
        ChatBase? Speaker(string? who) => who switch
        {
            null => null,
            "system" => new ChatBase(),
            _ => new ChatBase { Name = Room.GetPlayerName(Of(who)), SessionId = Of(who) },
        };
        // The claimed session need not be the speaker's. Bob claiming Ann's is still shown as Bob,
        // and "none" becomes session 0.
        ulong Of(string who) => who switch { "ann" => ann.SessionId, "bob" => bob.SessionId, _ => 0 };
        var said = name is null ? null : new ChatBase { Name = name, SessionId = Of(claimed!) };

        using var log = new RoomLogFile();
        Send(new ChatMessageData { Base = said, Content = { "Hel", "lo" } }, speaker);
        // The sender receives the message too, with its two pieces of text still separate.
        Assert.All([ann, bob], player =>
            Assert.Equal([new ChatMessageData { Base = Speaker(relayed), Content = { "Hel", "lo" } }], Seen<ChatMessageData>(player)));
        var text = log.Text();
        // Each piece of text is logged on a line of its own. For the system, and for a message
        // without a sender, the brackets are empty.
        Assert.Contains($"[INF] [CEL] [L] [{Speaker(relayed)?.Name}]: Hel |", text);
        Assert.Contains($"[{Speaker(relayed)?.Name}]: lo |", text);

        Assert.Equal(Speaker(relayed), Ask<ChatEmoticonData>(new ChatEmoticonData { Base = said, Content = 3 }, speaker).Base);
    }

    [Fact]
    public void DebugCommandsAreAnsweredButActOnlyInDevelopment()
    {
        var druid = Druid();
        Hurt(druid, 500);

        // No InDevelopment call comes before this, so the command gets the same empty answer as
        // one that worked and only the state can tell them apart.
        Assert.Equal(new Cheat_Response(), Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)ECheatCode.PowerModeActive }));
        Assert.Equal(
            new Cheat_Response(), Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)ECheatCode.QuestTamingCountAnimal, CustomValue = { 5 } }));
        Send(new CheatClearDruidRequest { UserRvId = druid.RvId });
        AssertSeen();

        Assert.Equal((500, 100), (druid.Health, Attack(druid, Spawn(Sandbag)).AtkData.Damage));
        Assert.Empty(Room.Saves.GetPlayerSaveData(Ann.SessionId)!.ListQuest);
    }

    /// <summary>
    /// The last mode set wins. Switching on the sub mode after the main one gives 99,999, and
    /// either switch-off returns to the normal 100, whichever mode was on. Codes without an effect,
    /// even 12 and -1, are still answered.
    /// </summary>
    [Theory]
    [InlineData(new[] { ECheatCode.PowerModeActive }, 999_999)]
    [InlineData(new[] { ECheatCode.PowerModeActive, ECheatCode.SubPowerModeActive }, 99_999)]
    [InlineData(new[] { ECheatCode.SubPowerModeActive, ECheatCode.PowerModeInactive }, 100)]
    [InlineData(new[] { ECheatCode.PowerModeActive, ECheatCode.SubPowerModeInactive }, 100)]
    [InlineData(new[] { ECheatCode.UnlockHeroAnimal, (ECheatCode)12, (ECheatCode)(-1) }, 100)]
    public void TheAttackModesAreOneSettingOfTheSendersDruid(ECheatCode[] codes, int damage)
    {
        InDevelopment();
        var druid = Druid();
        var bob = Rig.JoinRoom();
        foreach (var code in codes)
            Assert.Equal(new Cheat_Response(), Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)code }));
        // The answer goes only to the sender; Bob sees none of it.
        Assert.Empty(Seen<Cheat_Response>(bob));

        Assert.Equal(damage, Attack(druid, Spawn(Sandbag)).AtkData.Damage);
    }

    [Fact]
    public void QuestCommandsCountEveryNormalAnimalInTableOrderAndAnswerTheAmountAdded()
    {
        InDevelopment();
        var normal = TableDataCustom_RT.CharacterInfo.Values.Where(row => row is { Tier: 0, Id: not Characters.Druid }).Select(row => row.Id).ToList();
        Assert.Contains(Rabbit, normal);
        Assert.DoesNotContain(PlainHero, normal);

        var once = Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)ECheatCode.UnlockNormalAnimal });
        // Only the first value is used, so this adds 5 kills of each kind and the 9 is ignored.
        var kills = Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)ECheatCode.QuestKillCountAnimal, CustomValue = { 5, 9 } });
        var tames = Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)ECheatCode.QuestTamingCountAnimal, CustomValue = { 3 } });

        Assert.Equal(normal.Select(id => new QuestInfo { QuestType = 41, EndId = id, Count = 1 }), once.ListAddQuestInfo);
        Assert.Equal(normal.Select(id => new QuestInfo { QuestType = 41, EndId = id, Count = 5 }), kills.ListAddQuestInfo);
        Assert.Equal(normal.Select(id => new QuestInfo { QuestType = 250, EndId = id, Count = 3 }), tames.ListAddQuestInfo);
        Assert.All([once, kills, tames], answer => Assert.True(answer.Result is null && answer.ListDeltaItem.Count == 0));
        // Without a value the commands count 1, which adds one more kill and one more taming to
        // the record.
        foreach (var countless in new[] { ECheatCode.QuestKillCountAnimal, ECheatCode.QuestTamingCountAnimal })
            Assert.All(Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)countless }).ListAddQuestInfo, quest => Assert.Equal(1, quest.Count));

        var quests = Room.Saves.GetPlayerSaveData(Ann.SessionId)!.ListQuest;
        // Kills of a rabbit come to 1 + 5 + 1 = 7 and tamings to 3 + 1 = 4, so the record sums
        // what each answer listed as its own step.
        Assert.Contains(new RTDefine.RT_SaveQuestData(41, Rabbit, 7), quests);
        Assert.Contains(new RTDefine.RT_SaveQuestData(250, Rabbit, 4), quests);
    }

    [Fact]
    public void InvincibilityCommandsNeedADruidAndReachOnlyItsAnimalsOfNow()
    {
        InDevelopment();
        // No druid exists yet, so each command in this range is answered and has nothing to act
        // on. The loop relies on the codes being consecutive.
        for (var code = ECheatCode.InvincibleActive; code <= ECheatCode.SubPowerModeInactive; code++)
            Assert.Equal(new Cheat_Response(), Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)code }));

        var druid = Druid();
        var (animal, wild) = (Spawn(Rabbit, druid), Spawn(Rabbit));
        Send(new Cheat_Request { CheatType = (int)ECheatCode.InvincibleActive });
        Send(new Cheat_Request { CheatType = (int)ECheatCode.InvincibleAnimalActive });
        // Spawned after the command, so it stays vulnerable although the same druid owns it. The
        // wild rabbit is left out because nobody owns it.
        var later = Spawn(Rabbit, druid);
        Assert.Equal([true, true, false, false], new UnitBaseStatus[] { druid, animal, wild, later }.Select(unit => unit.CheatInvincible));

        Send(new Cheat_Request { CheatType = (int)ECheatCode.InvincibleAnimalInactive });
        Send(new Cheat_Request { CheatType = (int)ECheatCode.InvincibleInactive });
        Assert.False(druid.CheatInvincible || animal.CheatInvincible);
    }

    [Fact]
    public void OutsideDevelopmentDebugCommandsAreAnsweredAndChangeNothing()
    {
        var druid = Druid();
        // The druid is dead, so a restore that took effect would show in its health, which must
        // stay 0.
        Kill(druid);

        foreach (var code in new[] { ECheatCode.PowerModeActive, ECheatCode.InvincibleActive, ECheatCode.QuestKillCountAnimal })
            Assert.Equal(new Cheat_Response(), Ask<Cheat_Response>(new Cheat_Request { CheatType = (int)code, CustomValue = { 5 } }));
        Send(new CheatClearDruidRequest { UserRvId = druid.RvId });

        Assert.Equal((0, false, 0), (druid.Health, druid.CheatInvincible, druid.CheatPower));
        Assert.DoesNotContain(Room.Saves.GetPlayerSaveData(Ann.SessionId)!.ListQuest, quest => quest.EndId == Rabbit);
    }

    [Fact]
    public void RestoringADruidHealsItAndTellsEveryone()
    {
        InDevelopment();
        var druid = Druid();
        Kill(druid);
        var bob = Rig.JoinRoom();

        // An unknown druid id gets no message at all, not even an error.
        Send(new CheatClearDruidRequest { UserRvId = druid.RvId + 100 });
        Assert.Empty(Ann.Ids);

        Send(new CheatClearDruidRequest { UserRvId = druid.RvId });
        Assert.Equal(druid.HealthMax, druid.Health);
        // The new health reaches Bob as well as the sender, in exactly one status update each.
        Assert.All([Ann, bob], player => Assert.Equal(druid.HealthMax, Seen<UpdateUnitStatusResponse>(player).Single().UnitStatusList.Single().Health.HealthCurr));
    }

    /// <summary>
    /// Replaces settings that the whole process shares, so a test calls it before the commands that
    /// depend on it.
    /// </summary>
    private static void InDevelopment() => GameSettings.Current = new GameSettings { Development = true };
}

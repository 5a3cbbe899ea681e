/*
 * Checks the edge of the room server: which message each request id is read as, what three
 * requests leave untouched, what a pause sends, and how a server start ends. The id test compares
 * the real packet table with a written list, entry by entry. The pause and no-answer tests go
 * through a running room, while the start tests build their own server and read the outcome from
 * the room log.
 */
using Garnwick.Core.Content;

namespace Garnwick.GameRoom.Tests;

/// <summary>Which message each request id is read as, and the requests that are only read.</summary>
public sealed class PacketTableTests : RoomTest
{
    /// <summary>
    /// The order counts, since the ids are compared with the table's keys in sequence. A new
    /// request needs its entry at the matching place here and a higher count in the test below.
    /// </summary>
    private const string Table = """
        1000 AttackRequest, 1010 SkillRequest, 1013 EquipmentSkillRequest, 1002 RootItemRequest, 1004 TameAnimalRequest,
        2000 GenerateAnimalRequest, 2100 GenerateDruidRequest, 2104 GenerateGhostDruidRequest, 2002 DeleteAnimalRequest,
        2010 RemoveAnimalRequest, 3000 EquipmentRequest, 2004 DeleteAnimalAllRequest, 4003 DruidResurrectionRequest,
        2102 DeleteDruidRequest, 2007 UpdateNearTargetRequest, 2012 RemoveUnitBuffRequest, 6000 WorldEventEnterRequest,
        6004 WorldEventFailRequest, 6005 WorldEventEndCheckRequest, 6006 WorldEventProtectAnimalRequest, 6100 FastMoveRequest,
        6200 WellRecoveryRequest, 6202 ShowAdsRecoveryHeroUnitRequest, 20001 UserCustomDataSyncDataRequest, 6300 ReturnHomeRequest,
        21001 ChangeSceneRequest, 21003 ChangeSceneOnLoadedRequest, 30001 ChatMessageData, 30003 ChatEmoticonData,
        10000 SaveDataRequest, 50000 Cheat_Request, 2021 GenerateMissileRequest, 2022 CancelMissileRequest, 2023 HitMissileRequest,
        2031 GenerateAreaRequest, 1020 MovementCheckRequest, 2106 UpdateDruidDataRequest, 6401 ChangeMasterInRaidRequest,
        6400 PlayerStatusRequest, 6008 DiamondOreHitRequest, 6010 DiamondOreRemoveRequest, 6016 CampfireUpdateRequest,
        6014 CampfireRemoveRequest, 6017 CampfireActiveRequest, 5101 RaidRavezuUseStatueRequest, 5103 RaidRavezuRemoveFireJailRequest,
        50010 CheatClearDruidRequest
        """;

    [Fact]
    public void EachRequestIdIsReadAsItsOwnMessage()
    {
        var table = GamePacketTable.Create();
        // Trimming the entries also removes the line breaks and indents that follow a comma, so
        // each entry splits into just an id and a name.
        var expected = Table.Split(',', StringSplitOptions.TrimEntries).Select(entry => entry.Split(' ')).ToList();

        Assert.Equal(47, expected.Count);
        Assert.Equal(expected.Select(entry => ushort.Parse(entry[0], System.Globalization.CultureInfo.InvariantCulture)), table.DicPckHandler.Keys);
        foreach (var entry in expected)
        {
            // The same four bytes go in for each id, so the message type can only come from the
            // id. A null message fails the comparison below instead of throwing.
            var frame = new ArraySegment<byte>(new byte[4]);
            var message = table.Parse(ushort.Parse(entry[0], System.Globalization.CultureInfo.InvariantCulture), frame);
            Assert.Equal(entry[1], message?.Descriptor.Name);
        }
    }

    [Fact]
    public void AnEquipmentRequestACancelledMissileAndAMasterChangeOutsideARaidAreAnsweredByNothing()
    {
        var druid = Druid();
        var rabbit = Spawn(Rabbit);

        Send(new EquipmentRequest());
        Send(new CancelMissileRequest());
        Send(new ChangeMasterInRaidRequest());
        // One more millisecond would let an answer that was put off show itself before the check.
        Wait(1);

        AssertSeen();
        Assert.Equal([druid.RvId, rabbit.RvId], Room.DicDruidStatus.Keys.Concat(Room.DicAnimalStatus.Keys));
        Assert.Equal((druid.HealthMax, rabbit.HealthMax), (druid.Health, rabbit.Health));
    }

    /// <summary>
    /// 2500 milliseconds between the two requests are reported as 2.5 seconds, compared to three
    /// decimals.
    /// </summary>
    [Fact]
    public void APauseReachesTheRulesAndItsEndTellsEveryoneHowLongItLasted()
    {
        _ = Ann;
        Send(new PlayerStatusRequest { PauseStatus = true });
        Wait(2500);
        Send(new PlayerStatusRequest { PauseStatus = false });

        Assert.Equal(2.5f, Assert.Single(Seen<PlayerStatusResumeOffsetTimeResponse>()).PauseOffsetTime, 3);
    }

    [Fact]
    public void AStartThatSucceedsSaysSoInTheRoomLog()
    {
        // The log is opened before the start, so that the lines written during Init are caught.
        using var log = new RoomLogFile();
        var server = new GameServer();

        Assert.True(server.Init());
        server.Shutdown();

        Assert.Contains("[CEL] [L] RealTimeServer Successed |", log.Text());
    }

    /// <summary>
    /// The names asked for show where loading ended: the third is missing and no fourth is
    /// requested. Init then returns false, and the log must hold the error without the line for a
    /// successful start.
    /// </summary>
    [Fact]
    public void WithoutItsItemResourcesTheLoadStopsThereAndNoServerRuns()
    {
        using var log = new RoomLogFile();
        var assets = new WithoutOne("RealTimeTable/ItemResource");

        Assert.False(new GameServer(assets).Init());

        Assert.Equal(["RealTimeTable/AnimalUpgrade", "RealTimeTable/ItemList", "RealTimeTable/ItemResource"], assets.Asked);
        var text = log.Text();
        Assert.Contains("[ERR] [CEL] [L] RealTimeTable/ItemResource is missing | LoadData:", text);
        Assert.DoesNotContain("RealTimeServer Successed", text);
    }

    /// <summary>The shipped assets, but for one, and a note of what was asked for.</summary>
    private sealed class WithoutOne(string missing) : ITextAssetReader
    {
        public List<string> Asked { get; } = [];

        public string? Read(string name)
        {
            // Noted before the answer is chosen, so the missing asset is in the list as well.
            Asked.Add(name);
            return name == missing ? null : ContentFolder.Shipped.Read(name);
        }
    }
}

/*
 * Plays a field world against a room and checks what the session does with the server's answers.
 * The constructor enters the field and waits until the game manager is initialised, so each test
 * starts with a player in place. A test then injects a packet or calls the session, pumps the loop
 * so that the answer is handled, and looks at the packets sent, the shared trace or the current
 * scene. Packet counts are compared with a count taken beforehand, since entering the field may
 * have sent some already.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Tests.RealTime;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.Protocol;
using Garnwick.Protocol.Game;

namespace Garnwick.Client.Tests.World;

/// <summary>The play session in a field: what the room's word that the druid stands brings along.</summary>
public sealed class SessionDruidTests : RoomClientTest
{
    private const string Field = "IngameWorld_001";

    public SessionDruidTests() => PlayWorld(Field, () => GameManager.Instance is { IsInit: true });

    // The druid itself, an animal with none left, one the tables do not know and a hero in the animal list are never brought;
    // the normal animals come with their counts, then each hero of the druid's party once.
    [Theory]
    [InlineData(1, "50001x2 50002x1 51001x1 51002x1")]
    [InlineData(2, "50001x2 50002x1")]
    [InlineData(3, "51001x1 51002x1")]
    [InlineData(0, "")]
    public void TheDruidBringsWhatItsWorldLetsComeAlong(int spawnType, string expected)
    {
        // The table row and the character list outlive the test, so their contents are kept here
        // and put back in the finally block; otherwise later tests would play with this party and
        // spawn type.
        var world = TableDataCustom.WorldData[Field];
        var kind = world.PlayerAnimalSpawnType;
        var characters = CharacterManager.Instance.listCharacterInfos!;
        List<CharacterInfo> owned = [.. characters];
        var druid = new CharacterInfo { CharId = CharacterManager.DruidId, Count = 1, petList = [new() { petId = 51001 }, new() { petId = 51002 }] };
        characters.Clear();
        characters.AddRange(
        [
            druid,
            new() { CharId = 50001, Count = 2 },
            new() { CharId = 50003, Count = 0 },
            new() { CharId = 59999, Count = 3 },
            new() { CharId = 51003, Count = 1 },
            new() { CharId = 50002, Count = 1 },
        ]);
        world.PlayerAnimalSpawnType = spawnType;
        try
        {
            var rvId = GameManager.Instance!.Player!.Require<RealTimeView>().RvId;
            var before = Sent(GamePacketId.GenerateAnimalReq).Count;
            Inject(GamePacketId.GenerateDruidRes, new GenerateDruidResponse { RvId = rvId });
            Pump(30);

            // The first four bytes of a frame are skipped to reach the message. GroupBy keeps the
            // order of first appearance, so two requests for 50001 and then one for 50002 read as
            // "50001x2 50002x1", and the comparison checks the order of kinds as well as their
            // counts.
            var brought = Sent(GamePacketId.GenerateAnimalReq).Skip(before)
                .Select(frame => GenerateAnimalRequest.Parser.ParseFrom(frame[4..]))
                .Where(request => request.OwnerRvId == rvId)
                .GroupBy(request => request.AnimalId)
                .Select(group => $"{group.Key}x{group.Count()}");
            Assert.Equal(expected, string.Join(' ', brought));
        }
        finally
        {
            world.PlayerAnimalSpawnType = kind;
            characters.Clear();
            characters.AddRange(owned);
        }
    }

    [Fact]
    public void AnAnswerForAnotherDruidBringsNothing()
    {
        var rvId = GameManager.Instance!.Player!.Require<RealTimeView>().RvId;
        var before = Sent(GamePacketId.GenerateAnimalReq).Count;
        Inject(GamePacketId.GenerateDruidRes, new GenerateDruidResponse { RvId = rvId + 1 });
        Pump(10);

        Assert.Equal(before, Sent(GamePacketId.GenerateAnimalReq).Count);
    }

    [Fact]
    public void SavesAreAnsweredInTheOrderAskedAndAnAnswerNobodyWaitsForIsDropped()
    {
        var session = GameManager.Instance!;
        Trace.Clear();
        session.CallSaveData(answer => Trace.Add($"first {answer.Result.ErrorCode}"));
        // A save without a callback still takes its turn: its answer must be used up silently, or
        // the third caller would be given the second one's.
        session.CallSaveData(null);
        session.CallSaveData(answer => Trace.Add($"third {answer.Result.ErrorCode}"));
        Pump();
        // Nobody is waiting by now. If this answer reached an earlier caller, a 7 would show in
        // the trace.
        Inject(GamePacketId.SaveDataRes, new SaveDataResponse { Result = new() { ErrorCode = 7 } });
        Pump();

        Saw("first 0 third 0");
    }

    // Leaving the room is answered with its loss, which must not send a player who has come home back to the title.
    [Fact]
    public void ComingHomeStillInARoomLeavesItAndStaysHome()
    {
        // Without this precondition the check that the room was left would prove nothing.
        Assert.True(RealTimeInfo.IS_IN_ROOM);
        GameManager.Instance!.RemoveBaseDisconnectEvent();
        PlayWorld(WorldManager.Village, () => Scenes.CurrentName == WorldManager.Village && GameManager.Instance?.Player is not null);
        // The extra frames let the loss of the room arrive, so that a wrong change of scene would
        // have happened before the name is read.
        Pump(60);

        Assert.False(RealTimeInfo.IS_IN_ROOM);
        Assert.Equal(WorldManager.Village, Scenes.CurrentName);
    }
}

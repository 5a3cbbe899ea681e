/*
 * Throws generated requests at a room and checks that no rule fails on them. One test plays forty
 * games of well-formed frames and feeds guids seen in the answers back to the generator; the other
 * damages some frames and checks that the host's session outlives its guests'. NextFrame picks and
 * builds the requests, Mutate spoils them, and both tests call AssertNothingThrew after their last
 * frame. The constructor seeds the random sources before a frame is drawn.
 */
using Garnwick.Core.Randomness;
using Garnwick.Core.Settings;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Frames;
using Garnwick.Transport.Values;

namespace Garnwick.GameRoom.Tests;

public sealed class RobustnessTests : RoomTest
{
    private static readonly GamePacketId[] Common = [AttackReq, AttackReq, AttackReq, UpdateNearTargetReq, GenerateAnimalReq];

    // These clear the room, hold its timers or end a raid, so they must be rare for a fight to develop.
    private static readonly GamePacketId[] Disruptive = [ChangeSceneReq, PlayerStatusReq, DeleteDruidReq, DeleteAnimalReq, CheatReq];

    private readonly Random random = new(5);
    private readonly RandomRequests requests;

    public RobustnessTests()
    {
        GameSettings.Current = new GameSettings { Development = true };
        TableDataCustom_RT.LoadData();
        RandomSources.Seed(5);
        Well512.Reset();
        requests = new RandomRequests(random);
    }

    [Fact]
    public void NoWellFormedRequestBreaksARuleWhateverItNames()
    {
        HashSet<int> answers = [];
        for (var play = 0; play < 40; play++)
        {
            TestPlayer[] players = [Enter(RoomKind.Game, (ItemIds.Gold, 100_000)), Rig.JoinRoom()];
            if (play % 2 == 0)
                EnterLair(players);

            for (var step = 0; step < 100; step++)
            {
                for (var i = 0; i < 20; i++)
                    random.GetItems(players, 1)[0].SendBuffer(NextFrame());
                // One step in ten, on average, jumps 20 seconds so that longer timers can fall
                // due; the others move half a second.
                Rig.Advance(random.Next(10) == 0 ? 20_000 : 500);
                Weaken();

                // What the players received has to be read before the Clear at the end of the
                // step.
                answers.UnionWith(Ann.Ids);
                requests.Guids.AddRange(Seen<DiamondOreGenerateResponse>().Select(ore => ore.Guid));
                requests.Guids.AddRange(Seen<CampfireGenerateResponse>().Select(campfire => campfire.Guid));
                Array.ForEach(players, player => player.Clear());
            }
            Array.ForEach(players, player => player.Drop());
        }

        AssertNothingThrew();
        // Guards against an empty pass: if the random requests were refused early everywhere,
        // nothing would throw, but these later outcomes would be missing.
        GamePacketId[] deep = [SkillRes, EquipmentSkillRes, GenerateMissileRes, GenerateAreaRes, BossRaidResultRes, RaidRavezuStatueRes];
        Assert.All(deep, id => Assert.Contains((int)id, answers));
    }

    [Fact]
    public void AMutatedFrameEndsAtMostItsSendersSession()
    {
        var host = Ann;
        // The inner loop does the counting, so the total is of frames, not guests: at 200 frames
        // each, at least 100 guests join, and more when some are closed early.
        for (var sent = 0; sent < 20_000; host.Clear())
        {
            var guest = Rig.JoinRoom();
            Assert.True(guest.ServerSide.IsAuth);
            for (var left = 200; left > 0 && !guest.IsClosed; left--, sent++)
                guest.SendBuffer(random.Next(4) == 0 ? Mutate(NextFrame()) : NextFrame());
            Rig.Advance(500);
            guest.Drop();

            // Each leave names the master again, which closes the room; the master's client opens it, as the village does.
            host.Send(RTDefine.SystemPacketId.C_G_OPEN_JOIN);
        }

        AssertNothingThrew();
        AssertCode(ErrorCode.Success, Ask<SaveDataResponse>(new SaveDataRequest()).Result);
    }

    private void EnterLair(TestPlayer[] players)
    {
        var lair = TableDataCustom_RT.WorldData.GetData(world => world.RaidBossCharacterId == Characters.Ravezu)!;
        Send(new ChangeSceneRequest { SceneName = lair.Id });
        Array.ForEach(players, player => Send(new ChangeSceneOnLoadedRequest(), player));
    }

    // Random blows alone would hardly ever kill a hero, a druid or a boss.
    private void Weaken()
    {
        if (!Ann.IsClosed && Room.FindUnit(random.Next(RandomRequests.LastRvId)) is { IsAlive: true } unit)
            unit.Health = 1;
    }

    // An id without a table row is logged, as is a frame that does not parse; an exception in a guarded rule is a fault too.
    private void AssertNothingThrew()
    {
        Assert.Empty(Rig.Faults);
        Assert.DoesNotContain(TakeErrors(), error => error.Contains("   at Garnwick.GameRoom."));
    }

    /// <summary>
    /// The first draw is an attack three times in five. The second draw replaces it half the time,
    /// but only one time in fifteen when it is disruptive.
    /// </summary>
    private byte[] NextFrame()
    {
        var id = random.GetItems(Common, 1)[0];
        var any = random.GetItems([.. GamePacketCatalog.All.Where(packet => packet.IsToServer)], 1)[0].Id;
        if (random.Next(Disruptive.Contains(any) ? 15 : 2) == 0)
            id = any;

        return RTBufferMgr.MakePacketBufer((ushort)id, requests.Create(GamePacketCatalog.All.First(packet => packet.Id == id).Message));
    }

    /// <summary>
    /// Overwrites one payload byte in place and leaves the header as built. A frame with no payload
    /// comes back unchanged, since there is no byte past the header to pick.
    /// </summary>
    private byte[] Mutate(byte[] frame)
    {
        if (frame.Length > VXDefine.SIZE_PACKET_HEADER)
            frame[random.Next(VXDefine.SIZE_PACKET_HEADER, frame.Length)] = (byte)random.Next(256);
        return frame;
    }
}

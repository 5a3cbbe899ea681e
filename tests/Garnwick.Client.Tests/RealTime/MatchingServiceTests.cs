/*
 * Makes matching calls through RealTimeNetwork or directly on MatchingManager, and reads the
 * outcome from the trace, the captured log or callbacks of its own. Tests that steer the game
 * service call Install first, which wraps the current LocalDispatch in a Service that records
 * requests and can answer them itself or throw. Prepared answers and faults have to be in place
 * before the call they are meant for. MatchingManager, Reachability and LocalDispatch are reached
 * through static members, so the tests that cut the network restore it in a finally block.
 */
using System.Diagnostics.CodeAnalysis;
using Garnwick.Client.RealTime;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.Matching;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Tests.RealTime;

public sealed class MatchingServiceTests : RoomClientTest
{
    [Fact]
    public void WithItsLogOnMatchingNotesEachRequestAndAnswerButNotThePlainRandomJoins()
    {
        using var log = new LogCapture();
        MatchingManager.Instance.isLog = true;

        RealTimeNetwork.JoinRandomRoom(Me, RoomType.Pve);
        Pump();
        Saw("join-failed:Error");
        EnterRoom();
        MatchingManager.Instance.GetRTRegions((_, _) => { });

        // The prefix is 17 characters long with its closing space, so line[17..] leaves the bare
        // message. The failed random join ran while the log was on, yet no line of it is expected.
        Assert.Equal(
            ["CreateRoom", "CreateRoom Successed", "GetRTRegions", "GetRTRegions Successed"],
            log.Lines.Where(line => line.StartsWith("Taliq [Matching] ", StringComparison.Ordinal)).Select(line => line[17..]));
    }

    [Fact]
    public void WithoutANetworkTheRewardQuestionAndThePingFailAtOnceAndAskNothing()
    {
        // Installed before the room is entered, so Asked also holds whatever the entry requests.
        // That is why the last assertion names two ids that must be absent instead of expecting an
        // empty list.
        var service = Install();
        EnterRoom();
        Reachability.IsReachable = false;
        try
        {
            RealTimeNetwork.OutRoom();
            Pump(4);
            Saw("disconnected");

            RealTimeNetwork.GetPing();
            Pump();
            Saw("ping:-1");
        }
        finally
        {
            Reachability.IsReachable = true;
        }

        Assert.DoesNotContain(service.Asked, id => id is ApiResultRequest.ProtocolId or GetPingRequest.ProtocolId);
    }

    [Fact]
    public void ARefusedQueryJoinOrCreateKeepsItsReasonAndARefusedRejoinBringsNoTeam()
    {
        var service = Install();
        // The reason decides the reported text, not the error code: reason 1 comes out as
        // ReJoin_Session.
        service.Answers[OpJoinRandomOrCreateRoomRequest.ProtocolId] = new OpJoinRandomOrCreateRoomResponse { errorCode = 5, reason = 1 };
        // The refusal carries team 7 on purpose: a client that copied the team without looking at
        // the result would change TEAM_TYPE, which is compared with the value read beforehand.
        service.Answers[ReJoinRoomRequest.ProtocolId] = new ReJoinRoomResponse { errorCode = 5, teamType = 7 };
        var team = RealTimeInfo.TEAM_TYPE;

        RealTimeNetwork.OpJoinRandomOrCreateRoom(Me, "P1 == 1", Party());
        Pump();
        Saw("create-failed:ReJoin_Session");

        RealTimeNetwork.ReJoinRoom(Me);
        Pump();
        Saw("rejoin-failed");
        Assert.Equal(team, RealTimeInfo.TEAM_TYPE);
    }

    /// <summary>A matching call that the game service fails on must still be answered, or no later call would be taken.</summary>
    [Fact]
    public void AGameServiceThatFailsOnAMatchingCallEndsItInOneFailureAndTakesTheNextCall()
    {
        var service = Install();
        service.Faulty.Add(CreateRoomRequest.ProtocolId);

        RealTimeNetwork.CreateRoom(Me, Party());
        Pump();
        Saw("create-failed:Error");
        Assert.Contains(Errors, line => line.StartsWith("Exception in \"matching\"", StringComparison.Ordinal));
        Errors.Clear();

        // With the fault gone the request reaches the real backend again. EnterRoom makes a create
        // call of its own, so it shows that the failed one no longer blocks matching.
        service.Faulty.Clear();
        EnterRoom();
    }

    [Fact]
    public void EachAnswerReachesTheCallbackOfItsOwnKindFlattened()
    {
        var service = Install();
        // Three kinds get a prepared answer here. The create call has none and is answered by the
        // real backend, which is why its expected line has an empty address and zeros for port,
        // group and room.
        service.Answers[OpJoinRandomRoomRequest.ProtocolId] = new OpJoinRandomRoomResponse
        {
            result = true, reason = 2, roomInfo = new() { ip = "a", port = 7, roomGroupId = 1, roomId = 3, curPlayerCount = 2, roomOption = new() { roomType = 2, title = "T" } },
        };
        service.Answers[JoinPrivateRoomRequest.ProtocolId] = new JoinPrivateRoomResponse
        {
            result = true, roomInfo = new() { ip = "b", port = 8, roomGroupId = 1, roomId = 4, roomOption = new() { roomType = 3 } },
        };
        service.Answers[ReJoinRoomRequest.ProtocolId] = new ReJoinRoomResponse
        {
            result = true, teamType = 2, roomInfo = new()
            {
                ip = "c", roomId = 5, listMatchingProperty = [new() { type = 1, value = 9 }],
                listCustomRoomProperty = [new() { dataType = (int)RTDataType.VX_Int32, key = "K", value = "12" }],
            },
        };
        List<string> heard = [];
        var matching = MatchingManager.Instance;
        // The callbacks are told apart by position, so each writes its own first word. The random
        // answer flattens to ip a, port 7, group 1, room 3, count 2, type 2, title T and reason 2,
        // giving "random True a 7 1 3 2 2 T 2".
        matching.SetMatchingApi(
            "me", (ok, ip, port, group, room, count, type, max, blue, red, title, reason) => heard.Add($"create {ok} [{ip}] {port} {group} {room} {count} {type} {max} {blue} {red} {title} {reason}"),
            (ok, ip, port, group, room, count, type, max, blue, red, title, reason) => heard.Add($"random {ok} {ip} {port} {group} {room} {count} {type} {title} {reason}"),
            (ok, _, _, _, _, _, _, _, _, _, _, reason) => heard.Add($"random or create {ok} {reason}"),
            (rooms, total) => heard.Add($"list {rooms.Count} {total}"),
            (ok, ip, port, group, room, type, reason) => heard.Add($"private {ok} {ip} {port} {group} {room} {type} {reason}"),
            (ok, team, room) => heard.Add($"rejoin {ok} {team} {room.Ip} {room.RoomId} {room.Properties.Matching[0]} {room.Properties.Custom[0]}"),
            (reward, _, _, items, quests) => heard.Add($"result {reward} {items.Count} {quests.Count}"),
            (ok, reason) => heard.Add($"join {ok} {reason}"),
            (ok, ip, port) => heard.Add($"ping {ok}"));

        matching.RegistCreateRoom(2, 4, 0, 0, "T", "m");
        matching.RegistOpJoinRandomRoom("P1 == 1", "m");
        matching.RegistJoinPrivateRoom(1234, "m");
        matching.RegistReJoinRoom("someone else", "m");

        // Nothing is pumped before this check, so each callback must have run inside its own
        // Regist call.
        Assert.Equal(
        [
            "create True [] 0 0 0 0 2 4 0 0 T 0", "random True a 7 1 3 2 2 T 2", "private True b 8 1 4 3 0", "rejoin True 2 c 5 (1, 9) (2, K, 12)",
        ], heard);
        // The four calls make one request each, in order, so index 3 is the rejoin.
        Assert.Equal(ReJoinRoomRequest.ProtocolId, service.Asked[3]);
        // The rejoin was asked for "someone else", but the request must carry the id given to
        // SetMatchingApi.
        Assert.Equal("me", service.Requests.OfType<ReJoinRoomRequest>().Single().UserId);
    }

    [Fact]
    public void WithoutANetworkTheResultFailsAtOnceWithEmptyLists()
    {
        var service = Install();
        List<string> heard = [];
        // Just the result callback is supplied, as RegistResult is the one call made. It reads
        // Count on both lists, so they have to be empty rather than null.
        MatchingManager.Instance.SetMatchingApi(
            "me", null, null, null, null, null, null, (reward, custom, all, items, quests) => heard.Add($"{reward} [{custom}] [{all}] {items.Count} {quests.Count}"),
            null, null);
        Reachability.IsReachable = false;
        try
        {
            MatchingManager.Instance.RegistResult("m");
        }
        finally
        {
            Reachability.IsReachable = true;
        }

        Assert.Equal(["False [] [] 0 0"], heard);
        Assert.Empty(service.Asked);
    }

    /// <summary>
    /// Wraps whatever dispatch is current, which must not be null, so requests without a prepared
    /// answer still get a real one.
    /// </summary>
    private static Service Install() => (Service)(LocalDispatch.Current = new Service(LocalDispatch.Current!));

    /// <summary>The real backend, noting what it is asked; a request with a prepared answer gets that instead.</summary>
    private sealed class Service(ILocalDispatch backend) : ILocalDispatch
    {
        public List<int> Asked { get; } = [];

        public List<BaseRequest> Requests { get; } = [];

        /// <summary>
        /// Keyed by protocol id. An answer is not used up: a repeated request gets the same object
        /// again.
        /// </summary>
        public Dictionary<int, BaseResponse> Answers { get; } = [];

        /// <summary>Requests that the backend fails on.</summary>
        public HashSet<int> Faulty { get; } = [];

        /// <summary>
        /// Records first, so a request that then throws is still listed. A fault wins over a
        /// prepared answer, and the backend is asked when neither exists.
        /// </summary>
        public bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response)
        {
            Asked.Add(protocolId);
            Requests.Add(request);
            if (Faulty.Contains(protocolId))
                throw new InvalidOperationException("The backend broke.");
            return Answers.TryGetValue(protocolId, out response) || backend.Request(protocolId, request, out response);
        }
    }
}

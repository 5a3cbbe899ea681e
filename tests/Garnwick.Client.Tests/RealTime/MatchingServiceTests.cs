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

        Assert.Equal(
            ["CreateRoom", "CreateRoom Successed", "GetRTRegions", "GetRTRegions Successed"],
            log.Lines.Where(line => line.StartsWith("Taliq [Matching] ", StringComparison.Ordinal)).Select(line => line[17..]));
    }

    [Fact]
    public void WithoutANetworkTheRewardQuestionAndThePingFailAtOnceAndAskNothing()
    {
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
        service.Answers[OpJoinRandomOrCreateRoomRequest.ProtocolId] = new OpJoinRandomOrCreateRoomResponse { errorCode = 5, reason = 1 };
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

        service.Faulty.Clear();
        EnterRoom();
    }

    private static Service Install() => (Service)(LocalDispatch.Current = new Service(LocalDispatch.Current!));

    /// <summary>The real backend, noting what it is asked; a request with a prepared answer gets that instead.</summary>
    private sealed class Service(ILocalDispatch backend) : ILocalDispatch
    {
        public List<int> Asked { get; } = [];

        public Dictionary<int, BaseResponse> Answers { get; } = [];

        /// <summary>Requests that the backend fails on.</summary>
        public HashSet<int> Faulty { get; } = [];

        public bool Request(int protocolId, BaseRequest request, [NotNullWhen(true)] out BaseResponse? response)
        {
            Asked.Add(protocolId);
            if (Faulty.Contains(protocolId))
                throw new InvalidOperationException("The backend broke.");
            return Answers.TryGetValue(protocolId, out response) || backend.Request(protocolId, request, out response);
        }
    }
}

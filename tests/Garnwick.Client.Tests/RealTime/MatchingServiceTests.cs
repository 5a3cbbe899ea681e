using Garnwick.Client.RealTime;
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
}

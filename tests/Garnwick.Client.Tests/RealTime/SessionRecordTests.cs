using Garnwick.Client.RealTime;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.Client.Tests.RealTime;

public sealed class SessionRecordTests
{
    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void ARefusedCreateLeavesTheRecordAloneButFillsInTheRejoinOptionsOfARoomOption(bool withRoomOption, bool filledIn)
    {
        MatchingHelper.Reset();
        var option = new RT_CreateRoomOption
        {
            RoomOption = withRoomOption ? new(RoomType.Pve, 2, 0, 0, "Closed", CreateStateType.Private, isCreateCode: false) : null,
        };

        Assert.False(MatchingHelper.InitCreate(new RT_MatchingInfo("u1", "Ada"), option));

        (bool, OutObjectType)? expected = filledIn ? (true, OutObjectType.Destory_All) : null;
        Assert.Equal(expected, option.RejoinOption is { } rejoin ? (rejoin.Start, rejoin.OutObjectType) : null);
        Assert.Equal((SesionState.None, false, "", null), (RealTimeInfo.STATE, RealTimeInfo.TRY_IN_ROOM, RealTimeInfo.USER_ID, RealTimeInfo.REJOIN_OPTION));
    }
}

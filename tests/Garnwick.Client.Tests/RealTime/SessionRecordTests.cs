/*
 * Checks how MatchingHelper fills and clears RealTimeInfo, the static record of the client's
 * session, without any server or connection. Because the record is static and outlives a test,
 * each test resets it before relying on its contents.
 */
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

        // Both cases are refused: a private room without a code, and an option without a room
        // option. Only the first gets as far as having its rejoin options filled in.
        Assert.False(MatchingHelper.InitCreate(new RT_MatchingInfo("u1", "Ada"), option));

        (bool, OutObjectType)? expected = filledIn ? (true, OutObjectType.Destory_All) : null;
        Assert.Equal(expected, option.RejoinOption is { } rejoin ? (rejoin.Start, rejoin.OutObjectType) : null);
        Assert.Equal((SesionState.None, false, "", null), (RealTimeInfo.STATE, RealTimeInfo.TRY_IN_ROOM, RealTimeInfo.USER_ID, RealTimeInfo.REJOIN_OPTION));
    }

    /// <summary>A reset forgets the session but keeps the last room option and the last ping; the flags clear and set together.</summary>
    [Fact]
    public void AResetKeepsTheRoomOptionAndThePingAndTheRoomFlagsMoveTogether()
    {
        MatchingHelper.Reset();
        var info = new RT_MatchingInfo("u1", "Ada") { PlayerProperty = new() { ["Hat"] = 3 } };
        Assert.True(MatchingHelper.InitCreate(info, new RT_CreateRoomOption
        {
            RoomOption = new(RoomType.Pve, 2, 0, 0, "Glade", CreateStateType.Open, isCreateCode: false),
            CustomRoomProperty = new() { ["Kind"] = 1 },
            MatchingProperty = [new(MatchingPropertyValueType.P2, 7)],
        }));
        // Kept by reference, so that the check after the reset can ask for the very same object.
        var option = RealTimeInfo.ROOM_OPTION;
        RealTimeInfo.RESULT_PING = 42;
        RealTimeInfo.UPDATE_IS_IN_ROOM(true);
        RealTimeInfo.DISCONNECT_TYPE = DisconnectType.Ban;

        // The join empties the room properties, of which the create had set one, but takes the
        // player's single property from info again.
        MatchingHelper.InitJoin(info, 55);
        Assert.Equal((SesionState.Try_Connect_GameServer_And_Join_Room, 55, 0, 1), (
            RealTimeInfo.STATE, RealTimeInfo.PRIVATE_CODE, RealTimeInfo.CUSTOM_ROOM_PROPERTY.Count, RealTimeInfo.PLAYER_PROPERTY.Count));
        // Entering a room puts the disconnect type back to UnstableConnection, so the Ban set
        // above does not carry over.
        RealTimeInfo.UPDATE_IS_IN_ROOM(true);
        Assert.Equal(DisconnectType.UnstableConnection, RealTimeInfo.DISCONNECT_TYPE);

        MatchingHelper.Reset();
        Assert.Equal((SesionState.None, false, false, 0, ""), (
            RealTimeInfo.STATE, RealTimeInfo.IS_IN_ROOM, RealTimeInfo.TRY_IN_ROOM, RealTimeInfo.PRIVATE_CODE, RealTimeInfo.NICKNAME));
        Assert.Empty(RealTimeInfo.MATCHING_PROPERTY_VALUE);
        Assert.Same(option, RealTimeInfo.ROOM_OPTION);
        Assert.Equal(42, RealTimeInfo.RESULT_PING);

        // Starting a ping overwrites the 42 that the reset had kept with -1, and raises
        // TRY_IN_ROOM although no room is being joined. UPDATE_IS_IN_ROOM(false) then clears that
        // flag too.
        MatchingHelper.InitPing();
        Assert.Equal((SesionState.Try_Get_Ping, -1, true), (RealTimeInfo.STATE, RealTimeInfo.RESULT_PING, RealTimeInfo.TRY_IN_ROOM));
        RealTimeInfo.UPDATE_IS_IN_ROOM(false);
        Assert.False(RealTimeInfo.TRY_IN_ROOM);
        // Leaves no ping state behind in the static record for whatever test runs next.
        MatchingHelper.Reset();
    }
}

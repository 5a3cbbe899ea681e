/*
 * Checks the small room records and text helpers in isolation: packet framing, defaults and
 * resets, traffic counters, quote escaping and the merging of player data. The expected values are
 * literals, so a change of a default or a byte order shows up directly. The tests share no state
 * and can be read in any order.
 */
using System.Reflection;
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Values;

namespace Garnwick.Transport.Tests;

/// <summary>The small records and helpers that both sides of a room share, with values worked out by hand.</summary>
public sealed class RoomRecordBasicsTests
{
    [Fact]
    public void AFrameCountsItsHeaderInItsLengthAndPutsTheLowBytesFirst() =>
        // 4 header bytes and a 4-byte body (tag 0A, length 2, "ab"); 61051 is EE7B.
        Assert.Equal("08007BEE0A026162", Convert.ToHexString(RTBufferMgr.MakePacketBufer(61051, new G_C_ChangeRoomData { Title = "ab" })));

    [Fact]
    public void ANewRoomOptionIsKeptAndResetClearsAllButThat()
    {
        var option = new RT_RoomOption();
        Assert.Equal((true, ""), (option.IsKeepRoom, option.Title));

        // Nine players are asked for, but a team room holds 3 + 2 = 5. IsKeepRoom starts as false
        // here because Reset leaves it alone, and a true would hide that.
        option = new RT_RoomOption(RoomType.Team, 9, 3, 2, "t", CreateStateType.Close, true) { IsKeepRoom = false };
        Assert.Equal((5, 3, 2), (option.MaxPlayerCount, option.MaxBlueTeamCount, option.MaxRedTeamCount));
        option.Reset();
        Assert.Equal(
            (RoomType.None, 0, 0, 0, "", CreateStateType.Open, false, false),
            (option.RoomType, option.MaxPlayerCount, option.MaxBlueTeamCount, option.MaxRedTeamCount, option.Title, option.CreateState,
                option.IsCreateCode, option.IsKeepRoom));
    }

    [Fact]
    public void ARejoinOptionStartsOnAndResetsToDestroyingEverything()
    {
        var option = new RT_ReJoinOption();
        Assert.True(option.Start);

        // Both values are moved away from their defaults first, so the assertion proves that Reset
        // wrote them.
        option.Start = false;
        option.OutObjectType = OutObjectType.Keep_Alive;
        option.Reset();
        Assert.Equal((true, OutObjectType.Destory_All), (option.Start, option.OutObjectType));
    }

    [Fact]
    public void TrafficCountsPacketsAndBytesTwiceOverUntilCleared()
    {
        var traffic = new MsgTrafficInfo();
        traffic.UpdateTraffic(10);
        traffic.UpdateTraffic(5);
        // Two packets of 10 and 5 bytes give 2 and 15 in both pairs of counters. Clear empties the
        // accumulated pair as well as the per-second one.
        Assert.Equal((2, 15, 2, 15), (traffic.MsgPerSec, traffic.BytePerSec, traffic.AccumulateMsg, traffic.AccumulateByte));

        traffic.Clear();
        Assert.Equal((0, 0, 0, 0), (traffic.MsgPerSec, traffic.BytePerSec, traffic.AccumulateMsg, traffic.AccumulateByte));
    }

    /// <summary>
    /// Only quotes cause escaping, so a backslash on its own passes unchanged.
    /// </summary>
    [Theory]
    [InlineData("say \"hi\"", "say \\\"hi\\\"")]
    [InlineData("a\\\"b\"c", "a\\\"b\"c")] // already escaped somewhere: left whole
    [InlineData("a\\b", "a\\b")]
    public void QuotesAreEscapedUnlessSomeAlreadyAre(string text, string escaped) => Assert.Equal(escaped, ParseStringInJson(text));

    /// <summary>
    /// In the second case the backslash before q goes and q stays, then the one before the quote
    /// goes and the quote stays, which leaves q"x.
    /// </summary>
    [Theory]
    [InlineData("\\\\\\\\", "\\\\")] // four backslashes: each removed one keeps the one after it
    [InlineData("\\q\\\"x", "q\"x")]
    [InlineData("plain", "plain")]
    public void EachBackslashGoesAndTheCharacterAfterItStays(string text, string plain) => Assert.Equal(plain, JsEval(text));

    /// <summary>
    /// The rights are found by reflection, so a public bool property added later is checked too,
    /// and a failure prints its name.
    /// </summary>
    [Fact]
    public void EveryClientRightIsGrantedAtFirst() => Assert.All(
        typeof(RT_ClientAuthority).GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(p => p.PropertyType == typeof(bool)),
        right => Assert.True((bool)right.GetValue(new RT_ClientAuthority())!, right.Name));

    [Fact]
    public void LoadDataTakesItemsByIdAppendsCharactersAndIgnoresNoMessage()
    {
        // The record starts with item 5 and character 1, so the test can tell replacing from
        // adding.
        var data = new RT_LoadPlayerData { DicItem = { [5] = new(5, 1) }, ListCharacter = { new(1, 1, 0, 0, 0, 1) } };
        // A null message leaves the record as it was.
        data.SetThis(null);
        Assert.Equal(("", 1, 1), (data.CustomData, data.DicItem.Count, data.ListCharacter.Count));

        var message = new LoadPlayerData { CustomData = "c", LoadAllData = "l" };
        // Item 5 is already present, so its count goes from 1 to 9 instead of making a second
        // entry; item 7 is new.
        message.ListItem.Add(new ApiItemData { ItemId = 5, ItemCount = 9 });
        message.ListItem.Add(new ApiItemData { ItemId = 7, ItemCount = 2, IsSet = true });
        message.ListCharacter.Add(new ApiCharacterData { CharId = 2, Count = 3 });
        data.SetThis(message);

        Assert.Equal(("c", "l"), (data.CustomData, data.LoadAllData));
        Assert.Equal([new(5, 9), new(7, 2, 0, true)], data.DicItem.Values);
        // Character 1 stays and character 2 is added after it, unlike items, which are matched by
        // id.
        Assert.Equal([1, 2], data.ListCharacter.Select(c => c.CharId));

        // Writing back goes from the dictionary to the message's list, and the ids keep their
        // order.
        var back = data.SetProto(new LoadPlayerData());
        Assert.Equal([5, 7], back.ListItem.Select(item => item.ItemId));
        Assert.Equal([1, 2], back.ListCharacter.Select(c => c.CharId));
    }
}

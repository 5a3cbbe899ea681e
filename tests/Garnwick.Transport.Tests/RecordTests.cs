/*
 * Checks that the room and player records keep their data when they pass through JSON, protobuf
 * messages and constructors, and that the small helpers for keys, query words and escaping give
 * exact results. Most cases build a record, send it through one conversion and compare the outcome
 * with literal values. The Redis key test changes static settings and restores them itself.
 */
using Garnwick.Protocol.Rooms;
using Garnwick.Transport.Definitions;
using Garnwick.Transport.Settings;

namespace Garnwick.Transport.Tests;

public sealed class RecordTests
{
    /// <summary>
    /// The line breaks are removed because the text is compared with compact JSON, character by
    /// character. ItemCount 9007199254740993 is 2^53 + 1, which a double cannot hold, so a reader
    /// that went through floating point would change it.
    /// </summary>
    private static readonly string StoredPlayer = """
        {"State":2,"RoomPlayId":123456,"RoomKey":"k",
        "LoadPlayerData":{"CustomData":"c","LoadAllData":"l",
        "DicItem":[{"ItemId":5,"ItemCount":9007199254740993,"NextChargeTimeTicks":638000000000000001,"IsSet":true}],
        "ListCharacter":[{"CharId":1,"Level":2,"Exp":3,"Rank":4,"RankExp":5,"Count":6}]},
        "SavePlayerData":{"CustomData":"d","SaveAllData":"s","DicItem":[{"ItemId":6,"ItemCount":-1,"NextChargeTimeTicks":0,"IsSet":false}],
        "ListQuest":[{"QuestType":41,"EndId":7,"Value":8}]},
        "RewardData":{"CustomData":"e","RewardAllData":"r","ListItemBaseInfo":[
        {"ParentItemId":1,"GroupIndex":2,"ItemType":3,"ItemId":4,"ItemLevel":5,"Value":6,"TotalValue":7,"RemainTime":8}],
        "ListQuestData":[{"QuestId":1,"Value":2,"Status":3}]},"ReJoinInfo":{"TeamType":2}}
        """.ReplaceLineEndings("");

    [Fact]
    public void ThePlayerRecordKeepsItsKeysTheirOrderAndWholeNumbers()
    {
        var record = RT_Cache_User.JsonDeserialize(StoredPlayer);

        Assert.Equal(638000000000000001, record.LoadPlayerData.DicItem[5].NextChargeTimeTicks);
        Assert.Equal(StoredPlayer, record.JsonSerialize());
    }

    /// <summary>
    /// Both records start equal, then two parts of the copy are replaced by empty ones and refilled
    /// from protobuf messages. A field dropped by SetProto or SetThis would therefore show up as a
    /// difference in the JSON.
    /// </summary>
    [Fact]
    public void PlayerDataSurvivesItsMessages()
    {
        var original = RT_Cache_User.JsonDeserialize(StoredPlayer);
        var copy = RT_Cache_User.JsonDeserialize(StoredPlayer);
        (copy.LoadPlayerData = new()).SetThis(original.LoadPlayerData.SetProto(new LoadPlayerData()));
        (copy.SavePlayerData = new()).SetThis(original.SavePlayerData.SetProto(new SavePlayerData()));

        Assert.Equal(StoredPlayer, copy.JsonSerialize());
    }

    /// <summary>
    /// Unreadable text, a wrong root type and a null member give the same JSON as a new record, so
    /// callers get a usable object and no exception.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("not json")]
    [InlineData("[1]")]
    [InlineData("{}")]
    [InlineData("""{"LoadPlayerData":null}""")]
    public void WhatCannotBeReadIsAnEmptyRecord(string? text) =>
        Assert.Equal(new RT_Cache_User().JsonSerialize(), RT_Cache_User.JsonDeserialize(text).JsonSerialize());

    [Fact]
    public void OnlyThePlayerRecordCutsThePlayIdTo32Bits()
    {
        // The value is 4294967301, whose low 32 bits are 5. The player record comes back with 5,
        // while the room record keeps the whole number.
        const long Wide = (1L << 32) + 5;

        Assert.Equal(5, RT_Cache_User.JsonDeserialize(new RT_Cache_User { RoomPlayId = Wide }.JsonSerialize()).RoomPlayId);
        Assert.Equal(Wide, RT_RedisRoomInfo.JsonDeserialize(new RT_RedisRoomInfo { RoomPlayId = Wide }.JsonSerialize()).RoomPlayId);
    }

    [Fact]
    public void TheKeyPrefixIsAppliedOnceAndFollowsAChangedMatchId()
    {
        RealTimeConfigLoader.Load();
        try
        {
            (string, string) Prefixed() => (RK_ROOM_LIST, RK_BACKOFFICE_SERVERSTATUS);

            SetRedisPrefix();
            // The second call must not put the prefix in front of a key that already has it.
            SetRedisPrefix();
            Assert.Equal(("10029:dev:m:rt:room:list:", "10029:dev:rtbackoffice:serverstatus"), Prefixed());

            RealTimeConfig.MATCH_ID = "m_us";
            SetRedisPrefix();
            // Only the room key carries the match id; the back-office key stays the same when it
            // changes.
            Assert.Equal(("10029:dev:m_us:rt:room:list:", "10029:dev:rtbackoffice:serverstatus"), Prefixed());
            Assert.Equal(("10029:dev:m_us:rt:match:inc", "10029:dev:m_us:rt:match:pt:p3"), (RK_INC, GetPropertyRedisKey(MatchingPropertyValueType.P3)));
        }
        finally
        {
            // The keys are static, so the match id is put back and the prefix applied again even
            // when an assertion fails.
            RealTimeConfig.MATCH_ID = "m";
            SetRedisPrefix();
        }
    }

    /// <summary>
    /// A team room ignores the 9 asked for and takes 2 + 3 = 5. A Pvp room keeps its 4 and drops
    /// the team sizes, and type None gives zero for all three.
    /// </summary>
    [Theory]
    [InlineData(RoomType.Team, 9, 5, 2, 3)]
    [InlineData(RoomType.Pvp, 4, 4, 0, 0)]
    [InlineData(RoomType.None, 4, 0, 0, 0)]
    public void ARoomOptionCountsItsPlayersByItsType(RoomType type, int asked, int players, int blue, int red)
    {
        var option = new RT_RoomOption(type, asked, 2, 3, "t", CreateStateType.Private, isCreateCode: true);

        Assert.Equal((players, blue, red, true), (option.MaxPlayerCount, option.MaxBlueTeamCount, option.MaxRedTeamCount, option.IsKeepRoom));
        // The constructor leaves IsKeepRoom true. It is switched off first, so the final false
        // shows that Reset does not turn it on again.
        option.IsKeepRoom = false;
        option.Reset();
        Assert.Equal((RoomType.None, 0, "", CreateStateType.Open, false, false),
            (option.RoomType, option.MaxPlayerCount, option.Title, option.CreateState, option.IsCreateCode, option.IsKeepRoom));
    }

    [Fact]
    public void RequestsBecomeRoomRecordsWithTheirOwnFields()
    {
        var create = new RT_C_G_Create_Room(new RT_LoadPlayerData(), new C_G_Create_Room { Nickname = "Rowan", RoomOption = new() { Title = "t" } }, 7, "u");
        Assert.Equal(("Rowan", "t", 0), (create.NickName, create.RoomOption.Title, create.Property.Count));

        var join = new RT_C_G_Join_Room(new RT_LoadPlayerData(), new C_G_Join_Room { PrivateCode = 42, StringFormat = "f" }, 7, "u");
        // The message type picks the constructor: a rejoin message sets IsReJoin and leaves the
        // private code at 0.
        var rejoin = new RT_C_G_Join_Room(new RT_LoadPlayerData(), new C_G_ReJoin_Room { Nickname = "Rowan" }, 7, "u");
        Assert.Equal((42, "f", false), (join.PrivateCode, join.StringFormat, join.IsReJoin));
        Assert.Equal((0, "Rowan", true), (rejoin.PrivateCode, rejoin.NickName, rejoin.IsReJoin));

        var rejoinOption = new RT_ReJoinOption();
        rejoinOption.SetThis(new G_C_Join_Room { RejoinOption = new() { Start = false, OutObjectType = 1 } });
        Assert.Equal((false, OutObjectType.Keep_Alive), (rejoinOption.Start, rejoinOption.OutObjectType));
    }

    [Fact]
    public void ThePresetsLeaveTheObjectAndCallRightsAlone()
    {
        var authority = new RT_ClientAuthority();
        // The order matters to the assertions below: eight rights that DisableAll clears, then
        // four that it leaves, then Property.
        bool[] Flags() =>
        [
            authority.OpenJoin, authority.CloseJoin, authority.PrivateJoin, authority.EndRoom, authority.StartReJoin, authority.ChangeMaster,
            authority.BanPlayer, authority.DestoryAll, authority.OutPlayer, authority.InstantiateObject, authority.DestoryObject,
            authority.RPC, authority.Property,
        ];
        Assert.All(Flags(), Assert.True);

        authority.DisableAll();
        Assert.Equal([.. Enumerable.Repeat(false, 8), true, true, true, true, false], Flags());
        authority.AllowAll();
        // Property stays false, since AllowAll does not give back what DisableAll took from it.
        Assert.Equal([.. Enumerable.Repeat(true, 12), false], Flags());
    }

    [Fact]
    public void QueryWordsAreReadExactly()
    {
        // Mirroring serves terms with the value first: "10 <= P1" means "P1 >= 10", so "<=" and
        // ">=" swap while "==" stays. An unknown operator gives an empty string.
        Assert.Equal(["==", "<", "<=", ">", ">=", ""], new[] { "==", ">", ">=", "<", "<=", "!=" }.Select(GetReverseCompare));
        Assert.Equal([true, false], new[] { "<=", "!=" }.Select(IsInvalidCompare));
        // AND and OR are read in all upper or all lower case, END in upper case only. Mixed case
        // gives an empty string.
        Assert.Equal(["AND", "AND", "OR", "OR", "END", "", ""], new[] { "AND", "and", "OR", "or", "END", "And", "end" }.Select(ParseAndOr));
        Assert.Equal([MatchingPropertyValueType.P5, MatchingPropertyValueType.None, MatchingPropertyValueType.None],
            new[] { "P5", "p1", "P6" }.Select(ParseRoomPropertyValueType));
        Assert.Equal("", GetPropertyRedisKey(MatchingPropertyValueType.None));
    }

    [Fact]
    public void NestedJsonIsEscapedOnceAndComesBack()
    {
        const string Json = """{"a":1}""";

        Assert.Equal("""{\"a\":1}""", ParseStringInJson(ParseStringInJson(Json)));
        Assert.Equal(Json, JsEval(ParseStringInJson(Json)));
        // The first backslash goes and the second stays as its character; the last one has nothing
        // after it and simply disappears.
        Assert.Equal(@"a\b", JsEval(@"a\\b\"));
    }

    /// <summary>
    /// Thirty-one play times of 100 average 100. The next one is 0 and counts with weight 2/31,
    /// which gives 100 × 29/31 = 93.548.
    /// </summary>
    [Fact]
    public void AveragesArePlainForThirtyOneRoomsAndMoveAfterwards()
    {
        var figures = new RT_BackOfficeData();
        for (var i = 0; i < 31; i++)
            figures.Update(4, 100, new() { MsgPerSec = 250, AccumulateMsg = 250 }, new());
        figures.Update(4, 0, new() { MsgPerSec = 900, AccumulateMsg = 900 }, new());

        Assert.Equal(93.548f, figures.PlayTime.Ema, tolerance: 0.001f);
        Assert.Equal((31, 2, 900), (figures.EndedRoomCount, figures.Recv.MsgPerSec.Max, figures.Recv.MaxAccumulateMsg));
    }
}

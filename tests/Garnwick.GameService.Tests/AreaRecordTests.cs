/*
 * Pins the exact JSON of a few requests and responses, and the fixed words and keys of the
 * matching code. The JSON is compared as whole text, so renaming or reordering a field fails here
 * just as a changed value does. The matching helpers are run over valid and near-miss inputs to
 * fix where they answer with the empty text.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates.Matching;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.User;
using static Garnwick.GameService.Templates.Matching.CoreDefine;

namespace Garnwick.GameService.Tests;

public sealed class AreaRecordTests
{
    /// <summary>
    /// Lists and marked texts start empty while records start null, and the envelope fields come
    /// last.
    /// </summary>
    public static TheoryData<ISerializer, string> FreshRecords => new()
    {
        { new CreateRoomRequest(), """{"roomOption":null,"rtOperator":"","accessToken":"","sequence":0}""" },
        { new GetRTRegionsRequest(), """{"accessToken":"","sequence":0}""" },
        { new QuestRewardResponse(), """{"listQuestData":[],"listRewardInfo":[],"listRemovedInfo":[],"errorCode":0,"sequence":0}""" },
        { new UserNameInitResponse(), """{"userName":"","isNameInit":false,"errorCode":0,"sequence":0}""" },
        { new CheatUserResponse(), """{"userInfo":null,"listUpdateQuest":[],"errorCode":0,"sequence":0}""" },
        { new GetNoticeRequest(), """{"language":"","lastNoticeId":"","accessToken":"","sequence":0}""" },
    };

    [Theory]
    [MemberData(nameof(FreshRecords))]
    public void FreshRecordsWriteTheirEmptyTextsAndLists(ISerializer record, string json) => Assert.Equal(json, record.JsonSerialize());

    [Fact]
    public void TheRoomServersReportReadsBackAndItsAnswerCarriesTheRoomAndTheEnvelope()
    {
        // The input also carries a ProtocolId, which reading has to tolerate.
        var report = RealTimeGameResultRequest.JsonDeserialize(
            """{"ProtocolId":180060,"sender":1,"roomGroupId":2,"roomId":3,"listPlayerResult":[{"userId":"user1"}],"rtOperator":"m"}""");

        Assert.Equal(
            (1, 2, 3, "user1", "m"), (report.sender, report.roomGroupId, report.roomId, report.listPlayerResult[0].userId, report.rtOperator));
        Assert.Equal(
            """{"sender":1,"roomGroupId":2,"roomId":3,"errorCode":0,"sequence":0}""",
            new RealTimeGameResultResponse { sender = 1, roomGroupId = 2, roomId = 3 }.JsonSerialize());
    }

    [Fact]
    public void TheMatchingWordsAreExact()
    {
        string[] compares = ["==", ">", ">=", "<", "<=", "!=", "=<", ""];
        // Reversing swaps the two sides of a comparison, so ">" becomes "<" and "==" stays; an
        // unsupported operator gives the empty text.
        Assert.Equal(["==", "<", "<=", ">", ">=", "", "", ""], compares.Select(GetReverseCompare));
        // True is the answer for the five supported operators, so callers must read it as usable.
        Assert.Equal([true, true, true, true, true, false, false, false], compares.Select(IsInvalidCompare));
        // All upper or all lower case is accepted for and/or, but END in upper case alone.
        Assert.Equal(["AND", "AND", "OR", "OR", "END", "", ""], new[] { "AND", "and", "OR", "or", "END", "And", "end" }.Select(ParseAndOr));
        // Slot names are case-sensitive, and an unknown slot ends as an empty key.
        Assert.Equal(
            [MATCH_P1, MATCH_P5, "", ""],
            new[] { "P1", "P5", "p1", "P6" }.Select(slot => GetPropertyRedisKey(ParseRoomPropertyValueType(slot))));
        Assert.Equal(("rt:match:pt:p1", "rt:roominfo:", 30), (MATCH_P1, LIST_ROOM, MATCHING_RETRY_COUNT));
    }
}

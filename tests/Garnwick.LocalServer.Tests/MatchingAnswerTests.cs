/*
 * Sends matching requests to the local server and checks the answer, the room option it names and
 * whether the player's items were written to the store. Cases drives the main theory: a name leads
 * to the request, the expected hand-over and a reader for the room option. Server and tests meet
 * at one key, PLAYER_DATA, which the constructor clears before a test starts. The last test goes
 * the other way, writing a room's record under that key and collecting its results.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates.Matching;
using Garnwick.GameService.Templates.Quest;
using Garnwick.Transport.Store;
using static Garnwick.LocalServer.Tests.Fixture;
using static Garnwick.Transport.Definitions.RTDefine;

namespace Garnwick.LocalServer.Tests;

/// <summary>Every matching request succeeds at once; those that lead into a room hand the player's items over first.</summary>
public sealed class MatchingAnswerTests : BackendTest
{
    /// <summary>
    /// Being static, it outlives a single test, and what it holds under the key has to be what the
    /// server wrote there.
    /// </summary>
    private static readonly RedisServer Store = new();

    private static readonly RoomOption Asked = new() { roomType = 2, maxPlayerCount = 4, title = "raid" };

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so this runs before all of
    /// them. A record left behind would make the requests that write nothing seem to have written.
    /// </summary>
    public MatchingAnswerTests() => Store.Delete(RedisServer.PLAYER_DATA);

    /// <summary>
    /// Plain strings are handed to xUnit, which can list and rebuild them; the requests and
    /// delegates are looked up again by name inside the test.
    /// </summary>
    public static TheoryData<string> Requests => [.. Cases.Keys];

    // Each request, whether it writes the player's items, and the room option that its answer names (null: no room at all).
    private static Dictionary<string, (BaseRequest Request, bool Hands, Func<BaseResponse, RoomOption?>? Option)> Cases => new()
    {
        ["create"] = (new CreateRoomRequest { roomOption = Asked }, true, answer => ((CreateRoomResponse)answer).roomInfo!.roomOption),
        ["random"] = (new JoinRandomRoomRequest { roomType = 3 }, true, answer => ((JoinRandomRoomResponse)answer).roomInfo!.roomOption),
        ["query"] = (new OpJoinRandomRoomRequest { query = "P1 >= 1" }, true, answer => ((OpJoinRandomRoomResponse)answer).roomInfo!.roomOption),
        ["random or create"] = (new JoinRandomOrCreateRoomRequest { roomOption = Asked }, true,
            answer => ((JoinRandomOrCreateRoomResponse)answer).roomInfo!.roomOption),
        ["query or create"] = (new OpJoinRandomOrCreateRoomRequest { roomOption = Asked }, true,
            answer => ((OpJoinRandomOrCreateRoomResponse)answer).roomInfo!.roomOption),
        ["private"] = (new JoinPrivateRoomRequest { privateCode = 7 }, true, answer => ((JoinPrivateRoomResponse)answer).roomInfo!.roomOption),
        ["rejoin"] = (new ReJoinRoomRequest(), false, answer => ((ReJoinRoomResponse)answer).roomInfo!.roomOption),
        ["join"] = (new JoinRoomRequest(), true, null),
        ["load"] = (new LoadUserDataRequest(), true, null),
        ["ping"] = (new GetPingRequest(), false, null),
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void EachRequestSucceedsAtOnceAndOnlyTheWayIntoARoomHandsTheItemsOver(string name)
    {
        var (request, hands, option) = Cases[name];
        Give(Bone, 4);

        // The variable has the base type, so the constant is read by reflection from the concrete
        // request. GetRawConstantValue works for const fields, which ProtocolId therefore has to
        // be.
        var id = (int)request.GetType().GetField("ProtocolId")!.GetRawConstantValue()!;
        Assert.True(Server.Request(id, request, out var answer));

        Assert.Equal(0, answer.errorCode);
        Assert.True((bool)answer.GetType().GetField("result")!.GetValue(answer)!);
        var cached = Store.GetString(RedisServer.PLAYER_DATA);
        Assert.Equal(hands, cached is not null);
        if (cached is not null)
        {
            var record = RT_Cache_User.JsonDeserialize(cached);
            Assert.Equal((RealTimeUserState.Ready_Join, ""), (record.State, record.LoadPlayerData.LoadAllData));
            Assert.Equal((4, false), (record.LoadPlayerData.DicItem[Bone].ItemCount, record.LoadPlayerData.DicItem[Bone].IsSet));
            // Both sides are sorted because a dictionary promises no order. The comparison catches
            // a held item left out as well as an extra one.
            Assert.Equal(
                DataBase.user.item_info.items.Select(item => item.item_id).Order(), record.LoadPlayerData.DicItem.Keys.Order());
        }

        // If a case has a reader but the answer carries no option, the pattern fails and the else
        // branch reports it, since option is then not null.
        if (option?.Invoke(answer) is { } named)
        {
            // A random join knows just the room type it asked for. Query, private and rejoin
            // requests carry no option, so defaults are expected; the others get back what they
            // sent.
            var expected = name switch
            {
                "random" => new RoomOption { roomType = 3 },
                "query" or "private" or "rejoin" => new RoomOption(),
                _ => Asked,
            };
            Assert.Equal((expected.roomType, expected.maxPlayerCount, expected.title), (named.roomType, named.maxPlayerCount, named.title));
        }
        else
        {
            Assert.Null(option);
        }
    }

    [Fact]
    public void TheLobbyIsEmptyTheRegionsAreFixedAndAResultNamesItsRoomBack()
    {
        var lobby = Ask<GetJoinAbleRoomListRequest, GetJoinAbleRoomListResponse>(new());
        var regions = Ask<GetRTRegionsRequest, GetRTRegionsResponse>(new());
        var result = Ask<RealTimeGameResultRequest, RealTimeGameResultResponse>(new() { sender = 2, roomGroupId = 3, roomId = 4 });

        Assert.Equal((0, 0), (lobby.maxRoomCount, lobby.listRoomInfo.Count));
        Assert.Equal(["m_ap", "m_us"], regions.regions);
        Assert.Equal((2, 3, 4), (result.sender, result.roomGroupId, result.roomId));
        // None of the three requests leads into a room, so the key cleared by the constructor must
        // still be empty.
        Assert.Null(Store.GetString(RedisServer.PLAYER_DATA));
    }

    [Fact]
    public void ARoomsQuestLinesMoveTheQuestsAndComeBackWithItsTextWhenCollected()
    {
        // Asking for the quest list first puts the quests into the player's record, where the
        // room's line can then find the bone quest.
        Ask<QuestInfoRequest, QuestInfoResponse>(new());
        var cache = new RT_Cache_User
        {
            State = RealTimeUserState.Ready_Out,
            SavePlayerData = { CustomData = "well:3", ListQuest = [new((int)EQuestCompleteType.GetItemById, Bone, 4)] },
        };
        // This is the record a room leaves on its way out: a text and one quest line of 4 bones,
        // under the key used for the hand-over.
        Store.SetString(RedisServer.PLAYER_DATA, cache.JsonSerialize());
        Send(new RealTimeGameResultRequest { listPlayerResult = [new PlayerResult()] });

        var collected = Ask<ApiResultRequest, ApiResultResponse>(new());

        Assert.Equal((true, "well:3"), (collected.isReward, collected.customData));
        // The room's line moves the quest but grants no bones, so the reward list stays empty. A
        // value of 4 is below the goal, hence Open.
        Assert.Empty(collected.listRewardItem);
        Assert.Equal(
            [(BoneQuest, 4L, (byte)EQuestStatus.Open)], collected.listUpdateQuest.Select(quest => (quest.QuestId, quest.Value, quest.Status)));
    }
}

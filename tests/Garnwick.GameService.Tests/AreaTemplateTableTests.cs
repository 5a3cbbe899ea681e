/*
 * Checks the client templates of eight content areas against one table of requests, which gives
 * the id, name and fields of each. Areas builds a template by name, and reflection finds the
 * records and methods from the operation's name, so a new request needs a new row and no new test.
 * A call goes first to LocalDispatch.Current, unless it is remote-only, and otherwise through the
 * Sender, whose record shows id, address and body. Further tests compare the starting values of
 * records, the registered ids and the range of single-byte counts.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json.Nodes;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.Character;
using Garnwick.GameService.Templates.Item;
using Garnwick.GameService.Templates.MailBox;
using Garnwick.GameService.Templates.Matching;
using Garnwick.GameService.Templates.Notice;
using Garnwick.GameService.Templates.Quest;
using Garnwick.GameService.Templates.Shop;
using Garnwick.GameService.Templates.User;

namespace Garnwick.GameService.Tests;

/// <summary>The requests of the content areas, as the backend in this process and a remote server see them.</summary>
public sealed class AreaTemplateTableTests : ServiceTest
{
    /// <summary>
    /// Holds factories instead of instances, so a test gets a template of its own with no callbacks
    /// left over from another. The keys must match the first column of Requests.
    /// </summary>
    private static readonly Dictionary<string, Func<ClientSession?, string, ProtocolBase>> Areas = new()
    {
        ["Matching"] = (session, address) => new GameBaseRealTimeMatchingProtocol(session, address),
        ["Quest"] = (session, address) => new GameBaseQuestProtocol(session, address),
        ["Notice"] = (session, address) => new GameBaseNoticeProtocol(session, address),
        ["MailBox"] = (session, address) => new GameBaseMailBoxProtocol(session, address),
        ["User"] = (session, address) => new GameBaseUserProtocol(session, address),
        ["Shop"] = (session, address) => new GameBaseShopProtocol(session, address),
        ["Item"] = (session, address) => new GameBaseItemProtocol(session, address),
        ["Character"] = (session, address) => new GameBaseCharacterProtocol(session, address),
    };

    // Area, id, operation, request fields, response fields, whether the backend is asked first. A field written "name=" starts as
    // the empty text; every other text and record starts null, every list empty.
    public static TheoryData<string, int, string, string, string, bool> Requests => new()
    {
        { "Matching", 180000, "CreateRoom", "roomOption rtOperator=", "result reason roomInfo", true },
        { "Matching", 180010, "JoinRandomRoom", "roomType rtOperator=", "result reason roomInfo", true },
        { "Matching", 180020, "OpJoinRandomRoom", "query= rtOperator=", "result reason roomInfo", true },
        { "Matching", 180030, "JoinRandomOrCreateRoom", "roomOption rtOperator=", "result reason roomInfo", true },
        { "Matching", 180040, "OpJoinRandomOrCreateRoom", "query= roomOption rtOperator=", "result reason roomInfo", true },
        { "Matching", 180050, "GetJoinAbleRoomList", "from to sqlQuery= rtOperator=", "maxRoomCount listRoomInfo", true },
        { "Matching", 180060, "RealTimeGameResult", "sender roomGroupId roomId listPlayerResult rtOperator=", "sender roomGroupId roomId", true },
        { "Matching", 180070, "JoinPrivateRoom", "privateCode rtOperator=", "result reason roomInfo", true },
        { "Matching", 180080, "ReJoinRoom", "UserId= rtOperator=", "result roomInfo teamType", true },
        { "Matching", 180090, "ApiResult", "rtOperator=", "isReward customData= rewardAllData= listRewardItem listUpdateQuest", true },
        { "Matching", 180100, "JoinRoom", "rtOperator=", "result reason", true },
        { "Matching", 180200, "LoadUserData", "rtOperator=", "result reason", true },
        { "Matching", 180300, "GetRTRegions", "", "regions", true },
        { "Matching", 180400, "GetPing", "rtOperator=", "result ip= port", true },
        { "Quest", 80001, "QuestInfo", "", "questInfo", true },
        { "Quest", 80011, "QuestReward", "periodType questId isUpgradable", "listQuestData listRewardInfo listRemovedInfo", true },
        { "Quest", 80021, "QuestDailyReward", "slotIndex", "listQuestData listRewardInfo rewardSlotInfo", true },
        { "Quest", 80031, "QuestRewardAll", "periodType", "listUpdateQuest listUpdateItem", true },
        { "Quest", 80041, "QuestReset", "periodType isViewAd", "questGroup listUpdateQuest listUpdateItem", true },
        { "Quest", 80043, "SetQuestDataTest", "listTargetQuestData", "listResultQuestData", false },
        { "Quest", 80051, "UpdateUpgradableQuest", "questId", "questData", true },
        { "Quest", 80061, "UpdateUpgradableQuestAll", "", "listQuestData", true },
        { "Notice", 130031, "GetNotice", "language= lastNoticeId=", "listNoticeInfo", true },
        { "MailBox", 60001, "MailBoxInfo", "", "listMailInfo", true },
        { "MailBox", 60011, "MailBoxRefresh", "", "listMailInfo", true },
        { "MailBox", 60021, "MailReceive", "mailId= password=", "listMailItemInfo listUpdateQuest", true },
        { "MailBox", 60031, "MailReceiveAll", "", "listMailItemInfo listUpdateQuest", true },
        { "MailBox", 69999, "CheatMailBox", "listParam", "listMailInfo", true },
        { "User", 20001, "UserInfo", "", "userInfo tutorialInfo", true },
        { "User", 20011, "UserNameInit", "userName=", "userName= isNameInit", true },
        { "User", 20021, "UserNameChange", "userName=", "userName= listUpdateItem listUpdateQuest", true },
        { "User", 20031, "ReviewEnd", "", "isReviewEnd", true },
        { "User", 20041, "TutorialUpdate", "endTutorialId", "listRewardItem listUpdateQuest", true },
        { "User", 20051, "ClassRewardGet", "rewardId", "rewardId listUpdateItem listUpdateQuest", true },
        { "User", 29999, "CheatUser", "listParam", "userInfo listUpdateQuest", true },
        { "Shop", 100001, "ShopInfo", "", "listShopInfo", true },
        { "Shop", 100011, "ShopBuy", "shopId shopProductId",
            "shopId shopProductInfo changeProductInfo deleteItemInfo listRewardInfo listQuestData", true },
        { "Shop", 100021, "ShopPurchase", "shopId productId receiptInfo=",
            "shopId shopProductInfo changeProductInfo deleteItemInfo listRewardInfo listQuestData IsTestPurchase", true },
        { "Shop", 100031, "ShopReset", "shopId resetType", "shopInfo deleteItemInfo listQuestData", true },
        { "Shop", 100041, "ShopPurchaseRecovery", "shopId productId receiptInfo=",
            "shopId shopProductInfo changeProductInfo listRewardInfo listQuestData IsTestPurchase", true },
        { "Shop", 19999, "CheatShop", "listParam", "updateShopInfo listUpdateItem listUpdateTicket listUpdateQuest", true },
        { "Item", 40001, "ItemInfo", "", "listItemInfo EmoticonDeck", false },
        { "Item", 40011, "ItemUpgrade", "itemId", "itemId itemLevel listUpdateItem listUpdateQuest", false },
        { "Item", 40021, "ItemBoxOpen", "itemId itemCount", "listUpdateItem listUpdateQuest", false },
        { "Item", 40031, "SetEmoticonDeck", "listEmoticonId", "EmoticonDeck", false },
        { "Item", 40041, "ItemPieceCombine", "itemPieceId", "listUpdateItem listUpdateQuest", false },
        { "Item", 49999, "CheatItem", "listParam", "listUpdateItem listUpdateQuest", true },
        { "Character", 30001, "CharacterInfo", "", "listCharacterInfo selectedCharacterId", false },
        { "Character", 30011, "CharacterUpgrade", "charId", "listQuestData listUpdateItem charInfo", false },
        { "Character", 30021, "CreateCharacter", "charId skinId hairId", "characterInfo listUpdateItem", false },
        { "Character", 30031, "EquipCostume", "charId listEquipCostume", "listUpdateCostume", false },
        { "Character", 30041, "SelectCharacter", "characterId", "", false },
        { "Character", 30051, "CharacterRankingInfo", "rankType characterId fromRank toRank", "characterRankingList", false },
    };

    /// <summary>
    /// The same operation is called twice on one template, first with a backend that answers and
    /// then with one that declines, so a row covers both routes.
    /// </summary>
    [Theory]
    [MemberData(nameof(Requests))]
    public void ARequestIsAnsweredHereOrSentUnderItsIdAndPath(
        string area, int id, string operation, string requestFields, string responseFields, bool localFirst)
    {
        // The session key has to come back as the accessToken of the body that is sent.
        var sender = new Sender { SessionKey = "key" };
        var template = Areas[area](sender, "api/");
        // Both records are found by the naming rule of operation plus Request or Response, in the
        // namespace of the template.
        var (requestType, responseType) = (RecordType(template, operation + "Request"), RecordType(template, operation + "Response"));
        // One instance serves twice: the backend hands it out as its answer, and its JSON later
        // gives the response's field names.
        var answered = (BaseResponse)Activator.CreateInstance(responseType)!;
        List<object?> answers = [];

        // The backend answers the first offer; a remote-only request never makes one.
        LocalDispatch.Current = new Backend(answered);
        // The call returns true on both routes, so the lists below have to tell them apart.
        Assert.True(Call(template, operation, requestType, responseType, answers));
        // A request answered here calls back before the call returns and sends nothing. A
        // remote-only one has sent its message by now but has no answer yet.
        Assert.Equal(localFirst ? [answered] : [], answers);
        Assert.Equal(localFirst ? 0 : 1, sender.Sent.Count);

        // Declined, it goes to the address, and the answer under id + 1 reaches the callback of the call that was sent.
        LocalDispatch.Current = new Backend();
        // Drops the local answer, so that the check for a single answer further down sees what the
        // controller delivers.
        answers.Clear();
        Assert.True(Call(template, operation, requestType, responseType, answers));
        // Takes the last entry because a remote-only request has been sent twice by this point, a
        // local-first one once.
        var (sentId, address, body) = sender.Sent[^1];
        // The address is the prefix given to the template plus the operation in lower case:
        // CreateRoom goes to "api/createroom" under 180000 and is answered under 180001.
        Assert.Equal((id, id + 1, id, "api/" + operation.ToLowerInvariant()), (Constant(requestType), Constant(responseType), sentId, address));
        // The order counts: a request's own fields come first, then accessToken and sequence.
        Assert.Equal([.. Fields(requestFields), "accessToken", "sequence"], Keys(body));
        Assert.Equal("key", JsonNode.Parse(body)!["accessToken"]!.GetValue<string>());
        Assert.Equal([.. Fields(responseFields), "errorCode", "sequence"], Keys(answered.JsonSerialize()));
        // The Item and Character areas register no controllers, so for their rows the check of the
        // callback is passed over.
        if (template.MessageControllers!.TryGetValue(id + 1, out var controller))
        {
            // An empty object is body enough, since missing fields keep their starting values;
            // what matters is that a record of the response type is built and handed over.
            controller(sender, "{}"u8.ToArray(), 2);
            Assert.IsType(responseType, Assert.Single(answers));
        }
    }

    /// <summary>
    /// Walks the table itself instead of running as a theory, so the first wrong field ends the
    /// test. The message at the assertion therefore names the record and the field.
    /// </summary>
    [Fact]
    public void FreshRecordsStartWithEmptyListsTheMarkedEmptyTextsAndNullRecords()
    {
        foreach (var row in Requests)
        {
            // No session or address is needed here, as the template serves to locate the record
            // types.
            var template = Areas[(string)row[0]](null, "");
            foreach (var (suffix, fields) in new[] { ("Request", (string)row[3]), ("Response", (string)row[4]) })
            {
                var record = (ISerializer)Activator.CreateInstance(RecordType(template, (string)row[2] + suffix))!;
                var json = JsonNode.Parse(record.JsonSerialize())!.AsObject();
                foreach (var field in fields.Split(' ', StringSplitOptions.RemoveEmptyEntries))
                {
                    var name = field.TrimEnd('=');
                    // The members are public fields, so a name in the table that exists only as a
                    // property would give null here and fail.
                    var type = record.GetType().GetField(name)!.FieldType;
                    // The list check comes first, so a list must be "[]" whatever its mark. A
                    // value type is compared with its own JSON and so passes if it is present,
                    // which leaves numbers and flags unchecked here. What remains is an unmarked
                    // text or a record, which must be null.
                    var expected = type.IsAssignableTo(typeof(IList)) ? "[]"
                        : field.EndsWith('=') ? "\"\""
                        : type.IsValueType ? json[name]!.ToJsonString() : null;
                    // A member written as null and one left out both read as null here; the exact
                    // key lists are checked by the theory above.
                    Assert.True(expected == json[name]?.ToJsonString(), $"{record.GetType().Name}.{name} starts as {json[name]?.ToJsonString() ?? "null"}.");
                }
            }
        }
    }

    [Fact]
    public void EachAreaRegistersItsTableInOrderAndTheGenericItemAndCharacterAreasNothing()
    {
        foreach (var (area, make) in Areas)
        {
            // The request id and the answer id, one higher, are both expected: the Notice area
            // gives 130031 and 130032.
            var ids = Requests.Where(row => (string)row[0] == area).SelectMany(row => new[] { (int)row[1], (int)row[1] + 1 });
            // The two areas without registration must have an empty table, not a null one, as its
            // keys are read below.
            var expected = area is "Item" or "Character" ? [] : ids;
            // Compares sequences, so the order of registration counts and not the size of the ids:
            // CheatShop with 19999 comes last in its area, after 100041.
            Assert.Equal(expected, make(null, "").MessageControllers!.Keys);
        }
    }

    /// <summary>
    /// The counts are single bytes, so 256 must fail on reading and not wrap round to 0. ThrowsAny
    /// accepts exceptions of any type, which leaves the serializer free to choose its own.
    /// </summary>
    [Fact]
    public void SingleByteCountsCarry255AndNoMore()
    {
        Assert.Equal(255, QuestDailyRewardRequest.JsonDeserialize("""{"slotIndex":255}""").slotIndex);
        Assert.Equal(255, ShopProductInfo.JsonDeserialize("""{"buyCount":255}""").buyCount);
        Assert.ThrowsAny<Exception>(() => QuestDailyRewardRequest.JsonDeserialize("""{"slotIndex":256}"""));
        Assert.ThrowsAny<Exception>(() => ShopInfo.JsonDeserialize("""{"pointResetCount":256}"""));
        Assert.ThrowsAny<Exception>(() => ShopInfo.JsonDeserialize("""{"adResetCount":256}"""));
    }

    /// <summary>
    /// Unlike requests and responses, these nested data records start with null texts and null
    /// lists. Whole texts are compared, so the order of the fields is fixed as well, and an unset
    /// DateTime is written as 0001-01-01T00:00:00.
    /// </summary>
    [Fact]
    public void FreshDataRecordsOfTheAreasSetNothing()
    {
        (string Json, string Expected)[] records =
        [
            (new RoomOption().JsonSerialize(), """{"roomType":0,"maxPlayerCount":0,"maxBlueTeamCount":0,"maxRedTeamCount":0,"title":null}"""),
            (new RoomInfo().JsonSerialize(),
                """{"ip":null,"port":0,"roomGroupId":0,"roomId":0,"curPlayerCount":0,"roomOption":null,"listMatchingProperty":null,"""
                + "\"listCustomRoomProperty\":null}"),
            (new CustomRoomProperty().JsonSerialize(), """{"dataType":0,"key":null,"value":null}"""),
            (new NoticeInfo().JsonSerialize(),
                """{"noticeId":null,"noticeType":0,"category":null,"title":null,"content":null,"repeatNum":0,"remainTime":0,"createTime":null}"""),
            (new MailInfo().JsonSerialize(),
                """{"mailId":null,"mailTableId":0,"mailItems":null,"customText":null,"expireRemainTime":0,"password":null,"url":null}"""),
            (new SystemMailInfo().JsonSerialize(),
                """{"mailId":null,"mailTableId":0,"mailItems":null,"customText":null,"password":null,"sendTime":"0001-01-01T00:00:00","""
                + "\"endTime\":\"0001-01-01T00:00:00\",\"mailKeepTime\":0,\"sytemMailType\":0,\"checkData\":null,\"url\":null}"),
            (new UserBaseInfo().JsonSerialize(),
                """{"userId":null,"userName":null,"isNameInit":false,"isReviewEnd":false,"classId":0,"highestClassId":0,"trophy":0,"""
                + "\"highestTrophy\":0,\"classRewardIds\":null,\"adDailyViewCount\":0,\"adResetRemainTime\":0,\"hasVipPass\":false}"),
            (new ShopInfo().JsonSerialize(),
                """{"shopId":0,"resetRemainTime":0,"listProductInfo":null,"pointResetCount":0,"adResetCount":0,"ProductStatusList":null}"""),
            (new ProductStatus().JsonSerialize(), """{"statusType":0,"value1":0,"value2":0,"remainEndTime":0}"""),
            (new Costume().JsonSerialize(), """{"costumeType":0,"costume_id":0}"""),
        ];

        // Assert.All goes through the whole array and gathers the failures, so one changed record
        // does not hide another.
        Assert.All(records, record => Assert.Equal(record.Expected, record.Json));
    }

    /// <summary>
    /// Calls the method named operation plus "Req" with a fresh request. The record types are known
    /// only at run time, so both the method and the callback are reached by reflection. An
    /// exception thrown inside the call arrives wrapped in a TargetInvocationException.
    /// </summary>
    private static bool Call(ProtocolBase template, string operation, Type request, Type response, List<object?> answers)
    {
        // Collect is closed over the response type first, because the method expects a callback of
        // exactly that type and Invoke does not convert delegates.
        var collect = typeof(AreaTemplateTableTests).GetMethod(nameof(Collect), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(response).Invoke(null, [answers]);
        return (bool)template.GetType().GetMethod(operation + "Req")!.Invoke(template, [Activator.CreateInstance(request), collect])!;
    }

    /// <summary>
    /// Returns a callback that adds to the caller's list. A null answer is added too, so it would
    /// show up as an entry and not as silence.
    /// </summary>
    private static Action<T?> Collect<T>(List<object?> answers) where T : class => answer => answers.Add(answer);

    /// <summary>
    /// With throwOnError a misspelled operation in the table fails here under its full type name,
    /// not later as a null reference.
    /// </summary>
    private static Type RecordType(ProtocolBase template, string name) =>
        template.GetType().Assembly.GetType($"{template.GetType().Namespace}.{name}", throwOnError: true)!;

    /// <summary>
    /// Reads the id without an instance. It works for a const field alone: GetRawConstantValue
    /// throws on a static readonly one.
    /// </summary>
    private static int Constant(Type record) => (int)record.GetField("ProtocolId")!.GetRawConstantValue()!;

    /// <summary>
    /// Drops the mark for empty texts, so "query= rtOperator=" gives query and rtOperator. An empty
    /// column gives no fields, which leaves just the envelope to expect.
    /// </summary>
    private static IEnumerable<string> Fields(string text) =>
        text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(field => field.TrimEnd('='));

    /// <summary>
    /// Yields the names in the order they were written, so comparisons with the result check the
    /// order of the fields too.
    /// </summary>
    private static IEnumerable<string> Keys(string json) => JsonNode.Parse(json)!.AsObject().Select(member => member.Key);
}

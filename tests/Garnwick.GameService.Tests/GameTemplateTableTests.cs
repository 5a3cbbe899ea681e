/*
 * Checks the game template and its records against one table of ids, operation names and field
 * names. Types and methods are found by reflection from the operation name, so a row is enough to
 * cover a request, its response and the method that sends it. The sending test hands the template
 * a session that only remembers the last call, so nothing reaches a network. The same table then
 * drives the checks on fresh records and on the order of the message controllers.
 */
using System.Collections;
using System.Text.Json.Nodes;
using Garnwick.GameService.Net;
using Garnwick.GameService.Templates;
using Garnwick.GameService.Templates.Event;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.GameService.Tests;

/// <summary>The game template's requests, as a remote server would see them.</summary>
public sealed class GameTemplateTableTests : ServiceTest
{
    // Id, operation, request fields, response fields; the path is the operation in lower case.
    public static TheoryData<int, string, string, string> Requests => new()
    {
        { 30001, "CharacterInfo", "", "listCharacterInfo PartyList selectedCharacterId" },
        { 30021, "CreateCharacter", "charId skinId hairId", "characterInfo listUpdateItem" },
        { 30031, "EquipItem", "characterId equipType equipItemId equipOrder", "characterInfo" },
        { 30041, "SelectCharacter", "characterId", "" },
        { 30051, "CharacterRankingInfo", "rankType characterId fromRank toRank", "characterRankingList" },
        { 30061, "PetUpgrade", "petId", "listQuestData listUpdateItem charInfo" },
        { 30071, "UnEquipItem", "characterId equipItemId", "characterInfo" },
        { 40001, "ItemInfo", "", "listItemInfo EmoticonDeck" },
        { 40011, "ItemUpgrade", "itemId", "itemId itemLevel upgradePoint isSuccess listUpdateItem listUpdateQuest" },
        { 40021, "ItemBoxOpen", "itemId itemCount", "listUpdateItem listUpdateQuest" },
        { 40031, "SetEmoticonDeck", "listEmoticonId", "EmoticonDeck" },
        { 40041, "ItemPieceCombine", "itemPieceId", "listUpdateItem listUpdateQuest" },
        { 40051, "ItemCombine", "combineGrade consumeItemList", "listUpdateItem listUpdateQuest isSuccess" },
        { 200001, "SellItem", "itemId count", "listUpdateItem listUpdateQuest" },
        { 200011, "ExpandPetSlot", "characterId", "listUpdateItem listUpdateQuest expandSlot" },
        { 200021, "SetPetParty", "characterId petId petCount isParty", "characterInfo" },
        { 200031, "WorldMapFogInfo", "mapIndex", "mapFogData" },
        { 200041, "SaveWorldMapFogData", "mapIndex fogData", "" },
        { 200051, "WorldEventInfo", "mapIndex", "listWorldEvent" },
        { 200061, "StartWorldEvent", "id mapIndex", "worldEvent playHistoryData listQuestData" },
        { 200071, "EndWorldEvent", "id mapIndex isClear", "worldEvent playHistoryData listRewardData listQuestData" },
        { 200081, "PlayHistoryInfo", "", "listPlayHistory" },
        { 200091, "UpdatePlayHistory", "id value", "playHistoryData listQuestData" },
        { 200101, "GetServerTime", "", "serverTime" },
        { 200111, "TestAddItem", "id count", "listItemInfo listQuestData" },
        { 49999, "CheatItem", "listParam", "listUpdateItem listUpdateQuest" },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void ARequestGoesOutUnderItsIdAndPathWithItsFieldsInOrder(int id, string operation, string request, string response)
    {
        // The operation name gives all three lookups: SellItem leads to SellItemRequest,
        // SellItemResponse and the method SellItemReq.
        var (requestType, responseType) = (RecordType(operation + "Request"), RecordType(operation + "Response"));
        var sender = new Sender();
        var template = new GarnwickColProtocol(sender, "api/");

        var sent = template.GetType().GetMethod(operation + "Req")!.Invoke(template, [Activator.CreateInstance(requestType), null]);

        // For SellItem this expects id 200001 and the address "api/sellitem", the prefix being the
        // one passed to the template.
        Assert.Equal((true, id, "api/" + operation.ToLowerInvariant()), ((bool)sent!, sender.Last.Id, sender.Last.Address));
        // A response's id is its request's id plus one, as in 30001 and 30002.
        Assert.Equal((id, id + 1), (Constant(requestType), Constant(responseType)));
        // The order counts: a record's own fields come first, then the two that requests share.
        Assert.Equal([.. Words(request), "accessToken", "sequence"], Keys(sender.Last.Body));
        var fresh = (ISerializer)Activator.CreateInstance(responseType)!;
        Assert.Equal([.. Words(response), "errorCode", "sequence"], Keys(fresh.JsonSerialize()));
    }

    [Fact]
    public void FreshRecordsStartWithEmptyListsAndNullRecordsAndOnlyTheFogTextIsEmpty()
    {
        // Each row gives two names, so requests and responses are both visited.
        foreach (var (operation, suffix) in Requests.SelectMany(row => new[] { ((string)row[1], "Request"), ((string)row[1], "Response") }))
        {
            var record = (ISerializer)Activator.CreateInstance(RecordType(operation + suffix))!;
            foreach (var (key, value) in JsonNode.Parse(record.JsonSerialize())!.AsObject())
            {
                // A key must be the exact name of a public field, or the lookup gives null and the
                // next line throws.
                var field = record.GetType().GetField(key)!;
                // The order of the cases matters: lists must be "[]", then the two named texts
                // must be empty strings. Value types are compared with what was written, so their
                // starting numbers are not checked here. Whatever remains, other strings included,
                // must be null.
                var expected = field.FieldType.IsAssignableTo(typeof(IList)) ? "[]"
                    : key is "fogData" or "accessToken" ? "\"\""
                    : field.FieldType.IsValueType ? value?.ToJsonString() : null;
                var written = value?.ToJsonString();
                Assert.True(expected == written, $"{record.GetType().Name}.{key} starts as {written ?? "null"}.");
            }
        }
    }

    [Fact]
    public void ControllersAreTheTableInOrderEndingWithTheCheat()
    {
        // Keys are compared unsorted, so registration order counts: 49999 and 50000 must come
        // after 200112 although they are smaller.
        var ids = new GarnwickColProtocol().MessageControllers!.Keys;

        Assert.Equal(Requests.SelectMany(row => new[] { (int)row[0], (int)row[0] + 1 }), ids);
    }

    [Fact]
    public void RecordsWriteTheirKeysInOrderAndKeepLargeScores()
    {
        // Unlike the lists in the table's records, the two lists in this nested record start as
        // null.
        Assert.Equal(
            """{"CharId":0,"Level":0,"Exp":0,"Rank":0,"RankExp":0,"Count":0,"equipItemList":null,"petList":null,"expandSlot":0}""",
            new CharacterInfo().JsonSerialize());
        Assert.Equal(
            """{"event_name":"","event_type":"","game_id":0,"user_id":"","os":"","country":"","time":"0001-01-01T00:00:00","version":"","""
            + "\"param\":[],\"accessToken\":\"\",\"sequence\":0}",
            new WriteEventRequest().JsonSerialize());
        // Five billion is above the 32-bit limit of 2,147,483,647, so the score survives only if
        // it stays 64-bit on both ways.
        Assert.Equal(5_000_000_000, CharacterRank.JsonDeserialize(new CharacterRank { score = 5_000_000_000 }.JsonSerialize()).score);
    }

    /// <summary>
    /// Looks only in the template's own namespace; a misspelt operation throws here with the type's
    /// name instead of giving null later.
    /// </summary>
    private static Type RecordType(string name) =>
        typeof(GarnwickColProtocol).Assembly.GetType($"{typeof(GarnwickColProtocol).Namespace}.{name}", throwOnError: true)!;

    /// <summary>
    /// Works only while ProtocolId is a public const, since the value is read from metadata without
    /// an instance.
    /// </summary>
    private static int Constant(Type record) => (int)record.GetField("ProtocolId")!.GetRawConstantValue()!;

    /// <summary>
    /// Dropping empty entries makes "" give no words; otherwise a request without fields would
    /// expect one key with an empty name.
    /// </summary>
    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private static IEnumerable<string> Keys(string json) => JsonNode.Parse(json)!.AsObject().Select(member => member.Key);

    /// <summary>
    /// Stands in for the connection: it keeps only the latest call and reports success, which the
    /// template's method must pass back.
    /// </summary>
    private sealed class Sender : ClientSession
    {
        public (int Id, string Address, string Body) Last { get; private set; }

        public override bool Send(int protocolId, string method, string json)
        {
            Last = (protocolId, method, json);
            return true;
        }
    }
}

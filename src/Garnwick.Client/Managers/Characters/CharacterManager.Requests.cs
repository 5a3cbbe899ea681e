/*
 * Sends the requests about the druid and the animals and brings the cached records in line with
 * the answers. ResultOf turns an answer into a code, -1 when it is missing, while IfSuccessful
 * lets it through only with code 0. The cache therefore changes on success alone. Each request
 * updates the cache and the other managers first and calls back last, so a callback already sees
 * the new state. Callbacks run on failure too, with null in place of the data.
 */
using System.Globalization;
using Garnwick.Core.Tables;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.Client.Managers;

public sealed partial class CharacterManager
{
    /// <summary>
    /// Looked up on each use, so requests go through the current session. One must exist before any
    /// request is made.
    /// </summary>
    private static GarnwickColProtocol Template => Session.GarnwickTemplate!;

    /// <summary>Calls back with the selected character's id and all characters.</summary>
    public void LoadCharacterData(Action<int, int, List<CharacterInfo>?>? callback) => Template.CharacterInfoReq(new(), response =>
    {
        var (result, done) = (ResultOf(response, nameof(LoadCharacterData)), response.IfSuccessful());
        if (done is not null)
        {
            // The list has to be replaced first, because GetCharacter searches it. An id that is
            // not in the new list leaves no character selected.
            ReplaceData(done.listCharacterInfo);
            selectedCharacter = GetCharacter(done.selectedCharacterId);
        }

        // On failure the caller gets -1 as the selected id and a null list, and the cache keeps
        // what it had.
        callback?.Invoke(result, done?.selectedCharacterId ?? -1, done?.listCharacterInfo);
    });

    public void CreateCharacter(int charecterID, int skinID, int hairID, Action<int, CharacterInfo?, List<ItemBaseInfo>?>? callback) =>
        Template.CreateCharacterReq(new() { charId = charecterID, skinId = skinID, hairId = hairID }, response =>
        {
            var (result, done) = (ResultOf(response, nameof(CreateCharacter)), response.IfSuccessful());
            if (done is not null)
            {
                Forward.Items(done.listUpdateItem);
                // ChangeData adds the count in the answer to the cached one: 2 held and 1 in the
                // answer make 3, within the cap. An unknown character is appended.
                ChangeData(done.characterInfo);
            }

            callback?.Invoke(result, done?.characterInfo, done?.listUpdateItem);
        });

    public void SelectCharacter(int charId, Action<int>? callback) =>
        Template.SelectCharacterReq(new() { characterId = charId }, response =>
    {
        var result = ResultOf(response, nameof(SelectCharacter));
        // The selection is taken from the cache, so a character that is not cached leaves it null
        // even though the request succeeded.
        if (result == 0)
            selectedCharacter = GetCharacter(charId);
        callback?.Invoke(result);
    });

    public void CharacterRankingInfo(int rankType, int charId, int fromRank, int toRank, Action<int, List<CharacterRank>?>? callback) =>
        Template.CharacterRankingInfoReq(
            new() { rankType = rankType, characterId = charId, fromRank = fromRank, toRank = toRank }, response =>
        {
            var (result, ranks) = (ResultOf(response, nameof(CharacterRankingInfo)), response.IfSuccessful()?.characterRankingList);
            // A failed request keeps the earlier ranking in the cache, although its caller
            // receives null.
            if (result == 0)
                listCharacterRank = ranks;
            callback?.Invoke(result, ranks);
        });

    public void PetUpgrade(int characterID, Action<int, CharacterInfo?, List<QuestData>?, List<ItemBaseInfo>?>? callback) =>
        Template.PetUpgradeReq(new() { petId = characterID }, response =>
        {
            var (result, done) = (ResultOf(response, nameof(PetUpgrade)), response.IfSuccessful());
            if (done is not null)
            {
                Forward.Items(done.listUpdateItem);
                Forward.Quests(done.listQuestData);
                // Unlike creation, an upgrade sets the count: 5 held and 3 in the answer leave 3.
                // Using ChangeData here would make it 8.
                ReplaceData(done.charInfo);
            }

            callback?.Invoke(result, done?.charInfo, done?.listQuestData, done?.listUpdateItem);
        });

    /// <summary>
    /// Equipment goes to the druid, whichever character is selected. The answer's character is
    /// passed on unchecked, since ReceiveCharacter looks at the code before using it.
    /// </summary>
    public void EquipItemToCharacter(int equipmentId, int equipmentType, int equipOrder, Action<int, CharacterInfo?>? callback) =>
        Template.EquipItemReq(
            new() { characterId = DruidId, equipType = equipmentType, equipItemId = equipmentId, equipOrder = equipOrder },
            response => ReceiveCharacter(nameof(EquipItemToCharacter), response, response?.characterInfo, callback));

    public void UnEquipItemToCharacter(int equipmentId, Action<int, CharacterInfo?>? callback) =>
        Template.UnEquipItemReq(
            new() { characterId = DruidId, equipItemId = equipmentId },
            response => ReceiveCharacter(nameof(UnEquipItemToCharacter), response, response?.characterInfo, callback));

    /// <summary>Puts one animal into a character's party, or takes one out.</summary>
    public void EquipPetToCharacter(int characterId, int petId, bool isParty, Action<int, CharacterInfo?>? callback) =>
        Template.SetPetPartyReq(
            new() { characterId = characterId, petId = petId, petCount = 1, isParty = isParty },
            response => ReceiveCharacter(nameof(EquipPetToCharacter), response, response?.characterInfo, callback));

    /// <summary>Sells one animal.</summary>
    public void SellCharacterRequest(int characterId, Action<int>? callback) =>
        Template.SellItemReq(new() { itemId = characterId, count = 1 }, response =>
        {
            var result = ResultOf(response, nameof(SellCharacterRequest));
            if (result == 0)
            {
                // The proceeds and the sold animal's removal both come as item lines.
                foreach (var line in response!.listUpdateItem)
                {
                    // An id found in the character table belongs to an animal and changes this
                    // manager's cache; other lines go to the ItemManager. Values are added, so a
                    // line of -1 takes a count of 3 down to 2.
                    if (TableDataCustom.CharacterInfo.ContainsKey(line.ItemId))
                        ChangeData(line);
                    else
                        ItemManager.Instance.DependencyEventCall(DependencyEvents.ChangeData, line);
                }

                Forward.Quests(response.listUpdateQuest);
            }

            callback?.Invoke(result);
        });

    /// <returns>Whether there is an answer.</returns>
    public bool CheckResponse(string key, BaseResponse? response)
    {
        // The missing answer is logged only while isLog is set; the returned value does not depend
        // on it.
        if (response is null)
            LogAsCharacter($"{key} response is null");
        return response is not null;
    }

    /// <returns>Whether the code means success.</returns>
    public bool CheckErrorCode(string key, int code)
    {
        // Logs success and failure alike, where CheckResponse logs only a missing answer.
        LogAsCharacter($"{key} {(code == 0 ? "Success" : "Fatal")}");
        return code == 0;
    }

    // These two checks write under the tag of the area, not of the manager.
    private void LogAsCharacter(FormattableString line)
    {
        if (isLog)
            Serilog.Log.Information("Taliq [Character] {Line:l}", FormattableString.Invariant(line));
    }

    /// <summary>
    /// Keeps ResultOf from logging a missing answer for this manager. The code is still -1, so
    /// callers learn of it all the same.
    /// </summary>
    protected override bool LogsMissingAnswer => false;

    /// <summary>
    /// Gives a line for each code, so every answer that arrives is logged while isLog is set. A
    /// code that the enum does not name is printed as its number.
    /// </summary>
    protected override string Describe(string operation, int errorCode) => (EGameBaseErrorCode)errorCode switch
    {
        EGameBaseErrorCode.Success => $"[{operation}] Success.",
        EGameBaseErrorCode.AlreadyMaxLevelCharacter => $"[{operation}] Error: AlreadyMaxLevelCharacter",
        var code => string.Create(CultureInfo.InvariantCulture, $"[{operation}] Error : {code}"),
    };

    /// <summary>
    /// The common end of the equipment and party requests. The character may come from a failed
    /// answer, so it is cached and handed on only when the code is 0; otherwise the callback gets
    /// null. ReplaceData ignores a null character and keeps the old lists where the answer has
    /// none.
    /// </summary>
    private void ReceiveCharacter(string operation, BaseResponse? response, CharacterInfo? character, Action<int, CharacterInfo?>? callback)
    {
        var result = ResultOf(response, operation);
        if (result == 0)
            ReplaceData(character);
        callback?.Invoke(result, result == 0 ? character : null);
    }
}

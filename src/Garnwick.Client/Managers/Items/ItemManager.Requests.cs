/*
 * Sends the item requests through the session's template and works each good answer into the
 * manager's caches. LoadItem replaces the item list whole; while that list is null, deltas are
 * dropped. Upgrade, box and combine answers merge their item lines and pass the quest lines to the
 * quest manager. The callback runs last, so it reads caches that are already up to date.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.Client.Managers;

/// <summary>After a failure the numbers are -1 and the lists null.</summary>
public delegate void ItemUpgradeCallback(
    int result, int itemId, int itemLevel, int upgradePoint, bool isSuccess, List<ItemBaseInfo>? items, List<QuestData>? quests);

public sealed partial class ItemManager
{
    /// <summary>
    /// An entry does more than name a code for the log: GetResponseState lets only these failures
    /// through, so adding one also changes the results that callers see.
    /// </summary>
    private static readonly Dictionary<EGameBaseErrorCode, string> KnownErrors = new()
    {
        [EGameBaseErrorCode.NotEnoughNeedItem] = "ErrorItemNotEnough",
        [EGameBaseErrorCode.ItemNotfound] = "ErrorItemNotfound",
        [EGameBaseErrorCode.ItemAddFailed] = "ErrorItemAddFailed",
        [EGameBaseErrorCode.ItemDeleteFailed] = "ErrorItemDeleteFailed",
        [EGameBaseErrorCode.Fatal] = "Fatal",
    };

    public void LoadItem(Action<int>? callback) => Session.GarnwickTemplate!.ItemInfoReq(new(), response =>
    {
        if (response is null)
        {
            Log($"response is null");
            callback?.Invoke(1);
            return;
        }

        // Only a good answer replaces the list; after a failure the old one stays, and an unlisted
        // code reaches the callback without a log line.
        if (response.errorCode == 0)
            listItemBaseInfos = response.listItemInfo;
        else if (KnownErrors.TryGetValue((EGameBaseErrorCode)response.errorCode, out var name))
            Log($"Error : {name}");
        callback?.Invoke(response.errorCode);
    });

    public void ItemUpgrade(int itemID, ItemUpgradeCallback? callback) =>
        Session.GarnwickTemplate!.ItemUpgradeReq(new() { itemId = itemID }, response =>
    {
        var result = GetResponseState(response, nameof(ItemUpgrade));
        if (response is not { errorCode: 0 })
        {
            callback?.Invoke(result, -1, -1, -1, false, null, null);
            return;
        }

        var (id, level, points) = (response.itemId, response.itemLevel, response.upgradePoint);
        // ReplaceData sets the amount too, so the held amount is read back first, or 1 for an item
        // not cached. The deltas must follow: with 5 held and a line of -2 for the same item, this
        // keeps 5 and ChangeData then makes it 3.
        ReplaceData(new ItemBaseInfo { ItemId = id, ItemLevel = level, Value = GetItemInfo(id)?.Value ?? 1, UpgradePoint = points });
        ChangeData(response.listUpdateItem);
        Forward.Quests(response.listUpdateQuest);
        callback?.Invoke(0, id, level, points, response.isSuccess, response.listUpdateItem, response.listUpdateQuest);
    });

    public void ItemBoxOpen(int itemID, int itemCount, Action<int, List<ItemBaseInfo>?, List<QuestData>?>? callback) =>
        Session.GarnwickTemplate!.ItemBoxOpenReq(new() { itemId = itemID, itemCount = itemCount }, response =>
        {
            var (result, done) = (GetResponseState(response, nameof(ItemBoxOpen)), response.IfSuccessful());
            if (done is not null)
            {
                ChangeData(done.listUpdateItem);
                Forward.Quests(done.listUpdateQuest);
            }

            callback?.Invoke(result, done?.listUpdateItem, done?.listUpdateQuest);
        });

    public void SetEmoticonDeck(List<int> deck, Action<int>? callback) =>
        Session.GarnwickTemplate!.SetEmoticonDeckReq(new() { listEmoticonId = deck }, response =>
        {
            // A failed or missing answer keeps the deck in use.
            emoticonDeck = response.IfSuccessful()?.EmoticonDeck ?? emoticonDeck;
            callback?.Invoke(response?.errorCode ?? NoAnswer);
        });

    /// <summary>Combines relics. The callback's flag tells whether the better grade came out.</summary>
    public void ItemPieceCombine(int grade, List<int> consumeItem, Action<int, bool, List<ItemBaseInfo>?, List<QuestData>?>? callback) =>
        Session.GarnwickTemplate!.ItemCombineReq(new ItemCombineRequest { combineGrade = grade, consumeItemList = consumeItem }, response =>
        {
            var (result, done) = (GetResponseState(response, nameof(ItemPieceCombine)), response.IfSuccessful());
            if (done is not null)
            {
                RewardItemList(done.listUpdateItem);
                Forward.Quests(done.listUpdateQuest);
            }

            // The flag is false both for a failed request and for a good one without the better
            // grade; only the result tells them apart.
            callback?.Invoke(result, done?.isSuccess == true, done?.listUpdateItem, done?.listUpdateQuest);
        });

    protected override bool LogsMissingAnswer => false;

    /// <summary>
    /// NotEnoughNeedItem after an upgrade reads "[ItemUpgrade] Error : ErrorItemNotEnough". Success
    /// needs its own arm, as KnownErrors lacks it and the last arm would report it as an error.
    /// </summary>
    protected override string Describe(string operation, int errorCode) => (EGameBaseErrorCode)errorCode switch
    {
        EGameBaseErrorCode.Success => $"[{operation}] Success.",
        var code when KnownErrors.TryGetValue(code, out var name) => $"[{operation}] Error : {name}",
        var code => $"[{operation}] Error : This is not Item Protocol response code : {code}",
    };

    /// <summary>Codes of other areas reach the caller as -1.</summary>
    private int GetResponseState(BaseResponse? response, string methodName)
    {
        var result = ResultOf(response, methodName);
        // Zero is tested on its own because KnownErrors holds only failures; without that test a
        // good answer would come back as NoAnswer.
        return result == 0 || KnownErrors.ContainsKey((EGameBaseErrorCode)result) ? result : NoAnswer;
    }
}

/*
 * Sends the quest requests to the service and folds each answer into the cached quests. A request
 * runs its callback last, after a successful answer has been put in the cache and its items passed
 * to Forward, so a caller can read the new state straight away. IfSuccessful supplies the answer
 * only on success; otherwise the cache stays as it was and the callback receives the error code,
 * with null for the data where it takes any. The requests with a result text go through Check,
 * while the two upgradable ones read the error code themselves.
 */
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Managers;

public sealed partial class QuestManager
{
    public void LoadQuest(Action<int, QuestInfo?>? callback)
    {
        Log($"Request Load Quest");
        Session.QuestTemplate!.QuestInfoReq(new(), response =>
        {
            var (result, done) = (Check(response, nameof(LoadQuest)), response.IfSuccessful());
            // A failed load keeps the earlier questInfo, though the callback receives null for it.
            if (done is not null)
                questInfo = done.questInfo;
            callback?.Invoke(result, done?.questInfo);
        });
    }

    /// <summary>Claims one quest and calls back with the quests that changed and the items granted.</summary>
    public void RewardQuest(
        int periodType, int questID, Action<int, List<QuestData>?, List<ItemBaseInfo>?>? callback, bool isUpgradable = false)
    {
        Log($"Request Reward Quest");
        Session.QuestTemplate!.QuestRewardReq(new() { periodType = periodType, questId = questID, isUpgradable = isUpgradable }, response =>
        {
            var (result, done) = (Check(response, nameof(RewardQuest)), response.IfSuccessful());
            if (done is not null)
            {
                // Granted items go first, then Receive passes the removed ones by the same route
                // and updates the quests. The callback is given only the granted items.
                Forward.Rewards(done.listRewardInfo);
                Receive(done.listRemovedInfo, done.listQuestData);
            }

            callback?.Invoke(result, done?.listQuestData, done?.listRewardInfo);
        });
    }

    public void RewardDailyQuest(byte slotIndex, Action<int, List<QuestData>?, List<ItemBaseInfo>?, DailyRewardSlot?>? callback)
    {
        Log($"Request DailyReward Quest");
        Session.QuestTemplate!.QuestDailyRewardReq(new() { slotIndex = slotIndex }, response =>
        {
            var (result, done) = (Check(response, nameof(RewardDailyQuest)), response.IfSuccessful());
            if (done is not null)
                Receive(done.listRewardInfo, done.listQuestData);

            // Without loaded quest info this is a new empty list: the search gives -1 and nothing
            // is written.
            var slots = questInfo?.DailyRewardInfo?.listSlotInfo ?? [];
            if (done?.rewardSlotInfo is { } claimed && slots.FindIndex(slot => slot.ItemId == claimed.ItemId) is >= 0 and var index)
                slots[index] = claimed;
            callback?.Invoke(result, done?.listQuestData, done?.listRewardInfo, done?.rewardSlotInfo);
        });
    }

    public void RewardAllQuest(int periodType, Action<int, List<QuestData>?, List<ItemBaseInfo>?>? callback)
    {
        Log($"Request RewardAll Quest");
        Session.QuestTemplate!.QuestRewardAllReq(new() { periodType = periodType }, response =>
        {
            var (result, done) = (Check(response, nameof(RewardAllQuest)), response.IfSuccessful());
            if (done is not null)
                Receive(done.listUpdateItem, done.listUpdateQuest);
            callback?.Invoke(result, done?.listUpdateQuest, done?.listUpdateItem);
        });
    }

    /// <summary>Has a period's quests drawn anew.</summary>
    public void RefreshQuest(int periodType, bool isViewAd, Action<int, List<QuestGroup>?>? callback)
    {
        Log($"Request RefreshQuest Quest");
        Session.QuestTemplate!.QuestResetReq(new() { periodType = periodType, isViewAd = isViewAd }, response =>
        {
            var (result, done) = (Check(response, nameof(RefreshQuest)), response.IfSuccessful());
            if (done is not null)
                RefreshQuestData(done.questGroup);
            // The callback receives the groups of every period, not just the one drawn anew. If no
            // cached group has that period, nothing is replaced and the list is passed on
            // unchanged.
            callback?.Invoke(result, done is null ? null : Groups);
        });
    }

    public void UpdateUpgradableQuestRequest(int questId, Action<int>? ended) =>
        Session.QuestTemplate!.UpdateUpgradableQuestReq(new() { questId = questId }, response =>
        {
            // On failure this passes null, which changes nothing. A quest that no group holds is
            // dropped here, whereas the list overload used below adds it to the permanent group.
            ChangeData(response.IfSuccessful()?.questData);
            ended?.Invoke(response?.errorCode ?? 1);
        });

    /// <summary>Brings the quests that ask for pieces up to the counts held.</summary>
    public void UpdateUpgradableQuestAllRequest(Action<int>? ended) => Session.QuestTemplate!.UpdateUpgradableQuestAllReq(new(), response =>
    {
        ChangeData(response.IfSuccessful()?.listQuestData);
        ended?.Invoke(response?.errorCode ?? 1);
    });

    /// <summary>
    /// Codes without a case give null, so no text for them comes from here.
    /// </summary>
    protected override string? Describe(string operation, int errorCode) => (EGameBaseErrorCode)errorCode switch
    {
        EGameBaseErrorCode.Success => $"{operation} Success",
        EGameBaseErrorCode.Fatal => $"Error : {operation} Fatal",
        EGameBaseErrorCode.QuestDataNotFound => $"Error : {operation} ErrorQuestDataNotFound",
        _ => null,
    };

    /// <summary>
    /// A missing response counts as code 1, the same value that the upgradable requests fall back
    /// to.
    /// </summary>
    private int Check(BaseResponse? response, string operation) => ResultOf(response, operation, whenMissing: 1);

    /// <summary>
    /// Items go on before quests because ChangeData can raise onChangeQuestStatus during the call,
    /// and its listeners would otherwise run before the items were forwarded.
    /// </summary>
    private void Receive(List<ItemBaseInfo> items, List<QuestData> quests)
    {
        Forward.Rewards(items);
        ChangeData(quests);
    }
}

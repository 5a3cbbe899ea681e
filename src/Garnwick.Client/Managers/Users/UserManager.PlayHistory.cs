using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Managers;

public sealed partial class UserManager
{
    /// <summary>A counter that changed during play has just reached the goal of the quest with this id.</summary>
    public event Action<int>? QuestGoalReached;

    public List<PlayHistoryData> listPlayHistory { get; private set; } = [];

    public PlayHistoryData? GetPlayHistoryData(int id) => listPlayHistory.Find(counter => counter.id == id);

    /// <summary>Adds to a cached counter what the room reported; the backend hears of it when the room ends.</summary>
    public void ChangePlayHistoryData(int id, long value)
    {
        var before = GetPlayHistoryData(id)?.value ?? 0;
        ChangePlayHistory(new PlayHistoryData { id = id, value = before + value });

        // Of the quests that were not yet reached, only the first counts.
        var next = TableDataCustom.QuestData.KeyValues.Values
            .Where(row => row.QuestEndId == id && row.QuestEndValue > before)
            .FirstOrDefault(row => QuestManager.Instance.GetQuestData(row.Id)?.Status < (byte)EQuestStatus.Complete);
        if (next is not null && before + value >= next.QuestEndValue)
            QuestGoalReached?.Invoke(next.Id);
    }

    /// <summary>Sets a cached counter.</summary>
    public void ChangePlayHistory(PlayHistoryData? data)
    {
        if (data is null)
            return;
        if (GetPlayHistoryData(data.id) is { } counter)
            counter.value = data.value;
        else
            listPlayHistory.Add(data);
    }

    public void ChangePlayHistory(List<PlayHistoryData>? counters) => counters?.ForEach(ChangePlayHistory);

    public void PlayHistoryInfo(Action<int>? onEnded) => Session.GarnwickTemplate!.PlayHistoryInfoReq(new(), response =>
    {
        listPlayHistory = response.IfSuccessful()?.listPlayHistory ?? [];
        onEnded?.Invoke(CodeOf(response));
    });

    public void UpdatePlayHistory(int historyId, int value, Action<int>? onEnded) =>
        Session.GarnwickTemplate!.UpdatePlayHistoryReq(new() { id = historyId, value = value }, response =>
        {
            if (response is { errorCode: 0 })
            {
                ChangePlayHistory(response.playHistoryData);
                Forward.Quests(response.listQuestData);
            }

            onEnded?.Invoke(CodeOf(response));
        });
}

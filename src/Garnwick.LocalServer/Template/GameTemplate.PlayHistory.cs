/*
 * Keeps the player's play-history counters in the save, one entry per action id. The client's
 * update request, world events, item changes and quest claims end in UpdatePlayActionHistory,
 * which finds or creates the entry, applies the change as its table row prescribes and, if asked,
 * passes the new value on to the quests. A caller that queues quest events of its own passes
 * questUpdate false, so that one change does not reach the quests twice.
 */
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

public static partial class GameTemplate
{
    /// <summary>How a counter takes a change.</summary>
    public enum EPlayHistoryType
    {
        Increase = 1,
        Decrease,
        Maximum,
        Minimum,
    }

    public static PlayHistoryInfoResponse PlayHistoryInfoRequest(PlayHistoryInfoRequest request) =>
        new() { listPlayHistory = DataBase.user.play_history_info.play_histories.ConvertAll(ParsePlayHistoryData) };

    public static UpdatePlayHistoryResponse UpdatePlayHistoryRequest(UpdatePlayHistoryRequest request)
    {
        if (request.value < 1)
            ServerLog.Error($"invalid history value. value:{request.value}");
        var (counter, quests) = UpdatePlayActionHistory(request.id, request.value, questUpdate: true);
        return new UpdatePlayHistoryResponse { playHistoryData = counter, listQuestData = quests };
    }

    public static (PlayHistoryData Counter, List<QuestData> Quests) UpdatePlayActionHistory(int action, long deltaValue, bool questUpdate)
    {
        var row = TableDataCustom.PlayHistoryData.Find(action)
            ?? throw ServerLog.Stop(NotFoundActionType, $"not found action type : {action}");
        var counters = DataBase.user.play_history_info.play_histories;
        var entry = counters.Find(counter => counter.id == action);
        // A counter starts from its table default, not from the first value: a Minimum counter
        // with default 100 that receives 120 stays at 100.
        if (entry is null)
            counters.Add(entry = new() { id = action, value = row.DefaultValue });

        // Only Increase is held to MaxValue and only Decrease to 0: with a maximum of 100, 95
        // raised by 10 gives 100, and 5 lowered by 8 gives 0. An unlisted kind leaves the value
        // alone.
        entry.value = (EPlayHistoryType)row.HistoryType switch
        {
            EPlayHistoryType.Increase => Math.Min(entry.value + deltaValue, row.MaxValue),
            EPlayHistoryType.Decrease => Math.Max(entry.value - deltaValue, 0),
            EPlayHistoryType.Maximum => Math.Max(entry.value, deltaValue),
            EPlayHistoryType.Minimum => Math.Min(entry.value, deltaValue),
            _ => entry.value,
        };
        var data = ParsePlayHistoryData(entry);
        return (data, questUpdate ? QuestTemplate.UpdatePlayHistoryQuest(data) : []);
    }

    /// <returns>The quests that the counter moved.</returns>
    internal static List<QuestData> CountHistory(EPlayHistory action, long deltaValue) =>
        UpdatePlayActionHistory((int)action, deltaValue, questUpdate: true).Quests;

    private static PlayHistoryData ParsePlayHistoryData(Model.PlayHistoryInfo.PlayHistory entry) =>
        new() { id = entry.id, value = entry.value };
}

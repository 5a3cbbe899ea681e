using Garnwick.Client.Foundation.Alerts;
using Garnwick.Client.Managers;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Screens.Common;

/// <summary>The quests that unlock animals, heroes, levels and equipment.</summary>
public static class PermanentQuests
{
    public static EQuestStatus Status(int questId) =>
        (EQuestStatus?)QuestManager.Instance.GetQuestData(questId)?.Status ?? EQuestStatus.None;

    public static bool IsComplete(int questId) => Status(questId) == EQuestStatus.Complete;

    /// <summary>Claims the reward behind the busy overlay, and calls back with the error code, the changed quests and the reward.</summary>
    public static void Claim(int questId, bool isUpgradable, Action<int, List<QuestData>, List<ItemBaseInfo>> callback)
    {
        LoadingScreenManager.Instance.SetActiveLoading(true);
        QuestManager.Instance.RewardQuest((int)EQuestPeriod.Permanence, questId, OnAnswer, isUpgradable);

        void OnAnswer(int error, List<QuestData>? quests, List<ItemBaseInfo>? rewards)
        {
            LoadingScreenManager.Instance.SetActiveLoading(false);
            callback(error, quests ?? [], rewards ?? []);
        }
    }
}

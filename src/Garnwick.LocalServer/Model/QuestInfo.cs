/*
 * Holds quest progress as the plain fields that the save stores, with enums kept as int. A quest
 * is reached in two steps, FindGroup by period and then FindQuest by id, and either gives null
 * when there is no match.
 */
using System.Text.Json.Serialization;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.LocalServer.Model;

/// <summary>The player's quests, one group per period, and the daily reward.</summary>
public sealed class QuestInfo
{
    public string daily_reward_expire_time = "";
    public List<DailyReward> daily_rewards = [];
    public List<QuestGroup> quest_groups = [];

    /// <summary>
    /// Returns the first match, so a second group for the same period would not be reached.
    /// </summary>
    public QuestGroup? FindGroup(EQuestPeriod period) => quest_groups.Find(group => group.period_type == (int)period);

    public sealed class QuestGroup
    {
        public string expire_time = "";
        public int period_type;
        public int reset_count;
        public List<QuestData> quest_datas = [];

        public QuestData? FindQuest(int questId) => quest_datas.Find(quest => quest.quest_id == questId);

        public sealed class QuestData
        {
            public int quest_id;

            /// <summary>The kind of event that the quest counts.</summary>
            public int quest_type;

            public int status;
            public int value;

            /// <summary>
            /// A typed view of status, kept out of the JSON so that the number is stored once.
            /// </summary>
            [JsonIgnore]
            public EQuestStatus Status
            {
                get => (EQuestStatus)status;
                // Here value is the setter's argument, which hides the field of that name.
                set => status = (int)value;
            }
        }
    }

    public sealed class DailyReward
    {
        public int item_id;
        public int item_count;
        public bool is_acquired;
    }
}

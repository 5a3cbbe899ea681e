/*
 * Picks a localized text by the group of the completed quest. For handles the special groups
 * itself and leaves the others to Unlock, which chooses by the first reward and by the level in
 * the quest's id. An id without a table row gives an empty text.
 */
using System.Globalization;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Foundation.QuestNotices;

/// <summary>What the toast says about a completed quest.</summary>
internal static class QuestNoticeText
{
    private const int FirstHeroRewardGroup = 70000;
    private const int LastHeroRewardGroup = 79999;

    public static string For(int questId) => TableDataCustom.QuestData.Find(questId) switch
    {
        null => "",
        { QuestGroup: (int)EQuestGroup.PlayHistory } quest => Localized.Text("TEXT_QUEST_CLEAR", GoalName(quest)),
        { QuestGroup: (int)EQuestGroup.SlotOpen } => Localized.Text("ALERT_SYSTEM_ANIMAL_SLOT_OPEN"),
        { QuestGroup: >= FirstHeroRewardGroup and <= LastHeroRewardGroup } quest => Localized.Text(
            "POPUP_QUEST_ALARM_ANIMAL_HERO_REWARD",
            ItemName(quest.QuestEndId) ?? quest.QuestEndId.ToString(CultureInfo.InvariantCulture), quest.QuestEndValue),
        var quest => Unlock(quest),
    };

    // The name ends in a space and its progress, in brackets, which the toast leaves out.
    private static string GoalName(TDataQuestData quest)
    {
        var name = Localized.Text(quest.Name, quest.QuestEndValue, quest.QuestEndValue);
        // Cuts the space before the bracket too: "Walk (0/5)" has its bracket at 5 and becomes
        // "Walk". A name without a bracket, or starting with one, stays whole.
        return name.IndexOf('(') is > 0 and var bracket ? name[..(bracket - 1)] : name;
    }

    private static string Unlock(TDataQuestData quest)
    {
        // Without rewards, -1 stands in as an id meant to match neither table below, which leads
        // to the animal text.
        var reward = quest.RewardItems is [var first, ..] ? first : -1;
        var (key, subject) = TableDataCustom.ItemEquipment.ContainsKey(reward) ? ("POPUP_QUEST_ALARM_EQUIP", reward)
            : TableDataCustom.CharacterInfo.ContainsKey(reward) ? ("POPUP_QUEST_ALARM_ANIMAL_HERO", reward)
            : ("POPUP_QUEST_ALARM_ANIMAL", quest.QuestEndId);

        // The last digit of a hero's quest is its level, with 0 for 10; level 1 is the unlock.
        var level = quest.Id % 10 is > 0 and var digit ? digit : 10;
        var goal = (EQuestCompleteType?)TableDataCustom.QuestType.Find(quest.QuestType)?.QuestCompleteType;
        // An id ending in 4 gives level 4 and goes on to the upgrade text, but only with this goal
        // type. An unknown quest type gives a null goal and so the unlock text.
        if (level == 1 || goal != EQuestCompleteType.AcheiveItemCountById)
            return Localized.Text(key, ItemName(subject));

        // Whole-number division drops the quest's place within its hero and leaves the item id to
        // name; the subject chosen above is the fallback.
        var hero = ItemName(quest.Id / GameStaticUtil.QuestsPerHero) ?? ItemName(subject);
        return Localized.Text("POPUP_QUEST_ALARM_ANIMAL_HERO_UPGRADE", hero, level);
    }

    private static string? ItemName(int itemId) =>
        TableDataCustom.ItemList.Find(itemId) is { } item ? Localized.Text(item.ItemName_langId) : null;
}

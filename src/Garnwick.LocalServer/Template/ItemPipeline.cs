/*
 * Applies one signed change to the player's save, chosen by the item's type: resources, counted
 * items, equipment, boxes, heroes and pets. An instance serves a single Run, because its answer
 * lines and quest events gather in the shared changes field. A removal of more than is held is
 * logged and ends at 0 instead of stopping the request. Play-history counters change at once, but
 * their quest events are queued for whoever calls UpdateQuests on the result.
 */
using Garnwick.Core.Timing;
using Garnwick.GameService.Database.Models;

namespace Garnwick.LocalServer.Template;

/// <summary>One change of one possession by a signed amount. Counts stay between 0 and the item's cap.</summary>
internal sealed partial class ItemPipeline(TDataItemList row, long value, int parentItemId, int groupIndex)
{
    private readonly ItemChanges changes = new();

    /// <returns>Null for the kinds of item that the backend does not keep.</returns>
    public ItemChanges? Run(bool updateHistory)
    {
        switch (row.Type)
        {
            case EItemType.Resource:
                UpdateItemResource();
                break;
            case EItemType.Equipment:
                UpdateItemEquipment(updateHistory);
                break;
            case EItemType.Consume or EItemType.Pass or EItemType.Unconsume:
                UpdateItemCount();
                break;
            case EItemType.Box:
                UpdateItemBox();
                break;
            case EItemType.Character when row.SubType is EItemSubType.CharacterHero or EItemSubType.CharacterPet:
                UpdateHero();
                break;
            // Nothing has been changed on this path, so callers must tell null apart from a result
            // without lines.
            default:
                return null;
        }

        return changes;
    }

    public static SavedCharacter NewCharacter(TDataCharacterInfo info, int count) =>
        new() { char_id = info.Id, count = count, level = info.DefaultLevel, rank = info.DefaultRank };

    private ItemBaseInfo UpdateItemCount()
    {
        var item = DataBase.user.FindItem(row.Id);
        if (item is null)
        {
            // Removing an item that is not held works on this temporary entry, which is never
            // stored, so the answer still gets a line with a total of 0.
            item = new SavedItem { item_type = row.ItemType, item_id = row.Id, level = 1 };
            if (value < 0)
                ServerLog.Error($"not found item. item_id: {row.Id}");
            else
                DataBase.user.item_info.items.Add(item);
        }
        else if (item.count + value < 0)
        {
            ServerLog.Error($"lack item count. item_id: {row.Id}, value: {item.count} <{value}");
        }

        item.count = Changed(item.count);
        if (value > 0)
            UpdatePeriod(item);
        var snapshot = new DBModelItem { ItemType = item.item_type, ItemId = item.item_id, Count = item.count, Level = item.level };
        return AddLine(snapshot.ItemType, snapshot.Level, snapshot.Count);
    }

    // The names are the wrong way round, but the tables rely on them.
    private void UpdatePeriod(SavedItem item)
    {
        switch ((EItemPeriodType)row.PeriodType)
        {
            case EItemPeriodType.None:
                break;
            // Time still left is extended: 10 minutes left and a period of 60 give 70. The period
            // is added once, however many items arrive.
            case EItemPeriodType.Replace when item.RemainUseTime > GameClock.UtcNow:
                item.RemainUseTime = item.RemainUseTime.AddSeconds(row.PeriodSeconds);
                break;
            // Add, or a Replace that has run out, counts from now: with Add, 10 minutes left and a
            // period of 60 give 60.
            case EItemPeriodType.Replace or EItemPeriodType.Add:
                item.RemainUseTime = Helpers.GetAfterTime(row.PeriodSeconds, isFixed: false);
                break;
            default:
                ServerLog.Error($"not found item period type. item_id: {row.Id}");
                break;
        }
    }

    private void UpdateItemEquipment(bool updateHistory)
    {
        // Must be read before the count update, which adds a missing item to the save and would
        // make it look owned.
        var isNew = !TemplateContext.HasItemId(row.Id);
        UpdateItemCount();
        if (!updateHistory || value < 1)
            return;

        // An accessory counts on each gain, other equipment only on its first. The counter is
        // given the amount gained, not 1.
        if (row.SubType == EItemSubType.EquipmentAccessory)
            CountHistory(EPlayHistory.AchieveRelic);
        else if (isNew)
            CountHistory(EPlayHistory.OpenNewEquipment);
    }

    private void UpdateItemBox()
    {
        if (row.SubType == EItemSubType.BoxSealedBox)
        {
            var line = UpdateItemCount();
            (line.ParentItemId, line.GroupIndex) = (0, 0);
        }
        else if (row.SubType == EItemSubType.BoxUnsealedBox)
        {
            // An unsealed box is opened at once and not stored. With a parent of -1 it becomes the
            // parent of its own contents; otherwise it hands on the parent it was given.
            changes.Add(RewardBoxes.Open(row.Id, value, parentItemId == -1 ? row.Id : parentItemId));
        }
    }

    private void UpdateHero()
    {
        if (!TableDataCustom.CharacterInfo.GetData(row.Id, out var info))
        {
            ServerLog.Error($"not found character info, id: {row.Id}");
            return;
        }

        var character = DataBase.user.FindCharacter(row.Id);
        if (character is null)
        {
            character = AddCharacter(info);
        }
        else
        {
            if (!info.IsDuplicate)
                ServerLog.Error($"character duplicate, char_id: {row.Id}");
            if (character.count + value < 0)
                ServerLog.Error($"lack character count. char_id: {row.Id}, value: {character.count} <{value}");
        }

        character.count = Changed(character.count);
        AddLine(row.ItemType, character.level, character.count);
    }

    private SavedCharacter AddCharacter(TDataCharacterInfo info)
    {
        // Starts at 0 because UpdateHero adds the amount afterwards; passing it here would count
        // it twice.
        var character = NewCharacter(info, count: 0);
        if (value < 0)
        {
            ServerLog.Error($"not found character. char_id: {row.Id}");
            return character;
        }

        DataBase.user.character_info.characters.Add(character);
        if (info.Tier > 0)
        {
            changes.AddQuestInput(EQuestCompleteType.UpgradeItemById, row.Id, 1);
            changes.AddQuestInput(EQuestCompleteType.UpgradeCharacterById, row.Id, 1);
        }

        return character;
    }

    /// <summary>
    /// The sum is a long, so it can pass the int range before it is cut: with a cap of 99, 95 plus
    /// 10 gives 99, and 3 minus 5 gives 0. The inner clamp keeps the cap at 0 or more, since
    /// Math.Clamp throws when the upper bound is below the lower.
    /// </summary>
    private int Changed(int count) => (int)Math.Clamp(count + value, 0, Math.Clamp(row.MaxValue, 0, int.MaxValue));

    private ItemBaseInfo AddLine(int itemType, int level, long total)
    {
        var line = new ItemBaseInfo
        {
            ParentItemId = parentItemId,
            GroupIndex = groupIndex,
            ItemType = itemType,
            ItemId = row.Id,
            ItemLevel = level,
            Value = value,
            TotalValue = total,
        };
        changes.Lines.Add(line);
        return line;
    }

    /// <summary>
    /// The event carries the counter's new value, not the amount added. questUpdate stays false
    /// because the queued event will move the quests later.
    /// </summary>
    private void CountHistory(EPlayHistory action)
    {
        var (counter, _) = GameTemplate.UpdatePlayActionHistory((int)action, value, questUpdate: false);
        changes.AddQuestInput(EQuestCompleteType.UpdatePlayHistory, counter.id, counter.value);
    }
}

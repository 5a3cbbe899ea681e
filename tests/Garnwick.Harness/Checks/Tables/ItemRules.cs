/*
 * Checks items, equipment, upgrades, relic combining and boxes for links that lead nowhere and
 * values that the game could not use. ItemList and its detail tables are checked in both
 * directions: CheckItem goes from an item to its detail row, CheckListed from a detail row back to
 * an item of the right type. Equipment is then held to its upgrade steps, skins and quests, and
 * boxes to the reward rows that fill them. MaterialsOf and DrawsOf unfold wide rows into entries
 * that can be looped over.
 */
using Garnwick.Core.Tables.Rows;
using static Garnwick.Core.Tables.TableDataCustom;
using EItemSubType = Garnwick.GameService.Records.EItemSubType;
using EItemType = Garnwick.GameService.Records.EItemType;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Items, equipment with its upgrades, and boxes.</summary>
public static class ItemRules
{
    public static void Apply(Audit audit)
    {
        foreach (var (row, check) in audit.Rows(ItemList))
            CheckItem(row, check);
        // These calls catch a detail row that has no item, which CheckItem cannot see because it
        // starts from ItemList.
        CheckListed(audit.Rows(ItemResource).Select(each => (each.Row.Id, each.Check)), EItemType.Resource);
        CheckListed(audit.Rows(ItemConsume).Select(each => (each.Row.Id, each.Check)), EItemType.Consume);
        CheckListed(audit.Rows(ItemEquipment).Select(each => (each.Row.Id, each.Check)), EItemType.Equipment);
        CheckListed(audit.Rows(ItemBox).Select(each => (each.Row.Id, each.Check)), EItemType.Box);

        foreach (var (row, check) in audit.Rows(ItemConsume))
        {
            check.MayRefer(row.PriceItemId, ItemList);
            check.MayRefer(row.RewardItemId, ItemList);
            check.Parallel([row.RewardItemId, row.RewardItemValue]);
        }

        foreach (var (row, check) in audit.Rows(ItemEquipment))
            CheckEquipment(row, check);
        foreach (var (row, check) in audit.Rows(EquipmentUpgrade))
            CheckUpgrade(row, check);
        foreach (var (row, check) in audit.Rows(EquipmentSkinList))
        {
            check.MayRefer(row.EquipmentId, ItemEquipment);
            check.MayRefer(row.RaidInfo, RaidInfo);
            check.Text(row.SkinLangId);
        }

        foreach (var (row, check) in audit.Rows(ItemRelicCombine))
        {
            // Keys follow the grade being combined: grade 0 has the row 1, grade 1 the row 2.
            check.That(row.Id == row.RequireGrade + 1, "The key must be RequireGrade plus 1.");
            check.That(row is { ConsumeItemCount: 3, PriceItemId: KnownIds.Gold }, "The screen takes three relics and gold.");
            // Both outcomes must have something to give. CheckEquipment keeps other gear out of
            // the relic grades, so a match within that range is a relic.
            foreach (var grade in new[] { row.SuccessGrade, row.FailGrade })
                check.That(ItemEquipment.Values.Any(relic => relic.Grade == grade), $"No relic has the grade {grade}.");
        }

        CheckBoxes(audit);
    }

    /// <summary>
    /// Gathers the four ordinary material columns and the raid one into pairs. Kinds holds an item
    /// id for each set and may be null; Amount is the one number that goes with the whole list.
    /// </summary>
    public static IEnumerable<(int[]? Kinds, int Amount)> MaterialsOf(TDataEquipmentUpgrade row) =>
    [
        (row.ConsumeType1, row.ConsumeValue1), (row.ConsumeType2, row.ConsumeValue2), (row.ConsumeType3, row.ConsumeValue3),
        (row.ConsumeType4, row.ConsumeValue4), (row.RaidConsumeType1, row.RaidConsumeValue1),
    ];

    /// <summary>The equipment that each random entry of a reward row may give.</summary>
    public static IEnumerable<int[]> DrawsOf(TDataRewardData row) =>
        (row.RandomItemType ?? []).Zip(row.RandomItemSubType ?? [], row.RandomItemGrade ?? [])
        .Where(entry => entry.First == (int)EItemType.Equipment)
        .Select(entry => ItemEquipment.Values.Where(item => item.ItemSubType == entry.Second && item.Grade == entry.Third))
        .Select(items => items.Select(item => item.Id).ToArray());

    /// <summary>
    /// Checks an item's own columns, then the detail table that its type points to, then the sub
    /// types that have rules of their own.
    /// </summary>
    private static void CheckItem(TDataItemList row, RowAudit check)
    {
        check.Text(row.ItemName_langId);
        check.Within(row.MaxValue, 1, int.MaxValue);
        check.That(row.ItemIcon == row.ItemIcon.ToLowerInvariant(), "ItemIcon must be in lower case.");
        // The result is dropped because each arm reports its own fault; the switch merely picks
        // the table. Types without a table pass only as Pass or Unconsume.
        _ = (EItemType)row.ItemType switch
        {
            EItemType.Resource => check.Refers(row.Id, ItemResource),
            EItemType.Equipment => check.Refers(row.Id, ItemEquipment),
            EItemType.Consume => check.Refers(row.Id, ItemConsume),
            EItemType.Box => check.Refers(row.Id, ItemBox),
            EItemType.Character => check.Refers(row.Id, CharacterInfo),
            var type => check.That(type is EItemType.Pass or EItemType.Unconsume, $"Items of type {row.ItemType} cannot be granted."),
        };

        var subType = (EItemSubType)row.ItemSubType;
        check.That(subType != EItemSubType.BoxSealedBox, "A sealed box can never be opened.");
        // Id and sub type must be the same distance from gold: the sub type two after ResourceGold
        // belongs to the id Gold + 2.
        if (subType is >= EItemSubType.ResourceGold and <= EItemSubType.ResourceCashDiamond)
            check.That(row.Id - KnownIds.Gold == subType - EItemSubType.ResourceGold, "Gold and diamonds have fixed ids.");
        if (subType == EItemSubType.ResourceStamina)
        {
            // Searches the whole table, so one item of the partner sub type serves all tickets.
            var hasPartner = ItemList.Values.Any(item => item.ItemSubType == (int)EItemSubType.ResourceCashStamina);
            check.That(hasPartner, "A ticket needs a partner of sub type 1008.");
        }
    }

    private static void CheckListed(IEnumerable<(int Id, RowAudit Check)> rows, EItemType type)
    {
        // An id that is not in ItemList gives null, which equals no type, so a missing item and a
        // wrong type share this fault.
        foreach (var (id, check) in rows)
            check.That(ItemList.Find(id)?.ItemType == (int)type, $"ItemList has no item of this id and the type {(int)type}.");
    }

    /// <summary>
    /// Narrows down by slot: relics stop after their grade and set, mounts after their upgrade
    /// levels, and the remaining gear goes on to sets, skins and unlocking quests.
    /// </summary>
    private static void CheckEquipment(TDataItemEquipment row, RowAudit check)
    {
        check.Within(row.EquipmentType, 0, KnownIds.MountSlot);
        check.MayRefer(row.RaidInfo, RaidInfo);
        check.Text(row.ItemInfo_langId);
        // The key is built from the effect, so pieces with the same BuffType share a text: 20001
        // needs TEXT_BUFF_EQUIPMENT_INFO_20001.
        check.Text($"TEXT_BUFF_EQUIPMENT_INFO_{row.BuffType}", "BuffType");
        if (row.EquipmentType == KnownIds.RelicSlot)
        {
            check.Within(row.Grade, 0, KnownIds.RelicGrades - 1);
            check.That(row.UpgradeType == RowAudit.None, "A relic belongs to no set.");
            return;
        }

        // Grades from 0 to RelicGrades - 1 are kept for relics; other gear must lie below or above
        // them.
        check.That(row.Grade is < 0 or >= KnownIds.RelicGrades, "With a relic's Grade, it would come out of combining.");
        // Sorting first makes the order of rows in the file irrelevant, while gaps and repeats
        // still show: for a MaxLevel of 3, both 1, 3 and 1, 2, 2, 3 fail. A MaxLevel of 0 still
        // needs level 1.
        var levels = EquipmentUpgrade.Values.Where(step => step.EquipId == row.Id).Select(step => step.Level).Order();
        check.That(levels.SequenceEqual(Enumerable.Range(1, Math.Max(row.MaxLevel, 1))), "EquipmentUpgrade needs each level once.");
        if (row.EquipmentType == KnownIds.MountSlot)
            return;

        check.Within(row.UpgradeType, 0, KnownIds.SetKinds - 1);
        check.Text($"TEXT_BUFF_EQUIPMENT_UPGRADE_INFO_{row.BuffType}", "BuffType");
        check.Text($"TEXT_BUFF_EQUIPMENT_UPGRADE_INFO_TOTAL_{row.BuffType}", "BuffType");
        check.That(EquipmentSkinList.Values.Any(skin => skin.EquipmentId?.Contains(row.Id) == true), "Without a skin it cannot be worn.");
        // The piece must be the quest's first reward; a missing quest or an empty reward column
        // fails as well.
        if (row.UnlockId != RowAudit.None)
            check.That(QuestData.Find(row.UnlockId)?.RewardItems?[0] == row.Id, $"The quest {row.UnlockId} does not give this piece.");
    }

    private static void CheckUpgrade(TDataEquipmentUpgrade row, RowAudit check)
    {
        // The indexer below needs the piece to exist, so the comparison waits for the reference
        // check to pass.
        if (check.Refers(row.EquipId, ItemEquipment))
            check.That(row.BuffId == ItemEquipment[row.EquipId].BuffType, "BuffId must be the BuffType of the piece.");
        check.That(row.SuccessPer > 0 || row.CorrectionPer > 0, "This step can never succeed.");
        // Level 1 is exempt from the price; from level 2 on, a step needs gold and an amount above
        // 0.
        check.That(row.Level == 1 || row is { ConsumeResourceType: KnownIds.Gold, ConsumeResourceValue: > 0 }, "A step must cost gold.");
        foreach (var (kinds, _) in MaterialsOf(row))
        {
            // A list left out has no length and fails too, so even a step without materials must
            // spell out its empty entries.
            check.That(kinds?.Length == KnownIds.SetKinds, "A material list needs an element for each set; write -1|-1|-1 for none.");
            check.MayRefer(kinds, ItemList, "A material");
        }
    }

    /// <summary>
    /// Makes sure that a box can pay out, then that the reward rows are well formed.
    /// </summary>
    private static void CheckBoxes(Audit audit)
    {
        foreach (var (row, check) in audit.Rows(ItemBox))
        {
            check.Text(row.ItemName_langId);
            // One row will do if it belongs to the box's group, is in use and has a class range
            // that includes 1: [1, 5] passes, [2, 5] does not, and a missing range never matches.
            var pays = RewardData.Values.Any(reward => reward.RewardDataId == row.RewardDataId
                && reward is { IsUse: true, ClassMinMax: [<= 1, >= 1] });
            check.That(pays, $"RewardData has no row of the group {row.RewardDataId} for class 1.");
        }

        foreach (var (row, check) in audit.Rows(RewardData))
        {
            check.Parallel([row.FixItemId, row.FixItemValue]);
            check.Parallel([row.RandomItemType, row.RandomItemSubType, row.RandomItemGrade, row.RandomItemKind, row.RandomItemValue]);
            // The chances may be left out altogether, but a list that is present must have one for
            // each random entry.
            check.That(row.RandomItemProb is null || row.RandomItemProb.Length == row.RandomItemType?.Length, "Each entry needs a chance.");
            check.MayRefer(row.FixItemId, ItemList);
            // DrawsOf yields one list for each equipment entry, empty when no piece has that sub
            // type and grade. Entries of other types are not looked at, and a row without random
            // entries passes.
            check.That(DrawsOf(row).All(draw => draw.Length > 0), "A random entry has nothing to draw from.");
        }
    }
}

/*
 * Upgrades equipment and melts relics together, each decided by a roll against a percentage from
 * the tables. An upgrade finds the row of the next level, pays currency and materials, and then
 * rolls. A combination takes the relics, rolls for the grade, picks a relic of that grade, and
 * then pays the price and grants it. The payment helpers here throw when something is lacking and
 * return ItemChanges, which the handlers merge into one response. PayCurrency also serves the
 * upgrades and slot expansions of animals.
 */
using Garnwick.Core.Randomness;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.LocalServer.Template;

public static partial class GameTemplate
{
    /// <summary>
    /// Serves as the range of the rolls, the points that make an upgrade certain, and the most
    /// points that one failure can add.
    /// </summary>
    private const int Percent = 100;

    /// <summary>The price is paid either way. Failures collect points, and a hundred of them make the next try certain.</summary>
    public static ItemUpgradeResponse ItemUpgradeRequest(ItemUpgradeRequest request)
    {
        var id = request.itemId;
        var equip = DataBase.user.FindItem(id) ?? throw ServerLog.Stop(ItemNotfound, $"not found equip item, ItemID: {id}");
        var upgradeType = EquipmentRow(id).UpgradeType;
        // Rows are found by the level they lead to: equipment at level 4 needs the row with Level
        // 5. At the top there is no such row, and the request stops before anything is paid.
        var step = TableDataCustom.EquipmentUpgrade.Values.Find(row => row.EquipId == id && row.Level == equip.level + 1)
            ?? throw ServerLog.Stop(
                NotFoundItemEquipmentUpgradeDataTable,
                $"not found item equipment upgrade data table, ItemID: {id}, UpgradeType: {upgradeType}");

        var changes = PayForUpgrade(step, upgradeType);
        // The upper bound is excluded, so the roll is 1 to 100, and a SuccessPer of 30 wins on 1
        // to 30. With enough points collected, the first test already decides and no number is
        // drawn.
        var isSuccess = equip.upgradePoint >= Percent || step.SuccessPer >= Well512.Next(1, Percent + 1);
        if (isSuccess)
            (equip.level, equip.upgradePoint) = (step.Level, 0);
        else
            equip.upgradePoint += Math.Min(step.CorrectionPer, Percent);

        List<QuestData> quests = [.. changes.UpdateQuests(), .. CountHistory(EPlayHistory.TryUpgradeEquipment, 1)];
        // The attempt is counted in either case, the history of levels only after a success.
        if (isSuccess)
            quests.AddRange(CountHistory(EPlayHistory.MaxEquipmentLevel, 1));
        return new ItemUpgradeResponse
        {
            itemId = id,
            itemLevel = equip.level,
            upgradePoint = equip.upgradePoint,
            isSuccess = isSuccess,
            listUpdateItem = changes.Lines,
            listUpdateQuest = quests,
        };
    }

    /// <summary>Melts relics into one random relic of a higher grade or, on a failure, of the table's consolation grade.</summary>
    public static ItemCombineResponse ItemCombineRequest(ItemCombineRequest request)
    {
        var recipe = TableDataCustom.ItemRelicCombine.Find(request.combineGrade) ?? throw ServerLog.Stop(
            NotFoundItemCombineRelicDataTable, $"not found item relic combine data table, Grade: {request.combineGrade}");
        var changes = ConsumeRelics(request.consumeItemList, recipe);

        var isSuccess = recipe.SuccessPer >= Well512.Next(Percent + 1);
        var grade = isSuccess ? recipe.SuccessGrade : recipe.FailGrade;
        // A grade can have many relics. All rows of the grade are gathered, and the draw below
        // picks one by index, so a relic's chance depends on how many share its grade.
        var relics = TableDataCustom.ItemEquipment.Values.FindAll(row => row.Grade == grade && row.EquipmentType == RelicType);
        if (relics.Count == 0)
        {
            var outcome = isSuccess ? "success" : "fail";
            throw ServerLog.Stop(NotFoundEquipmentDataTableForGrade, $"not found equipment data table for {outcome} grade, Grade: {grade}");
        }

        var relic = relics[(int)Well512.Next(relics.Count)];
        changes.Add(PayCurrency(recipe.PriceItemId, recipe.PriceItemValue, quiet: true));
        changes.Add(TemplateContext.AddItem(relic.Id, 1, updateHistory: false));
        return new ItemCombineResponse
        {
            isSuccess = isSuccess,
            listUpdateItem = changes.Lines,
            listUpdateQuest = [.. changes.UpdateQuests(), .. CountHistory(EPlayHistory.TryUpgradeRelic, 1)],
        };
    }

    private static ItemChanges PayForUpgrade(TDataEquipmentUpgrade step, int upgradeType)
    {
        // The currency goes first. Each material is then checked and taken in turn, and its
        // changes join the same ItemChanges.
        var changes = PayCurrency(step.ConsumeResourceType, step.ConsumeResourceValue, quiet: false);
        (int[]? Ids, int Count)[] materials =
        [
            (step.ConsumeType1, step.ConsumeValue1),
            (step.ConsumeType2, step.ConsumeValue2),
            (step.ConsumeType3, step.ConsumeValue3),
            (step.ConsumeType4, step.ConsumeValue4),
            (step.RaidConsumeType1, step.RaidConsumeValue1),
        ];
        foreach (var (ids, count) in materials)
        {
            // Every list holds one id per upgrade type. The cast turns a negative type into a huge
            // number, so one comparison refuses both -1 and an index past the end. A list that is
            // null has no length to check.
            if (ids is not null && (uint)upgradeType >= ids.Length)
                throw ServerLog.Stop(InvalidTableData);
            // An id of -1 or a count of 0 means that this material is not needed. For upgrade type
            // 1, a list of 501, -1 and a count of 3 takes nothing, while type 0 takes three of
            // item 501.
            if (ids.At(upgradeType) is var id and not -1 && count > 0)
                changes.Add(MaterialConsume(id, count));
        }

        return changes;
    }

    /// <summary>
    /// Gold and diamonds count with their bought partners, but the base item must be there: a player who holds only the
    /// partner cannot pay.
    /// </summary>
    private static ItemChanges PayCurrency(int itemId, long price, bool quiet)
    {
        if (!TemplateContext.HasItemId(itemId))
            throw ServerLog.Stop(NotEnoughNeedItem);
        // Only the presence of the base item is tested above; the amount is left to Pay.
        return TemplateContext.Pay(itemId, price, quiet);
    }

    private static ItemChanges MaterialConsume(int itemId, int count)
    {
        // An item with no entry in the record and one with too few copies are refused with
        // different codes.
        var held = DataBase.user.FindItem(itemId)?.count
            ?? throw ServerLog.Stop(ItemNotfound, $"not found consume item , ItemID: {itemId}");
        if (held < count)
            throw ServerLog.Stop(
                NotEnoughNeedItem, $"not enough consume item count, ItemID: {itemId}, Count: {held}, RequireCount: {count}");
        return TemplateContext.DeleteItem(itemId, count);
    }

    private static ItemChanges ConsumeRelics(List<int> ids, TDataItemRelicCombine recipe)
    {
        if (ids.Count != recipe.ConsumeItemCount)
            ServerLog.Error(
                $"invalid combine consume item count, RequestItemCount: {ids.Count}, RequireItemCount: {recipe.ConsumeItemCount}");

        // Held as the request found them, so that a relic listed twice needs two copies however far the takings got.
        var held = ids.Distinct().ToDictionary(id => id, id => DataBase.user.FindItem(id)?.count ?? 0);
        var changes = new ItemChanges();
        foreach (var id in ids)
        {
            var grade = EquipmentRow(ItemRow(id).Id).Grade;
            if (grade != recipe.RequireGrade)
                ServerLog.Error($"invalid relic combine consume item require grade, Grade: {grade}, RequireGrade: {recipe.RequireGrade}");
            // The test uses the counts from before the loop. With two copies of a relic listed
            // twice, both passes compare 2 with 2, although the first has already taken a copy.
            // With one copy, the first pass stops before taking it.
            if (held[id] < ids.Count(listed => listed == id))
                throw ServerLog.Stop(NotEnoughNeedItem);
            changes.Add(TemplateContext.DeleteItem(id, 1));
        }

        return changes;
    }

    private static TDataItemEquipment EquipmentRow(int id) => TableDataCustom.ItemEquipment.Find(id)
        ?? throw ServerLog.Stop(NotFoundItemEquipmentDataTable, $"not found item equipment data table, ItemID: {id}");
}

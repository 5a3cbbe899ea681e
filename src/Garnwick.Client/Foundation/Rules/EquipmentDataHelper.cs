/*
 * Turns an equipment id into its effect text and its stat figures, and totals the player's attack
 * and health. Text starts from FindRow, which needs the id in two tables, and then splits by type:
 * a relic brings its own key and values, while other equipment has one figure looked up by level.
 * The figures, and both totals, come from the upgrade table through StatAt. Nothing is cached
 * here, so each call reads the tables and the player's items afresh.
 */
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.GarnwickCol;
using Serilog;

namespace Garnwick.Client.Foundation.Rules;

/// <summary>What equipment says and adds.</summary>
public static class EquipmentDataHelper
{
    private const int DruidHealthBuff = 20001;
    private const int DruidAttackBuff = 20002;

    /// <summary>The effect's text with its placeholders still open.</summary>
    public static string GetEquipmentInfoStringFormat(int itemId) => FindRow(itemId) is { } row ? Localized.Text(EffectKey(row)) : "";

    /// <summary>A relic's text takes up to five values; with more, it is left out.</summary>
    public static string GetEquipmentInfoString(int itemId, int level)
    {
        if (FindRow(itemId) is not { } row)
            return "";

        // A relic's values come straight from its row, so the level changes nothing for it; other
        // equipment always gets exactly one value.
        var (key, values) = row.EquipmentType == (int)EEquipType.Relics
            ? (row.ItemInfo_langId ?? "", row.BuffValue)
            : (EffectKey(row), [GetStatValue(itemId, level)]);
        try
        {
            // Null values still show the bare text, but an empty array falls through to the last
            // case and gives an empty string.
            return values switch
            {
                null => key.Length == 0 ? "" : Localized.Text(key),
                { Length: >= 1 and <= 5 } => GameHelper.TextWithValues(key, values),
                _ => "",
            };
        }
        catch (FormatException error)
        {
            Log.Information(
                "[ERRROR]: ItemId=[{Item}, Key=[ {Key:l} ] LocalizedValued=[ {Text:l} ], Value=[ {Values:l} ]",
                itemId, key, Localized.Text(key), string.Join('|', values ?? []));
            Log.Error("{Failure:l}", error.ToString());
            return "";
        }
    }

    /// <summary>
    /// Levels below 1 count as 1, so equipment the player does not own yet can show its first
    /// figure.
    /// </summary>
    public static int GetStatValue(int equipmentId, int level) => StatAt(equipmentId, Math.Max(level, 1));

    public static int GetStatValue(Equip equip, int level) => GetStatValue(equip.equipItemId, level);

    /// <summary>The attack of everything the player owns, worn or not.</summary>
    public static int GetAtk() => SumOwned(DruidAttackBuff);

    /// <summary>The health of everything the player owns, worn or not.</summary>
    public static int GetHealth() => SumOwned(DruidHealthBuff);

    private static string EffectKey(TDataItemEquipment row) => $"TEXT_BUFF_EQUIPMENT_INFO_{row.BuffType}";

    /// <summary>
    /// Scans the upgrade table for the first row matching both id and level; without one the stat
    /// is 0.
    /// </summary>
    private static int StatAt(int equipmentId, int level) =>
        TableDataCustom.EquipmentUpgrade.KeyValues.Values.FirstOrDefault(step => step.EquipId == equipmentId && step.Level == level)
            ?.StatusValue ?? 0;

    /// <summary>
    /// Walks the equipment table rather than the inventory: a row the player lacks adds 0, an owned
    /// one its figure at the stored level, which is not raised to 1 here.
    /// </summary>
    private static int SumOwned(int buffType) => TableDataCustom.ItemEquipment.KeyValues.Values
        .Where(row => row.BuffType == buffType)
        .Sum(row => ItemManager.Instance.GetItemInfo(row.Id) is { } owned ? StatAt(row.Id, owned.ItemLevel) : 0);

    private static TDataItemEquipment? FindRow(int itemId)
    {
        if (!TableDataCustom.ItemList.ContainsKey(itemId))
            Log.Error("ItemList {Item} is Null", itemId);
        else if (TableDataCustom.ItemEquipment.GetData(itemId, out var row))
            return row;
        else
            Log.Error("ItemEquipment {Item} is Null", itemId);
        return null;
    }
}

namespace Garnwick.LocalServer.Storage;

/// <summary>
/// The highest level that the tables let an item or a character reach: what an upgrade step, a price list or a row's own
/// maximum names, and at least 1, the level that everything starts at.
/// </summary>
internal static class TopLevels
{
    // The upgrade steps are listed by step, not by piece: they are gathered once for each table that is loaded.
    private static (object? Table, Dictionary<int, int> Tops) upgrades = (null, []);

    public static int OfItem(int itemId)
    {
        var top = Math.Max(1, UpgradeTops().GetValueOrDefault(itemId));
        return TableDataCustom.ItemEquipment.GetData(itemId, out var row) ? Math.Max(top, row.MaxLevel) : top;
    }

    public static int OfCharacter(TDataCharacterInfo info)
    {
        var prices = TableDataCustom.AnimalUpgradePrice.GetData(info.Id, out var row) ? row.UpgradeLv?.Length ?? 0 : 0;
        return Math.Max(Math.Max(1, prices), Math.Max(info.DefaultLevel, info.MaxLevel));
    }

    private static Dictionary<int, int> UpgradeTops()
    {
        var table = TableDataCustom.EquipmentUpgrade;
        var (seen, tops) = upgrades;
        if (ReferenceEquals(seen, table))
            return tops;

        tops = [];
        foreach (var step in table.KeyValues.Values)
            tops[step.EquipId] = Math.Max(tops.GetValueOrDefault(step.EquipId), step.Level);
        upgrades = (table, tops);
        return tops;
    }
}

namespace Garnwick.LocalServer.Template;

/// <summary>Keys of the tunables table that more than one rule reads.</summary>
internal static class Tunables
{
    public const string DefaultDruid = "Character_DefaultDruid";

    public static int Require(string key) => TableDataCustom.CommonGameData.Find(key)?.Value01
        ?? throw ServerLog.Stop(NotFoundTableCommonGameData, $"not found common game data table, ID: {key}");
}

/// <summary>Typed readings of table cells.</summary>
internal static class TableLookups
{
    extension(TDataItemList row)
    {
        public EItemType Type => (EItemType)row.ItemType;

        public EItemSubType SubType => (EItemSubType)row.ItemSubType;

        public bool IsStamina => row.SubType == EItemSubType.ResourceStamina;
    }

    /// <summary>Reads a list cell as pairs; a last element without a partner is ignored.</summary>
    public static IEnumerable<(int First, int Second)> Pairs(this int[]? cell) =>
        (cell ?? []).Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    /// <summary>Reads a list cell as a closed range; without a list, everything is inside.</summary>
    public static bool Spans(this int[]? range, int value) =>
        range is null || (range is [var min, var max, ..] && min <= value && value <= max);

    /// <summary>The element at an index; -1, the tables' "none", where there is no such element.</summary>
    public static int At(this int[]? cell, int index) => cell is not null && (uint)index < cell.Length ? cell[index] : -1;

    public static TDataItemList? FirstItemOf(EItemSubType subType) =>
        TableDataCustom.ItemList.KeyValues.Values.FirstOrDefault(row => row.SubType == subType);
}

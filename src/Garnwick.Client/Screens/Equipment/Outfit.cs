using Garnwick.Client.Managers;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.GarnwickCol;

namespace Garnwick.Client.Screens.Equipment;

/// <summary>What the druid wears, and what there is to wear.</summary>
public static class Outfit
{
    public static List<Equip> Worn => CharacterManager.Instance.GetCharacter(CharacterManager.DruidId)?.equipItemList ?? [];

    public static bool IsWorn(int itemId) => Worn.Exists(worn => worn.equipItemId == itemId);

    /// <summary>In table order.</summary>
    public static List<TDataItemEquipment> OfType(int equipmentType) =>
        TableDataCustom.ItemEquipment.Values.FindAll(row => row.EquipmentType == equipmentType);

    /// <summary>What belongs to a raid stays nameless until that raid is unlocked.</summary>
    /// <param name="raidId">-1 for what belongs to none.</param>
    public static bool IsKnown(int raidId) => raidId == -1 || UserDataHelper.IsUnlockRaid(raidId);
}

using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Assets;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Common;

/// <summary>How an item id looks, is called and is counted.</summary>
public static class Items
{
    public const int RelicType = 3;
    public const int MountType = 4;

    /// <summary>The grades of relics, from the lowest.</summary>
    public const string GradeLetters = "CBAS";

    public static string Name(int itemId) => TableDataCustom.ItemList.Find(itemId) is { } row ? Localized.Text(row.ItemName_langId) : "";

    public static Sprite? Icon(int itemId) => TableDataCustom.ItemList.Find(itemId) is { } row ? SpriteAtlasManager.Find(AtlasOf(row), row.ItemIcon) : null;

    /// <summary>The atlas that holds the icons of the row's kind of item.</summary>
    public static string AtlasOf(TDataItemList row) => (EItemType)row.ItemType switch
    {
        EItemType.Equipment => Atlases.EquipmentThumbnail,
        EItemType.Character => Atlases.AnimalThumbnail,
        _ => Atlases.Icons,
    };

    /// <summary>The mark of the mammals (0), reptiles (1) or insects (2), and of their outfits.</summary>
    public static Sprite? KindIcon(int kind) => kind switch
    {
        0 => SpriteAtlasManager.Find(Atlases.Icons, "type_mammal"),
        1 => SpriteAtlasManager.Find(Atlases.Icons, "type_reptile"),
        2 => SpriteAtlasManager.Find(Atlases.Icons, "type_insect"),
        _ => null,
    };

    /// <summary>None for anything but a relic.</summary>
    public static int? RelicGrade(int itemId) =>
        TableDataCustom.ItemEquipment.Find(itemId) is { EquipmentType: RelicType } row ? row.Grade : null;

    /// <returns>The first of the ids that is a chest's, or 0.</returns>
    public static int FirstBox(IEnumerable<int> itemIds) => itemIds.FirstOrDefault(TableDataCustom.ItemBox.ContainsKey);

    /// <summary>Bought and earned currency count as one.</summary>
    public static int Merged(int itemId) => itemId switch
    {
        ItemManager.CashGold => ItemManager.Gold,
        ItemManager.CashDiamond => ItemManager.Diamond,
        _ => itemId,
    };

    public static long Held(int itemId) => Merged(itemId) switch
    {
        ItemManager.Gold => ItemManager.Instance.GetTotalGold(),
        ItemManager.Diamond => ItemManager.Instance.GetTotalDiamond(),
        _ => ItemManager.Instance.GetCount(itemId),
    };
}

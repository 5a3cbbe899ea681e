/*
 * Checks that the names in the loaded tables lead to real assets. The caller passes in the lookup,
 * so these rules know nothing of the asset libraries, and Models can serve for rigs and templates
 * alike. The tables must be loaded before any of the methods is called.
 */
using Garnwick.GameService.Records;
using static Garnwick.Core.Tables.TableDataCustom;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>The sprites, sounds and templates that the loaded tables name.</summary>
public static class AssetRules
{
    public static void Sprites(Audit audit, Func<string, string, bool> exists)
    {
        foreach (var (row, check) in audit.Rows(ItemList))
        {
            // The item's type picks the atlas, and the raid variant below is sought in the same
            // one.
            var atlas = (EItemType)row.ItemType switch
            {
                EItemType.Equipment => "EquipmentThumbnail",
                EItemType.Character => "AnimalThumbnail",
                _ => "Icons",
            };
            Need(check, atlas, row.ItemIcon);
            // An item with a RaidInfo row needs a second icon: "wolf" also calls for "wolf_white".
            if (RaidInfo.ContainsKey(row.Id))
                Need(check, atlas, row.ItemIcon + "_white");
        }

        foreach (var (row, check) in audit.Rows(ItemEquipment))
        {
            // Types 0 and 1 are drawn from front and back, type 2 as a left and right pair; other
            // types need no sprite in the Druid atlas.
            string[] views = row.EquipmentType switch
            {
                0 or 1 => ["_front", "_back"],
                2 => ["_left", "_right"],
                _ => [],
            };
            foreach (var view in views)
                Need(check, "Druid", row.SpriteName + view);
        }

        foreach (var (row, check) in audit.Rows(WorldEventType))
            Need(check, "Icons", row.SpriteName);
        foreach (var (row, check) in audit.Rows(ShopProductList).Where(each => each.Row.ShopId != KnownIds.AnimalShop))
            Need(check, "UI_Shop", row.ShopImage);

        void Need(RowAudit check, string atlas, string name) =>
            check.That(exists(atlas, name), $"There is no sprite {name} in the atlas {atlas}.");
    }

    public static void Sounds(Audit audit, Func<string, bool> exists)
    {
        // The druid's row is left out here and in Models, so its sound, rig and template go
        // unchecked.
        foreach (var (row, check) in audit.Rows(CharacterInfo).Where(each => each.Row.Id != KnownIds.Druid))
            check.That(exists(row.AnimalSoundId), $"There is no sound {row.AnimalSoundId}.");
    }

    /// <summary>A character's Name is both that of its rig and that of its template.</summary>
    public static void Models(Audit audit, string kind, Func<string, bool> exists)
    {
        foreach (var (row, check) in audit.Rows(CharacterInfo).Where(each => each.Row.Id != KnownIds.Druid))
            check.That(exists(row.Name), $"There is no {kind} {row.Name}.");
    }
}

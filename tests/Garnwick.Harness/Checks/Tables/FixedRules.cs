/*
 * Lists the keys that must be present in the tables and checks the values of the tunables in
 * CommonGameData. Apply asks for the keys first, then goes through the tunables: those in Numbers
 * are judged by Value01, those in Lists by the length of Value02. A list of whole records goes on
 * to CheckNewPlayer, which uses Column to pick out one field of each record.
 */
using Garnwick.Protocol;
using static Garnwick.Core.Tables.TableDataCustom;
using EPlayHistory = Garnwick.GameService.Records.EPlayHistory;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>The rows that the code asks for by key, and the tunables that make a new player.</summary>
public static class FixedRules
{
    /// <summary>
    /// Tunables read from Value01, which Apply requires to be at least 1. A name added here also
    /// becomes a required row.
    /// </summary>
    private static readonly string[] Numbers =
    [
        "Character_DefaultDruid", "Character_DefaultSlotCount", "Character_SlotExpandItemId", "Character_HeroPetCount",
        "Character_HeroRebornTime", "Ingame_MaxAnimalSlot", "Ingame_DayTime", "Ingame_NightTime", "Ingame_ReturnHomeCoolDown",
        "Ingame_WellCoolDown", "Ingame_WorldEventStartDelayTime", "Ingame_MoveSpeedMaximumPer", "Ingame_PauseKickLimitTime",
        "Ingame_SceneLoadLimitTime", "User_EndTutorialId",
    ];

    // Each list is made of records of Size elements, and has at least Least of them.
    private static readonly Dictionary<string, (int Size, int Least)> Lists = new()
    {
        ["Character_DefaultEquipItem"] = (2, 0),
        ["Character_DefaultGetCharacter"] = (2, 1),
        ["Character_DefaultPartyPet"] = (1, 0),
        ["Ingame_AnimalBerserk"] = (5, 1),
        ["Ingame_AttackSpeedMaximumPer"] = (2, 1),
        ["Ingame_EquipmentSetTypeBuff"] = (1, 4),
        ["Item_DefaultGetItem"] = (2, 1),
        ["Item_DefaultEmoticon"] = (1, 0),
        ["User_NameChangeCost"] = (2, 1),
        ["User_TutorialReward"] = (3, 0),
    };

    public static void Apply(Audit audit)
    {
        // Both collections feed this call, so a tunable that is missing altogether is reported
        // here; the loop below sees just the rows that exist.
        audit.Needs(CommonGameData, [.. Numbers, .. Lists.Keys]);
        audit.Needs(CharacterInfo, KnownIds.Druid, KnownIds.Cockatrice, KnownIds.Ravezu, 50001, 51001);
        audit.Needs(CharacterAttackInfo, KnownIds.FireGroundAttack);
        // The second argument of Range is a count, not an end: this asks for five ids from Gold
        // up, and for 30001 to 30017.
        audit.Needs(ItemList, [.. Enumerable.Range(KnownIds.Gold, 5), 10007, KnownIds.Mount, .. Enumerable.Range(30001, 17)]);
        audit.Needs(ItemBox, [.. Enumerable.Range(40001, 4), .. Enumerable.Range(10101, 4)]);
        audit.Needs(ShopInfo, 1, KnownIds.AnimalShop, 7);
        audit.Needs(ShopProductList, 12001, 22001, 21001, 21002, 21005, 21006);
        // Taking the keys from the enum means that a new member needs a row at once. The world
        // events below work the same way.
        audit.Needs(PlayHistoryData, Enum.GetValues<EPlayHistory>().Cast<int>());
        audit.Needs(WorldEventType, Enum.GetValues<EWorldEventType>().Cast<int>());
        audit.Needs(WorldData, "Ingame_Village", "IngameWorld_Tutorial", "IngameWorld_001");
        audit.Needs(TimelineData, "DiscoveryRavezu");
        // Asking for 1 to Count forces the keys to run without a gap: with three rows keyed 1, 2
        // and 4, key 3 is reported.
        audit.Needs(BannedtermList, Enumerable.Range(1, BannedtermList.Count));
        audit.Needs(LocalizationList, [.. Numbered("TEXT_LOADING_", 17), .. Numbered("TEXT_DEAD_TIP_", 5)]);

        foreach (var (row, check) in audit.Rows(CommonGameData))
        {
            if (Numbers.Contains(row.Id))
                check.Within(row.Value01, 1, int.MaxValue);
            // Equal bounds leave one allowed value, the druid's own id.
            if (row.Id == "Character_DefaultDruid")
                check.Within(row.Value01, KnownIds.Druid, KnownIds.Druid);
            if (row.Id == "Character_SlotExpandItemId")
                check.Refers(row.Value01, ItemList);
            if (!Lists.TryGetValue(row.Id, out var shape))
                continue;

            // A missing list counts as empty, which passes where Least is 0.
            var length = row.Value02?.Length ?? 0;
            // With Size 5 and Least 1, ten elements pass, seven fail as a broken record and none
            // fails as too few.
            var isWhole = length % shape.Size == 0 && length >= shape.Size * shape.Least;
            // Broken lists stop here, since their columns would no longer line up.
            if (check.That(isWhole, $"Value02 must hold at least {shape.Least} whole groups of {shape.Size}."))
                CheckNewPlayer(row.Id, check);
        }
    }

    /// <summary>Element <paramref name="index"/> of each record of a list tunable.</summary>
    public static int[] Column(string key, int index) =>
        [.. (CommonGameData.Find(key)?.Value02 ?? []).Where((_, position) => position % Lists[key].Size == index)];

    /// <summary>
    /// Numbers are padded to two digits, from TEXT_LOADING_01 to TEXT_LOADING_17.
    /// </summary>
    private static IEnumerable<string> Numbered(string prefix, int count) => Enumerable.Range(1, count).Select(n => $"{prefix}{n:D2}");

    /// <summary>
    /// Looks into the records of the lists that equip a new player. Lists without a case here get
    /// no test beyond their length.
    /// </summary>
    private static void CheckNewPlayer(string key, RowAudit check)
    {
        const string List = "Value02";
        switch (key)
        {
            case "Character_DefaultGetCharacter":
                check.MayRefer(Column(key, 0), CharacterInfo, List);
                check.That(Column(key, 0).Contains(KnownIds.Druid), "A new player must own the druid.");
                break;
            case "Item_DefaultGetItem":
                check.MayRefer(Column(key, 0), ItemList, List);
                check.That(Column(key, 0).Contains(KnownIds.Gold), "A new player must hold gold, even if none.");
                break;
            case "Character_DefaultEquipItem":
                // Each record is a piece and the slot it goes in, and the two columns are paired
                // again by position.
                foreach (var (piece, slot) in Column(key, 0).Zip(Column(key, 1)))
                {
                    // An unknown piece has no type, so it fails here without a separate reference
                    // check.
                    check.That(ItemEquipment.Find(piece)?.EquipmentType == slot, $"{piece} is not a piece for slot {slot}.");
                    check.That(slot != KnownIds.RelicSlot, "A new player cannot wear a relic.");
                    // Ownership is read from another tunable, so changing either list can raise
                    // this fault.
                    check.That(Column("Item_DefaultGetItem", 0).Contains(piece), $"A new player wears {piece} but does not own it.");
                }

                break;
            case "Character_DefaultPartyPet":
                check.MayRefer(Column(key, 0), CharacterInfo, List);
                break;
            case "Item_DefaultEmoticon":
                check.MayRefer(Column(key, 0), ItemList, List);
                break;
            case "User_TutorialReward":
                // The item is the second field of each three-element record, hence column 1.
                check.MayRefer(Column(key, 1), ItemList, List);
                break;
        }
    }
}

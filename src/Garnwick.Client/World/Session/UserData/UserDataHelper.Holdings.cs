/*
 * Answers what the player owns and can afford by joining the rows of TableDataCustom with the
 * state cached in the item, character, quest and user managers. Nothing is stored or changed here:
 * an answer is worked out anew on each call and reflects the caches at that moment. Questions
 * about items come down to HaveItem, which asks for at least one, or IsEnoughResource, which asks
 * for an amount. The slot check sets the animals counted now against a limit made of a table
 * default and the expansions held. The two notice-icon checks combine quest status with the same
 * tables.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Framework;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.World.Session;

// What the screens ask about the player's belongings.
public sealed partial class UserDataHelper
{
    /// <summary>
    /// The druid sits in the same list and is dropped by id. An id without a table row gives a null
    /// Tier, which is not equal to 0, so it is left out as well.
    /// </summary>
    public static IEnumerable<CharacterInfo> NormalAnimals => (CharacterManager.Instance.listCharacterInfos ?? [])
        .Where(character => character.CharId != CharacterManager.DruidId)
        .Where(character => TableDataCustom.CharacterInfo.Find(character.CharId)?.Tier == 0);

    /// <summary>
    /// The heroes hang on the druid's own entry as its pets, so without that entry the result is
    /// empty, not null.
    /// </summary>
    public static IEnumerable<Pet> PartyHeroes => CharacterManager.Instance.GetCharacter(CharacterManager.DruidId)?.petList ?? [];

    /// <param name="raidId">The boss's character id.</param>
    public static bool IsUnlockRaid(int raidId) => TableDataCustom.RaidInfo.Find(raidId) is { } raid && (raid.NeedItem ?? []).All(HaveItem);

    public static bool IsUnlockMount() => HaveItem(GameStaticUtil.GoatMountId);

    public static bool HaveNoAds() => HaveItem(GameStaticUtil.NoAdsItemId);

    public static bool HaveItem(int itemId) => ItemManager.Instance.GetCount(itemId) > 0;

    /// <summary>
    /// An entry with Value 0 can stay in the list and does not count as owned. The comparison with
    /// true turns a missing list into false.
    /// </summary>
    public static bool HaveEquipmentByType(int type) => ItemManager.Instance.listItemBaseInfos?
        .Exists(item => item.Value > 0 && TableDataCustom.ItemEquipment.Find(item.ItemId)?.EquipmentType == type) == true;

    /// <summary>0 for a counter that has never moved.</summary>
    public static long PlayHistory(EPlayHistory counter) => UserManager.Instance.GetPlayHistoryData((int)counter)?.value ?? 0;

    /// <summary>
    /// The id of the expansion item is itself read from the table. With a default of 10 and 3
    /// expansion items held, the result is 13.
    /// </summary>
    public static int GetUserNormalAnimalSlotCount() => TableDataCustom.CommonGameData["Character_DefaultSlotCount"].Value01
        + (int)ItemManager.Instance.GetCount(TableDataCustom.CommonGameData["Character_SlotExpandItemId"].Value01);

    /// <summary>In a room that is not a field, such as the tutorial's, only the animals that are there count.</summary>
    public static int GetUserNormalCount() => !RealTimeInfo.IS_IN_ROOM || MapManager.Instance.IsInGameField()
        ? NormalAnimals.Sum(animal => animal.Count)
        : GameManager.Instance?.Player?.Get<UnitBaseBehaviour>()?.ListFollowerUnits
            .Count(follower => follower.UnitBaseView is AnimalView { IsHero: false }) ?? 0;

    public static bool IsCanAddNormalAnimal()
    {
        // GetUserNormalAnimalSlotCount reads two rows by key, so an empty table has to end the
        // check before it is called.
        if (TableDataCustom.CommonGameData.Count == 0)
        {
            TaliqDebug.LogWarning("TableDataCustom.CommonGameData is Null");
            return false;
        }
        // Existing is asked here because GetUserNormalCount goes through MapManager.Instance when
        // in a room.
        if (MapManager.Existing is null)
        {
            TaliqDebug.LogWarning("MapManager.Instance is Null");
            return false;
        }
        // The comparison is strict, since it asks for room for one more: with 13 slots, 12 animals
        // pass and 13 do not.
        return GetUserNormalCount() < GetUserNormalAnimalSlotCount();
    }

    /// <summary>
    /// An amount below 1 passes before any item is looked up, so an unused cost with id 0 and
    /// amount 0 counts as met. Either gold id is measured against the gold total and either diamond
    /// id against the diamond total.
    /// </summary>
    public static bool IsEnoughResource(int itemId, int value) => value < 1 || value <= itemId switch
    {
        ItemManager.Gold or ItemManager.CashGold => ItemManager.Instance.GetTotalGold(),
        ItemManager.Diamond or ItemManager.CashDiamond => ItemManager.Instance.GetTotalDiamond(),
        _ => ItemManager.Instance.GetCount(itemId),
    };

    /// <summary>Whether the equipment can be unlocked, or upgraded with what the player has.</summary>
    public static bool IsNotiIconActiveEquipment(int equipmentId)
    {
        if (TableDataCustom.ItemEquipment.Find(equipmentId) is not { } row)
            return false;
        // A finished unlock quest is enough, whether or not the equipment is held, so this comes
        // before the upgrade conditions.
        if (StatusOf(row.UnlockId) == EQuestStatus.Complete)
            return true;
        if (ItemManager.Instance.GetItemInfo(equipmentId) is not { Value: > 0 } held || held.ItemLevel >= row.MaxLevel)
            return false;

        // The row of the level being reached holds the cost: equipment at level 4 looks for the
        // row with Level 5.
        var step = TableDataCustom.EquipmentUpgrade.Values
            .FirstOrDefault(each => each.EquipId == equipmentId && each.Level == held.ItemLevel + 1);
        // No row for the next level means no notice. Otherwise the resource and each of the five
        // materials must be covered.
        return step is not null
            && IsEnoughResource(step.ConsumeResourceType, step.ConsumeResourceValue)
            && HasMaterial(step.ConsumeType1, step.ConsumeValue1)
            && HasMaterial(step.ConsumeType2, step.ConsumeValue2)
            && HasMaterial(step.ConsumeType3, step.ConsumeValue3)
            && HasMaterial(step.ConsumeType4, step.ConsumeValue4)
            && HasMaterial(step.RaidConsumeType1, step.RaidConsumeValue1);

        // A material's ids form an array indexed by the equipment's UpgradeType. A missing array
        // or an index outside it gives id 0, which passes only with an amount below 1 or a held
        // count for id 0.
        bool HasMaterial(int[]? idBySet, int amount) => IsEnoughResource(idBySet?.ElementAtOrDefault(row.UpgradeType) ?? 0, amount);
    }

    /// <summary>Whether the next animal slot is ready to be claimed.</summary>
    public static bool IsActiveUnlockSlotQuestNoticeIcon() => NextSlotQuest()?.Quest.Status == (int)EQuestStatus.Complete;

    /// <summary>
    /// The quest of the next animal slot: the first slot quest, in table order, that is open or done. All of them count at once,
    /// but they are claimed in this order.
    /// </summary>
    public static (TDataQuestData Row, QuestData Quest)? NextSlotQuest()
    {
        // Rows whose quest has no data yet, or has any other status, are passed over, so the
        // search moves on to the next slot.
        foreach (var row in TableDataCustom.QuestData.Values.Where(row => row.QuestGroup == (int)EQuestGroup.SlotOpen))
        {
            if (QuestManager.Instance.GetQuestData(row.Id) is { Status: (int)EQuestStatus.Open or (int)EQuestStatus.Complete } quest)
                return (row, quest);
        }

        return null;
    }

    /// <summary>
    /// The cast carries null through: a quest without data gives null, which equals no status, and
    /// so never passes for Complete.
    /// </summary>
    private static EQuestStatus? StatusOf(int questId) => (EQuestStatus?)QuestManager.Instance.GetQuestData(questId)?.Status;
}

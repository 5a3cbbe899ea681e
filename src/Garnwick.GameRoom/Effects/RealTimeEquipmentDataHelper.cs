/*
 * Finds the effect rows behind a list of equipped items and works out the bonuses that follow from
 * them. First and Last, used by all the relic look-ups, scan from opposite ends and return a
 * single row, so duplicates don't stack there. The stat and bonus totals instead go over the whole
 * list, and duplicates add up. Items without an effect row are passed over. Nothing is cached:
 * each call reads the list as it is at that moment.
 */
namespace Garnwick.GameRoom.Effects;

/// <summary>
/// The one place where equipment rows are interpreted. Each Check look-up gives an effect's parameters when the list holds an item
/// with that effect, else null; of several such items, the first or the last counts.
/// </summary>
public static partial class RealTimeEquipmentDataHelper
{
    /// <summary>The first item of the list that has the effect.</summary>
    public static EffectRow? GetEquipmentTableData(List<EquipItem> items, int effectId)
    {
        foreach (var item in items)
        {
            if (EffectRow.OfEquipment(item.ItemId) is { } effect && effect.BuffId == effectId)
                return effect;
        }

        return null;
    }

    /// <summary>
    /// Null also when the effect exists but its cool time is 0 or less, so a caller that gets a
    /// result has a real time to start.
    /// </summary>
    public static (int BuffId, int CoolTime)? CheckStartCoolTimeBuffRelic(EquipItem item) =>
        EffectRow.OfEquipment(item.ItemId) is { } e && TableDataCustom_RT.GetCoolTime(e.BuffId) is > 0 and var time
            ? (e.BuffId, time)
            : null;

    /// <summary>The sum of one stat over the items, each at its level, in hundredths of a percent.</summary>
    public static int GetEquipmentDruidStats(List<EquipItem> items, EquipmentBuffType stat)
    {
        var sum = 0;
        foreach (var item in items)
        {
            // The value for the item's level is used, not the one in the effect row. An item
            // without a value for its level adds nothing. Two items worth 150 and 250 give 400,
            // which is 4 percent.
            if (EffectRow.OfEquipment(item.ItemId)?.BuffId == (int)stat
                && TableDataCustom_RT.GetEquipmentValueByLevel(item.ItemId, item.ItemLevel, out var value))
            {
                sum += value;
            }
        }

        return sum;
    }

    /// <summary>
    /// A row value of 15 becomes 0.15, and without such an item the result is 0. The float divisor
    /// keeps the fraction.
    /// </summary>
    public static float GetBonusMoveSpeed(List<EquipItem> items) => (Last(items, WornBonus.MoveSpeed)?[0] ?? 0) / 100f;

    public static float GetBonusAttackRange(List<EquipItem> items) => (Last(items, WornBonus.AttackRange)?[0] ?? 0) / 100f;

    /// <summary>
    /// The unit is tested first, so a druid or an animal of normal tier gets null whatever is worn.
    /// </summary>
    public static Share? GetBonusAttackSpeed(List<EquipItem> items, UnitBaseStatus unit) =>
        unit is AnimalStatus { IsAboveNormalTier: true } && Last(items, Relic.HeroAttackSpeed) is { } e ? new(e.BuffId, e[0]) : null;

    public static int GetBonusHitDamageFactor(List<EquipItem> items, UnitBaseStatus unit) =>
        unit is AnimalStatus { IsAboveNormalTier: true } && Last(items, Relic.HeroReckless) is { } e ? e[0] : 0;

    public static int GetBonusAtkDruid(int druidAtk, List<EquipItem> items) => Sum(items, druidAtk, EquipmentDataHelper.GetBonusAtkDruid);

    /// <summary>
    /// The species is needed for its tier. Without its row the bonus is 0, even if the items would
    /// give one.
    /// </summary>
    public static int GetBonusAtkAnimal(int animalId, List<EquipItem> items, int animalAtk) =>
        TableDataCustom_RT.CharacterInfo.GetData(animalId) is { } species
            ? Sum(items, (species, animalAtk), static (e, of) => EquipmentDataHelper.GetBonusAtkAnimal(e, of.species.Tier, of.animalAtk))
            : 0;

    /// <summary>
    /// The bonus is based on the table health at the owner's level for this animal, not on the
    /// animal's current health. A missing species or level value gives 0.
    /// </summary>
    public static int GetBonusHpAnimal(int animalId, DruidStatus owner, List<EquipItem> items) =>
        TableDataCustom_RT.CharacterInfo.GetData(animalId) is { } species
        && TableDataCustom_RT.GetAnimalHealthByLevel(animalId, owner.GetAnimalLevel(animalId), out var health)
            ? Sum(items, species, (e, of) => EquipmentDataHelper.GetBonusHpAnimal(e, of.Type, of.Tier, health))
            : 0;

    /// <summary>
    /// Yields ids in list order, and an id twice if two items carry it. It is evaluated lazily, so
    /// the list must not change while the result is being enumerated.
    /// </summary>
    public static IEnumerable<int> GetBuffsBonusAtkForAlpha(List<EquipItem> items) =>
        Effects(items).Select(e => e.BuffId).Where(id => id is Relic.HeroAttackForHealth or Relic.HeroReckless);

    public static IEnumerable<int> GetBuffsBonusHealthForAlpha(List<EquipItem> items) =>
        Effects(items).Select(e => e.BuffId).Where(id => id is Relic.HeroHealthForAttack);

    /// <summary>
    /// OfType drops the nulls of items that have no effect row.
    /// </summary>
    private static IEnumerable<EffectRow> Effects(List<EquipItem> items) =>
        items.Select(item => EffectRow.OfEquipment(item.ItemId)).OfType<EffectRow>();

    private static EffectRow? First(List<EquipItem> items, int effectId) => GetEquipmentTableData(items, effectId);

    private static EffectRow? Last(List<EquipItem> items, int effectId)
    {
        // Walking backwards lets the search stop at its first hit, which is the last match in the
        // list.
        for (var i = items.Count - 1; i >= 0; i--)
        {
            if (EffectRow.OfEquipment(items[i].ItemId) is { } effect && effect.BuffId == effectId)
                return effect;
        }

        return null;
    }

    // Runs for every attack, so the state is passed rather than captured.
    private static int Sum<T>(List<EquipItem> items, T state, Func<EffectRow, T, int> bonus)
    {
        var sum = 0;
        foreach (var item in items)
        {
            if (EffectRow.OfEquipment(item.ItemId) is { } effect)
                sum += bonus(effect, state);
        }

        return sum;
    }
}

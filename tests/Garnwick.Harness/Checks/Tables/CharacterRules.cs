/*
 * Checks the tables of characters, hero prices, slots and spawns against each other and against
 * the limits that the game's code sets. Apply first works out the largest equipment bonus for each
 * stat, then takes each CharacterInfo row through its kind, loot and growth, and heroes through
 * CheckHero as well. The smaller tables follow. Faults go to the Audit through each row's
 * RowAudit, and the tables must be loaded beforehand.
 */
using Garnwick.Core.Tables.Rows;
using static Garnwick.Core.Tables.TableDataCustom;
using EItemType = Garnwick.GameService.Records.EItemType;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Animals, heroes and where they spawn.</summary>
public static class CharacterRules
{
    private const int MostHeroLevels = 10; // A quest's notice takes the level from the last digit of its id.

    private static readonly string[] NeverPooled = ["Player", "Missile", "Area"];
    /// <summary>
    /// Each pair holds the BuffIds whose bonus raises health and attack for that sort of character;
    /// CheckGrowth looks them up in mostBonus.
    /// </summary>
    private static readonly (int Health, int Attack) DruidStats = (20001, 20002);
    private static readonly (int Health, int Attack) HeroStats = (20101, 20102);
    private static readonly (int Health, int Attack) AnimalStats = (20201, 20202);

    public static void Apply(Audit audit)
    {
        // For each stat, the best level of each piece, summed over all pieces. With one piece
        // giving 5 then 8 and another giving 3, the stat's entry is 8 + 3 = 11, an upper bound on
        // what can be worn.
        var mostBonus = EquipmentUpgrade.Values.GroupBy(step => step.BuffId)
            .ToDictionary(stat => stat.Key, stat => stat.GroupBy(step => step.EquipId).Sum(piece => piece.Max(step => step.StatusValue)));
        foreach (var (row, check) in audit.Rows(CharacterInfo))
        {
            CheckKind(row, check);
            CheckLoot(row, check);
            CheckGrowth(row, check, mostBonus);
            if (row.Tier == KnownIds.HeroTier)
                CheckHero(row, check);
        }

        foreach (var (row, check) in audit.Rows(FieldHeroInfo))
        {
            check.Refers(row.Id, CharacterInfo);
            // An unknown id finds no row and so no tier, which fails this test as well.
            check.That(CharacterInfo.Find(row.Hero)?.Tier == KnownIds.HeroTier, $"Hero names {row.Hero}, which is not a hero.");
        }

        foreach (var (row, check) in audit.Rows(AnimalUpgradePrice))
        {
            check.Refers(row.Id, CharacterInfo);
            check.Parallel([row.UpgradeLv, row.UpgradeItemType, row.UpgradeItemValue]);
            // The first entry may name another item; gold is demanded from the second on. A
            // missing list passes here.
            check.That((row.UpgradeItemType ?? []).Skip(1).All(item => item == KnownIds.Gold), "The hero screen takes only gold.");
        }

        foreach (var (row, check) in audit.Rows(AnimalUpgrade))
            check.MayRefer(row.ConsumeItemId, ItemList);
        foreach (var (row, check) in audit.Rows(OpenAnimalSlot))
            check.Refers(row.OpenItemId, ItemList);
        foreach (var (row, check) in audit.Rows(MonsterSpawn))
            CheckSpawn(row, check);
    }

    private static void CheckKind(TDataCharacterInfo row, RowAudit check)
    {
        check.That(ItemList.Find(row.Id)?.ItemType == (int)EItemType.Character, "ItemList has no character of this id.");
        check.Within(row.Tier, 0, KnownIds.HeroTier);
        check.Within(row.Type, 0, KnownIds.SetKinds - 1);
        check.Within(row.Grade, 1, KnownIds.BossGrade);
        check.Within(row.UpgradeType, RowAudit.None, KnownIds.SetKinds - 1);
        check.Within(row.AnimalSize, 0, 3);
        check.Within(row.Hp, 1, int.MaxValue);
        check.That(row.AtkSyncNormalizeTime is > 0 and < 1, "AtkSyncNormalizeTime must lie inside the attack, between 0 and 1.");
        // Compares two truths: a boss without a RaidInfo row fails, and so does a RaidInfo row for
        // any lower grade.
        check.That(row.Grade == KnownIds.BossGrade == RaidInfo.ContainsKey(row.Id), "Grade 5 and a RaidInfo row go together.");
        // The match is by substring and minds case, so "AreaWolf" fails too. The druid is exempt.
        if (row.Id != KnownIds.Druid)
            check.That(!NeverPooled.Any(row.Name.Contains), $"A Name that holds {string.Join(" or ", NeverPooled)} is never pooled.");
        check.Text(row.ItemInfo_langId);
    }

    private static void CheckLoot(TDataCharacterInfo row, RowAudit check)
    {
        check.Parallel([row.HuntItemType, row.HuntItemMin, row.HuntItemMax]);
        check.Parallel([row.DropItemType, row.DropItemPer, row.DropItemMin, row.DropItemMax]);
        check.Ordered(row.HuntItemMin, row.HuntItemMax);
        check.Ordered(row.DropItemMin, row.DropItemMax);
        check.Within(row.DropGoldMin, 0, row.DropGoldMax);
        // An empty list is enough; only a missing one fails when gold is set to drop.
        check.That(row.DropGoldMax == 0 || row.DropItemType is not null, "Without a DropItemType list, no gold drops either.");
        check.MayRefer(row.HuntItemType, ItemList);
        check.MayRefer(row.DropItemType, ItemList);
        check.MayRefer(row.SellItemId, ItemList);
        check.MayRefer(row.UnlockId, ItemList);
        // Bosses, the druid and characters above tier 0 need no taming item.
        if (row is { Tier: 0, Grade: not KnownIds.BossGrade, Id: not KnownIds.Druid })
            check.Refers(row.TamingItemId, ItemResource);
    }

    /// <summary>
    /// Makes sure the growth levels exist, then that the stats of the highest level, multiplied by
    /// the full bonus, still fit an int.
    /// </summary>
    private static void CheckGrowth(TDataCharacterInfo row, RowAudit check, Dictionary<int, int> mostBonus)
    {
        // A MaxLevel of 0 still asks for level 1, so the list is never empty and its last element
        // can be read below.
        var levels = Enumerable.Range(1, Math.Max(row.MaxLevel, 1)).Select(AnimalUpgrade.Find).ToList();
        // The level test comes first in the condition, so bosses get it too; they skip only the
        // overflow test. Returning on a missing level keeps the null out of the sums below.
        if (!check.That(!levels.Contains(null), "AnimalUpgrade lacks one of its levels.") || row.Grade == KnownIds.BossGrade)
            return;

        var (healthStat, attackStat) = row.Id == KnownIds.Druid ? DruidStats : row.Tier == KnownIds.HeroTier ? HeroStats : AnimalStats;
        // The 100L makes the sum 64-bit; in 32 bits it could wrap and hide the very overflow
        // sought. Hp 1000, an increase of 50 and a bonus of 11 give 1500 * 11 = 16500. A stat
        // without equipment counts as 0 and passes.
        var health = row.Hp * (100L + levels[^1]!.HpIncreasePer) / 100 * mostBonus.GetValueOrDefault(healthStat);
        var attack = row.Atk * (100L + levels[^1]!.AtkIncreasePer) / 100 * mostBonus.GetValueOrDefault(attackStat);
        check.That(Math.Max(health, attack) <= int.MaxValue, "Its stats times a full equipment bonus pass 32 bits.");
    }

    private static void CheckHero(TDataCharacterInfo row, RowAudit check)
    {
        // Past this point MaxLevel is at least 1, as the range below requires.
        if (!check.Within(row.MaxLevel, 1, MostHeroLevels))
            return;

        var levels = Enumerable.Range(1, row.MaxLevel).ToArray();
        var priced = AnimalUpgradePrice.Find(row.Id)?.UpgradeLv ?? [];
        // Order and gaps both matter: a MaxLevel of 3 needs exactly 1, 2, 3. A hero without a
        // price row has an empty list and fails.
        check.That(priced.SequenceEqual(levels), "AnimalUpgradePrice must list its levels from 1 to MaxLevel.");
        check.MayRefer([.. levels.Select(level => KnownIds.HeroQuest(row.Id, level))], QuestData, "A level");
        // A missing first quest is left to the reference check above. The hero must be the quest's
        // first reward, and a quest without rewards fails.
        if (QuestData.Find(KnownIds.HeroQuest(row.Id, 1)) is { } unlock)
            check.That(unlock.RewardItems?[0] == row.Id, $"Its quest {unlock.Id} must give the hero.");
    }

    private static void CheckSpawn(TDataMonsterSpawn row, RowAudit check)
    {
        check.MayRefer(row.AnimalCommunity, CharacterInfo);
        check.Ordered(row.AnimalCountMin, row.AnimalCountMax);
        check.Ordered(row.TameCountMin, row.TameCountMax);
        // Ties the two settings together: the largest starting count may not exceed
        // RegenerationCount.
        check.Ordered(row.AnimalCountMax, row.RegenerationCount);
        check.Parallel(
        [
            row.AnimalCommunity, row.AnimalCountMin, row.AnimalCountMax, row.TameCountMin, row.TameCountMax, row.RegenerationCount,
            row.RegenerationTime, row.HeroPercentage, row.HeroLimit, row.HeroPercentageNight, row.HeroLimitNight,
        ]);
    }
}

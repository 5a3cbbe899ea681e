/*
 * Finds what a lone player can meet and own, then reports what the tables ask for beyond that. The
 * constructor fills the sets with what is there from the start and repeats its loop until neither
 * grows, since an item can open a raid whose drops open more. Gains works out one round from the
 * current sets, with CanBuy and CanFinish as its conditions, and Report compares the final sets
 * with the tables. Rows are looked up by id without a test, so the other table rules must have
 * passed first, as TablesCheck ensures.
 */
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Quest;
using static Garnwick.Core.Tables.TableDataCustom;
using EShopBuyType = Garnwick.GameService.Templates.Shop.EShopBuyType;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Works out all that a lone player can come to own without the store, and reports what the game needs beyond it.</summary>
public sealed class ReachRules
{
    /// <summary>
    /// Holds those that can be fought: wild species, the heroes they bring and the targets of world
    /// events. Raid bosses join in the constructor.
    /// </summary>
    private readonly HashSet<int> foes = [.. Wild(), .. WorldEventData.Values.SelectMany(row => row.TargetId ?? [])];
    private readonly HashSet<int> tameable = Tameable();
    private readonly HashSet<int> owned = [];

    private ReachRules()
    {
        owned.UnionWith(FixedRules.Column("Character_DefaultGetCharacter", 0));
        owned.UnionWith(FixedRules.Column("Item_DefaultGetItem", 0));
        owned.UnionWith(FixedRules.Column("User_TutorialReward", 1));
        owned.UnionWith(WorldEventData.Values.SelectMany(row => row.RewardId ?? []));
        owned.UnionWith(DiamondOre.Values.SelectMany(row => row.ItemType ?? []));
        owned.UnionWith(tameable.SelectMany(id => (CharacterInfo[id].HuntItemType ?? []).Append(id)));
        // Starting at -1 forces a first round. The sets never shrink, so an equal sum means that
        // neither has changed. If round one yields the last key of a raid, round two adds the boss
        // and its drops, and the loop ends after a round that adds nothing.
        for (var before = -1; before < owned.Count + foes.Count;)
        {
            before = owned.Count + foes.Count;
            // A raid that needs no items is open in the first round, because All holds for an
            // empty list.
            foes.UnionWith(RaidInfo.Values.Where(raid => (raid.NeedItem ?? []).All(owned.Contains)).Select(raid => raid.Id));
            // The spread gathers the whole round before any of it is added, so Gains sees the same
            // owned set throughout.
            owned.UnionWith([.. Gains()]);
        }
    }

    public static void Apply(Audit audit) => new ReachRules().Report(audit);

    /// <summary>The species that some area spawns tameable.</summary>
    public static HashSet<int> Tameable() =>
    [
        .. MonsterSpawn.Values.SelectMany(area => (area.AnimalCommunity ?? []).Zip(area.TameCountMax ?? []))
            .Where(group => group.Second > 0).Select(group => group.First),
    ];

    private static IEnumerable<int> Wild()
    {
        foreach (var area in MonsterSpawn.Values)
        {
            foreach (var (index, species) in (area.AnimalCommunity ?? []).Index())
            {
                yield return species;
                // Either time of day is enough. A percentage of 1 does not count: 1 by day and 5
                // by night brings the hero only if the night limit is above 0. The lists are read
                // by the index of the species, so they must be as long as AnimalCommunity.
                var bringsHeroes = (area.HeroPercentage![index] > 1 && area.HeroLimit![index] > 0)
                    || (area.HeroPercentageNight![index] > 1 && area.HeroLimitNight![index] > 0);
                if (bringsHeroes && FieldHeroInfo.Find(species) is { } hero)
                    yield return hero.Hero;
            }
        }
    }

    private IEnumerable<int> Gains()
    {
        // Pairs each item with its chance by position and leaves out those with a chance of 0.
        var drops = foes.Select(id => CharacterInfo[id]).SelectMany(foe => (foe.DropItemType ?? []).Zip(foe.DropItemPer ?? []))
            .Where(drop => drop.Second > 0).Select(drop => drop.First);
        // Hunt items count here for raid bosses only; those of tameable animals are added in the
        // constructor.
        var trophies = foes.Where(RaidInfo.ContainsKey).SelectMany(id => CharacterInfo[id].HuntItemType ?? []);
        var rewards = QuestData.Values.Where(CanFinish).SelectMany(quest => (quest.RewardItems ?? []).Take(1));
        var goods = ShopProductList.Values.Where(CanBuy).SelectMany(ShopRules.ItemsOf);
        var contents = ItemBox.Values.Where(box => owned.Contains(box.Id))
            .SelectMany(box => RewardData.Values.Where(reward => reward.RewardDataId == box.RewardDataId))
            .SelectMany(reward => ItemRules.DrawsOf(reward).SelectMany(draw => draw).Concat(reward.FixItemId ?? []));
        return drops.Concat(trophies).Concat(rewards).Concat(goods).Concat(contents);
    }

    /// <summary>
    /// A QuestId that finds no quest, such as -1, sets no condition.
    /// </summary>
    private bool CanBuy(TDataShopProductList product) => product.IsShow && product.BuyType != (int)EShopBuyType.Cash
        && (QuestData.Find(product.QuestId) is not { } quest || CanFinish(quest));

    /// <summary>
    /// The switch binds tighter than the &amp;&amp; before it, so a quest not in use is never
    /// finished, whatever its type. Types not named here need the player to own QuestEndId.
    /// </summary>
    private bool CanFinish(TDataQuestData quest) => quest.IsUse && (EQuestType)quest.QuestType switch
    {
        EQuestType.KillCount => foes.Contains(quest.QuestEndId),
        EQuestType.TamingCount => tameable.Contains(quest.QuestEndId),
        EQuestType.PlayHistory => true,
        _ => owned.Contains(quest.QuestEndId),
    };

    private void Report(Audit audit)
    {
        // Bosses are left out, as they need only be met; the raid rule below covers that.
        foreach (var (row, check) in audit.Rows(CharacterInfo).Where(each => each.Row.Grade != KnownIds.BossGrade))
            check.That(owned.Contains(row.Id), "A player cannot get it.");
        foreach (var (row, check) in audit.Rows(ItemEquipment))
            check.That(owned.Contains(row.Id), "A player cannot get it.");
        foreach (var (row, check) in audit.Rows(RaidInfo))
            check.That(foes.Contains(row.Id) && owned.Contains(row.TicketItem), "A player cannot get its keys or its ticket.");
        foreach (var (row, check) in audit.Rows(QuestData).Where(each => each.Row.IsUse))
            check.That(CanFinish(row), $"A player cannot meet or get {row.QuestEndId}.");
        foreach (var (row, check) in audit.Rows(EquipmentUpgrade))
        {
            // An UpgradeType of -1 reads the first kind of each material, as 0 does, and 2 reads
            // the third.
            var set = Math.Max(ItemEquipment[row.EquipId].UpgradeType, 0);
            foreach (var material in ItemRules.MaterialsOf(row).Select(each => each.Kinds![set]).Where(id => id != RowAudit.None))
                check.That(owned.Contains(material), $"A player cannot get the material {material}.");
        }

        var carried = CharacterInfo.Values.Select(row => row.BuffType).Concat(ItemEquipment.Values.Select(row => row.BuffType));
        foreach (var effect in EffectShape.Abilities.Keys.Concat(EffectShape.Relics.Keys).Concat(EffectShape.Stats).Except(carried))
            audit.Add(Audit.FileOf(nameof(BuffList)), $"{effect}", "No animal or equipment has this effect.");
    }
}

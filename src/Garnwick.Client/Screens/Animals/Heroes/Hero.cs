using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;

namespace Garnwick.Client.Screens.Animals;

/// <summary>A hero's table row, and where the player stands with it now.</summary>
public sealed record Hero(TDataCharacterInfo Row)
{
    private const int DefaultPartyLimit = 5;

    public static int PartyLimit => TableDataCustom.CommonGameData.Find("Character_HeroPetCount")?.Value01 ?? DefaultPartyLimit;

    /// <summary>The ids of the heroes in the party, in its order.</summary>
    public static List<int> Party =>
        [.. CharacterManager.Instance.GetCharacter(CharacterManager.DruidId)?.petList?.Select(pet => pet.petId) ?? []];

    public bool IsOwned => OwnedLevel is not null;

    public int Level => OwnedLevel ?? 1;

    public bool IsAtMaxLevel => Level >= Row.MaxLevel;

    /// <summary>The quest that gates the next step: the unlock, or the next level.</summary>
    public TDataQuestData? Quest => TableDataCustom.QuestData.Find(QuestId);

    public QuestData? Progress => QuestManager.Instance.GetQuestData(QuestId);

    /// <summary>The gold for the next level, when the table has a price for it.</summary>
    public int? NextLevelPrice =>
        TableDataCustom.AnimalUpgradePrice.Find(Row.Id) is { UpgradeLv: { } levels, UpgradeItemValue: { } prices }
        && Array.IndexOf(levels, Level + 1) is >= 0 and var step
            ? prices[step]
            : null;

    public bool HasPriceRow => TableDataCustom.AnimalUpgradePrice.ContainsKey(Row.Id);

    private int? OwnedLevel => CharacterManager.Instance.GetCharacter(Row.Id)?.Level;

    private int QuestId => (Row.Id * GameStaticUtil.QuestsPerHero) + 1 + (OwnedLevel ?? 0);

    public static Hero? Find(int animalId) => TableDataCustom.CharacterInfo.Find(animalId) is { } row ? new Hero(row) : null;

    public int HealthAt(int level) => Grown(Row.Hp, TableDataCustom.AnimalUpgrade.Find(level)?.HpIncreasePer);

    public int AttackAt(int level) => Grown(Row.Atk, TableDataCustom.AnimalUpgrade.Find(level)?.AtkIncreasePer);

    private static int Grown(int stat, int? percent) => stat + (stat * (percent ?? 0) / 100);
}

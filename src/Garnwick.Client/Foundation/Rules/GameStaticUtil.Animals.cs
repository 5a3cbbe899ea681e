using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Client.Foundation.Rules;

public static partial class GameStaticUtil
{
    /// <summary>A hero's unlock quest is its id times this, plus 1; the quest for each further level follows on.</summary>
    public const int QuestsPerHero = 100;

    private const int HeroRewardGroupOffset = 19000;
    private const int QuickerRebirthBuff = 31308;

    private static readonly float[] EffectScales = [0.5f, 1, 1.25f, 1.8f];

    private static readonly Vector3[] EffectHeights =
        [new(0.18f, 1.77f, 0.36f), new(0.447f, 2.094f, 0.627f), new(0.68f, 2.37f, 0.86f), new(1.61f, 3.487f, 1.796f)];

    public static int GetAnimalTier(int id) => TableDataCustom.CharacterInfo.Find(id)?.Tier ?? 0;

    public static float GetCharacterEffectSize(int characterId) =>
        TableDataCustom.CharacterInfo.Find(characterId) is { AnimalSize: >= 0 and var size } && size < EffectScales.Length
            ? EffectScales[size]
            : 1;

    public static Vector3 GetEffectHeightBySize(int size) => EffectHeights.ElementAtOrDefault(size);

    /// <summary>Seconds until a dead hero comes back, shortened by the first relic worn for it.</summary>
    public static int GetRebornTimeForAlphaAnimal()
    {
        var relic = CharacterManager.Instance.GetCharacter(DruidId)?.equipItemList?
            .Select(worn => TableDataCustom.ItemEquipment.Find(worn.equipItemId))
            .FirstOrDefault(row => row?.BuffType == QuickerRebirthBuff);
        return TableDataCustom.CommonGameData["Character_HeroRebornTime"].Value01 - (relic?.BuffValue?[0] ?? 0);
    }

    /// <summary>Whether a level reward of the hero waits to be claimed.</summary>
    public static bool IsDiaNotiAnimal(int animalId) =>
        TableDataCustom.CharacterInfo.ContainsKey(animalId)
        && LevelRewardsOf(animalId).Any(quest => QuestManager.Instance.GetQuestData(quest.Id)?.Status == (int)EQuestStatus.Complete);

    /// <summary>The quests that reward a hero for reaching certain levels.</summary>
    public static IEnumerable<TDataQuestData> LevelRewardsOf(int animalId) => TableDataCustom.QuestData.KeyValues.Values
        .Where(quest => quest.QuestGroup == animalId + HeroRewardGroupOffset && quest.QuestEndId == animalId);

    /// <summary>Whether the hero can be unlocked or upgraded now. Brings the cached progress of its unlock quest up to date.</summary>
    public static bool IsNotiAnimal(int animalId)
    {
        var owned = CharacterManager.Instance.GetCharacter(animalId);
        var level = owned?.Level ?? 1;
        if (!TableDataCustom.CharacterInfo.GetData(animalId, out var animal) || level >= animal.MaxLevel)
            return false;
        if (!TableDataCustom.QuestData.GetData((animalId * QuestsPerHero) + 1 + (owned?.Level ?? 0), out var quest))
            return false;

        var marks = ItemManager.Instance.GetItemInfo(quest.QuestEndId);
        if (owned is null && QuestManager.Instance.GetQuestData(quest.Id) is { } progress)
        {
            progress.Value = Math.Max(progress.Value, marks?.Value ?? 0);
            if (progress.Value >= quest.QuestEndValue)
                return true;
        }

        return marks?.Value >= quest.QuestEndValue && CanPayFor(TableDataCustom.AnimalUpgradePrice.Find(animalId), level + 1);
    }

    private static bool CanPayFor(TDataAnimalUpgradePrice? prices, int level)
    {
        if (prices is not { UpgradeLv: { } levels, UpgradeItemType: { } currencies, UpgradeItemValue: { } amounts }
            || Array.IndexOf(levels, level) is not (>= 0 and var step))
        {
            return false;
        }

        return amounts[step] <= currencies[step] switch
        {
            ItemManager.Gold or ItemManager.CashGold => ItemManager.Instance.GetTotalGold(),
            ItemManager.Diamond or ItemManager.CashDiamond => ItemManager.Instance.GetTotalDiamond(),
            _ => 0,
        };
    }
}

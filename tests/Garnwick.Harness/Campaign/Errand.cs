using Garnwick.Client.Managers;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Templates.Quest;

namespace Garnwick.Harness.Campaign;

/// <summary>A quest to defeat or tame a kind of animal, and the first spawn area in which that kind lives.</summary>
public sealed record Errand(int AnimalId, bool IsTaming, int Area)
{
    private const int TameQuest = 2;

    /// <summary>Those for the next animal slot and for the pieces of equipment, nearest home first.</summary>
    public static IEnumerable<Errand> Open =>
        from quest in SlotQuests.Take(1).Concat(PieceQuests)
        let home = TableDataCustom.MonsterSpawn.Values.Find(area => area.AnimalCommunity!.Contains(quest.QuestEndId))
        where home is not null
        orderby home.Areaidx
        select new Errand(quest.QuestEndId, quest.QuestType == TameQuest, home.Areaidx);

    private static IEnumerable<TDataQuestData> SlotQuests =>
        TableDataCustom.QuestData.Values.Where(row => row.QuestGroup == (int)EQuestGroup.SlotOpen && IsOpen(row.Id));

    private static IEnumerable<TDataQuestData> PieceQuests =>
        SmithChores.Pieces.Where(piece => IsOpen(piece.UnlockId)).Select(piece => TableDataCustom.QuestData[piece.UnlockId]);

    private static bool IsOpen(int questId) => QuestManager.Instance.GetQuestData(questId)?.Status == (int)EQuestStatus.Open;
}

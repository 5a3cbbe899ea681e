namespace Garnwick.LocalServer.Template;

/// <summary>What the item pipeline did: the lines to answer with, and the events to hand to the quests.</summary>
public sealed class ItemChanges
{
    public List<ItemBaseInfo> Lines { get; } = [];

    public List<QuestCompleteParam> QuestInputs { get; } = [];

    public void Add(ItemChanges more)
    {
        Lines.AddRange(more.Lines);
        QuestInputs.AddRange(more.QuestInputs);
    }

    public void AddQuestInput(EQuestCompleteType type, int endId, long value) =>
        QuestInputs.Add(new QuestCompleteParam { QuestType = (int)type, EndId = endId, Value = value });

    /// <summary>Hands the events to the quests.</summary>
    /// <returns>The quests that moved.</returns>
    public List<QuestData> UpdateQuests() => QuestTemplate.UpdateQuest(QuestInputs);
}

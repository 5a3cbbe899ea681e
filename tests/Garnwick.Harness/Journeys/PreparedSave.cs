using Garnwick.Client.Foundation.Rules;
using Garnwick.Core.Tables;
using Garnwick.GameService.Net;
using Garnwick.GameService.Records;
using Garnwick.GameService.Templates.GarnwickCol;
using Garnwick.GameService.Templates.Quest;
using Garnwick.LocalServer;
using Record = Garnwick.LocalServer.Model.CharacterInfo;

namespace Garnwick.Harness.Journeys;

/// <summary>Changes the new player's save before the title loads it, so that a scenario can begin in the middle of the game.</summary>
public sealed class PreparedSave
{
    private static Record.Character Druid => DataBase.user.FindCharacter(GameStaticUtil.DruidId)!;

    /// <summary>Items or animals, granted as the game grants them.</summary>
    public PreparedSave Give(int id, int count = 1) =>
        Send(TestAddItemRequest.ProtocolId, new TestAddItemRequest { id = id, count = count });

    /// <summary>Exactly this many of an item, whatever the player had.</summary>
    public PreparedSave SetCount(int id, int count)
    {
        if (DataBase.user.FindItem(id) is null)
            Give(id);
        DataBase.user.FindItem(id)!.count = count;
        return Saved();
    }

    /// <summary>A permanent quest that is done and waits to be claimed.</summary>
    public PreparedSave Complete(int questId)
    {
        Send(QuestInfoRequest.ProtocolId, new QuestInfoRequest());
        var quest = DataBase.user.quest_info.FindGroup(EQuestPeriod.Permanence)!.FindQuest(questId)!;
        (quest.value, quest.Status) = (TableDataCustom.QuestData[questId].QuestEndValue, EQuestStatus.Complete);
        return Saved();
    }

    public PreparedSave History(EPlayHistory counter, int value = 1) =>
        Send(UpdatePlayHistoryRequest.ProtocolId, new UpdatePlayHistoryRequest { id = (int)counter, value = value });

    /// <summary>The lessons on single features are still to come.</summary>
    public PreparedSave AfterBasicTutorial(int savePoint = GameStaticUtil.TutorialEndId)
    {
        DataBase.user.user_info.end_tutorial_id = savePoint;
        return Saved();
    }

    public PreparedSave WithoutTutorials()
    {
        AfterBasicTutorial();
        for (var tutorial = EPlayHistory.TutorialEquipment; tutorial <= EPlayHistory.TutorialReleaseAnimal; tutorial++)
            History(tutorial);
        return this;
    }

    /// <summary>A hero at that level, held already or given now, as in <see cref="Wear"/>.</summary>
    public PreparedSave Hero(int id, int level = 1, bool inParty = true)
    {
        if (DataBase.user.FindCharacter(id) is null)
            Give(id);
        DataBase.user.FindCharacter(id)!.level = level;
        if (inParty && !Druid.pet_list.Exists(pet => pet.id == id))
            Druid.pet_list.Add(new() { id = id, count = 1 });
        return Saved();
    }

    /// <param name="slot">For a relic, 0 to 2.</param>
    public PreparedSave Wear(int id, int level = 1, int slot = 0)
    {
        if (DataBase.user.FindItem(id) is not { count: > 0 })
            Give(id);
        DataBase.user.FindItem(id)!.level = level;

        var type = TableDataCustom.ItemEquipment[id].EquipmentType;
        var order = type == (int)EEquipType.Relics ? slot : -1;
        Druid.equip_item_list.RemoveAll(worn => worn.equip_type == type && (order < 0 || worn.equip_order == order));
        Druid.equip_item_list.Add(new() { equip_item_id = id, equip_type = type, equip_order = order });
        return Saved();
    }

    private PreparedSave Send(int protocolId, BaseRequest request) =>
        Server.Request(protocolId, request, out var response) && response.errorCode == 0
        ? Saved()
        : throw new HarnessFailure($"the save could not be prepared: {request.JsonSerialize()} was refused");

    private PreparedSave Saved()
    {
        DataBase.Save();
        return this;
    }
}

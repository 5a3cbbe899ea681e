/*
 * Turns the room's responses into changes of the client's caches. Handlers are attached when the
 * singleton is created and detached when it is destroyed. Most compare a session id or the druid's
 * view id with the player's own and pass the result to Apply, which hands items to ChangeItemData
 * and quest counters to ChangeQuestInfo. A release goes to ChangeItemData directly, while a
 * resurrection writes to CharacterManager and raises its own refresh.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;
using Garnwick.Protocol.Game;
using Serilog;

namespace Garnwick.Client.World.Session;

// The room's messages that carry gains and losses. Most go to every member, so each is checked for being ours.
public sealed partial class UserDataHelper
{
    /// <summary>
    /// Kept in a field so that OnDestroy detaches from the same object that OnCreate attached to.
    /// </summary>
    private readonly RealTimeEventManager room = RealTimeEventManager.Instance;

    /// <summary>
    /// Null while there is no player or no view. A comparison with the id in a response is then
    /// false, so nothing is taken for ours.
    /// </summary>
    private static int? OwnDruidId => GameManager.Instance?.Player?.Get<RealTimeView>()?.RvId;

    /// <summary>
    /// Without a view the request is sent with 0 as the druid's id.
    /// </summary>
    public static void OnEquipWeapon(int equipmentId) => RealTimeUserEventHelper.SendEquipmentRequest(OwnDruidId ?? 0, equipmentId);

    protected override void OnCreate()
    {
        base.OnCreate();
        // A handler added here needs its counterpart in OnDestroy, or it would go on changing the
        // caches after this object is gone.
        room.userEventHelper.OnRootItemResponseEvent += OnLoot;
        room.userEventHelper.OnRewardItemResponseEvent += OnReward;
        room.unitEventHelper.OnAttackResponseEvent += OnAttack;
        room.unitEventHelper.OnTameAnimalResponseEvent += OnTame;
        room.unitEventHelper.OnRemoveAnimalResponseEvent += OnRelease;
        room.unitEventHelper.OnResurrectionResponseEvent += OnResurrection;
        room.raidEventHelper.OnBossRaidResultResponseEvent += OnRaidResult;
        room.userEventHelper.OnEquipmentResponseEvent += OnEquipmentResponseEvent;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        room.userEventHelper.OnRootItemResponseEvent -= OnLoot;
        room.userEventHelper.OnRewardItemResponseEvent -= OnReward;
        room.unitEventHelper.OnAttackResponseEvent -= OnAttack;
        room.unitEventHelper.OnTameAnimalResponseEvent -= OnTame;
        room.unitEventHelper.OnRemoveAnimalResponseEvent -= OnRelease;
        room.unitEventHelper.OnResurrectionResponseEvent -= OnResurrection;
        room.raidEventHelper.OnBossRaidResultResponseEvent -= OnRaidResult;
        room.userEventHelper.OnEquipmentResponseEvent -= OnEquipmentResponseEvent;
    }

    public void OnEquipmentResponseEvent(EquipmentResponse res) => GameManager.Instance?.Player?.Get<DruidView>()?.ApplyedEquipment(res);

    private static void OnResurrection(ResurrectionResponse response)
    {
        if (response.DruidRvId != OwnDruidId)
            return;

        // Each occurrence of an id gives back one animal, so an id listed twice adds 1 twice. An
        // id without a table row changes no count, but is still logged.
        foreach (var animalId in response.AnimalIds)
        {
            if (TableDataCustom.CharacterInfo.ContainsKey(animalId))
                CharacterManager.Instance.ChangeData(new ItemBaseInfo { ItemId = animalId, Value = 1 });
            Log.Information("ChangeAnimalDataByResurrection [Id: {Id} Value: {Value}]", animalId, 1);
            EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
        }

        // Raised once more after the loop, so the screens refresh even when the list of animals is
        // empty.
        EventManager.Raise(eEvent.ITEM_REFRESH_CHARACTER);
    }

    private void OnLoot(RootItemResponse response) =>
        Apply(RealTimeNetwork.IsSession(response.RootSessionId, RealTimeNetwork.SessionId), response.ListAddItem);

    private void OnReward(RewardItemResponse response) =>
        Apply(response.ItemTargetSessionId == RealTimeNetwork.SessionId, response.ListAddItem);

    private void OnRelease(RemoveAnimalResponse response) => ChangeItemData(response.ListAddItem);

    /// <summary>
    /// Ownership is judged by the view id here, because the response names the owner's druid and
    /// not a session.
    /// </summary>
    private void OnTame(TameAnimalResponse response) =>
        Apply(response.OwnerRvId == OwnDruidId, response.ListAddItem, response.ListAddQuestInfo);

    private void OnAttack(AttackResponse response)
    {
        // One response can hold results for several members, so each result is tested on its own.
        foreach (var result in response.AttackResults)
            Apply(result.ItemTargetSessionId == RealTimeNetwork.SessionId, result.ListAddItem, result.ListAddQuestInfo);
    }

    private void OnRaidResult(BossRaidResultResponse response)
    {
        // The reward names the session that it is for, while the quest counters lie on the
        // response itself. Without a reward there is no session to compare, and nothing is
        // applied.
        if (response.RewardItem is { } reward)
            Apply(reward.ItemTargetSessionId == RealTimeNetwork.SessionId, reward.ListAddItem, response.ListAddQuestInfo);
    }

    /// <summary>
    /// Loot and plain rewards carry no quest counters, so quests may be left out and counts as
    /// empty. What is not ours is dropped whole, items and counters alike.
    /// </summary>
    private void Apply(bool isOurs, IEnumerable<DropItem> items, IEnumerable<Protocol.Game.QuestInfo>? quests = null)
    {
        if (!isOurs)
            return;
        ChangeItemData(items);
        ChangeQuestInfo(quests ?? []);
    }
}

/*
 * Replaces the base rules of play once a raid scene has made this the room's DataController.
 * Normal animals won in the raid go into a tally on the druid, and GetTamingNormalAnimalCount
 * answers from it. Druid deaths lead to the room's CheckRaidGameOver and a boss death to PayOut
 * for each registered session; the win sets IsRaidGameOver, so no loss is announced after it.
 * Pause reports set the player's flag first, then drive the all-away check and the kick timers.
 */
namespace Garnwick.GameRoom.Raid;

/// <summary>The rules of a raid: nothing tamed or lost in it reaches the save, and the boss's death pays every player.</summary>
public sealed partial class GarnwickRoomDataRaidController(GarnwickRoom room, int targetRaidId) : GarnwickRoomDataBaseController(room)
{
    /// <summary>
    /// Holds the seed of the kick timer from a session's first pause report until that session
    /// reports itself back.
    /// </summary>
    private readonly Dictionary<ulong, ulong> dicPauseToKickTimer = [];

    /// <summary>A master that goes into the background hands over to a player who is there; with none, the raid ends.</summary>
    public override void ChangeMasterInRaidRequest(ulong sessionId)
    {
        foreach (var (candidate, player) in CustomRoom.DicPlayerStatus)
        {
            if (candidate == sessionId || player.IsPauseStatus)
                continue;

            CustomRoom.ChangeMaster(candidate);
            return;
        }

        // Reached when nobody else is there to take over. Two players who are both away end the
        // room; a lone player, with a count of 1, does not end it here.
        if (CustomRoom.DicPlayerStatus.Count > 1)
            CustomRoom.EndRoom(null);
    }

    /// <summary>A raid does not pause. A player who stays away is kicked, and it ends when everyone is away.</summary>
    public override void PlayerPauseStatusRequest(ulong sessionId, PlayerStatusRequest request)
    {
        CustomRoom.DicPlayerStatus.GetValueOrDefault(sessionId)?.IsPauseStatus = request.PauseStatus;
        if (request.PauseStatus)
            CheckAllPlayersStatusInBackground();
        CheckPauseToKickCheck(sessionId, request.PauseStatus);
    }

    protected override long GetTamingNormalAnimalCount(DruidStatus druid, RT_SavePlayerData playerData) => druid.GetRaidNormalAnimalCount();

    protected override void AddItemTameAnimal(DruidStatus druid, AnimalStatus animal, TameAnimalResponse response)
    {
        if (animal.IsNormalAnimal())
            druid.AddRaidNormalAnimalCount(animal.AnimalId, 1);
    }

    protected override void AnimalKillItemDrop(int animalId, IList<DropItem> listAddItem) =>
        ItemTableManager.GetDropItemGoldOnly(animalId, listAddItem);

    protected override void AddItemAttackResult(DruidStatus ownerDruid, int animalId, int count, AttackResult response) =>
        ownerDruid.AddRaidNormalAnimalCount(animalId, count);

    protected override void OnDruidDeadApplyItems(DruidStatus druid, RT_SavePlayerData? playerData, AttackResult response)
    {
        // The flag must be up before CheckRaidGameOver, which compares the number of dead players
        // with the number of saves. With three saves, the third death announces the loss.
        CustomRoom.DicPlayerStatus.GetValueOrDefault(CustomRoom.SessionOf(druid))?.IsDie = true;
        CustomRoom.CheckRaidGameOver();
        // AnimalsOf returns a copied list, so the loop survives removals from DicAnimalStatus.
        foreach (var animal in CustomRoom.AnimalsOf(druid.RvId))
            DeleteAnimal([animal.RvId]);
    }

    protected override void ClearRaidBossRewardItem(int animalId, double clearTime)
    {
        CustomRoom.IsRaidGameOver = true;
        foreach (var sessionId in Saves.SessionIds)
            PayOut(sessionId, animalId, clearTime);

        // The query is lazy; the spread below runs it to its end before DeleteAnimal gets the ids.
        var stillWild = CustomRoom.DicAnimalStatus.Values.Where(animal => animal.IsAlive && CustomRoom.OwnerOf(animal) is null);
        DeleteAnimal([.. stillWild.Select(animal => animal.RvId)]);
    }

    /// <summary>Every player gets the kill; the items cost a ticket.</summary>
    private void PayOut(ulong sessionId, int bossId, double clearTime)
    {
        var reward = new RewardItemResponse { ItemTargetSessionId = sessionId };
        // Without a raid row or a ticket the item drops are skipped, but the quest kill, the save
        // and the winning result still follow.
        if (TableDataCustom_RT.RaidInfo.GetData(bossId) is { } raid && Saves.TryUseItem(sessionId, raid.TicketItem, 1, reward.ListAddItem))
        {
            ItemTableManager.GetDropItem(bossId, reward.ListAddItem);
            ItemTableManager.GetHuntItem(bossId, reward.ListAddItem);
        }

        var response = new BossRaidResultResponse { Clear = true, RewardItem = reward, ClearTotalTime = clearTime };
        Saves.AddQuestKill(sessionId, bossId, 1, response.ListAddQuestInfo);
        Saves.AddPlayerData(sessionId, reward.ListAddItem);
        Saves.Save(sessionId);
        CustomRoom.SendTo(sessionId, GamePacketId.BossRaidResultRes, response);
    }

    private void CheckAllPlayersStatusInBackground()
    {
        if (CustomRoom.DicPlayerStatus.Values.All(player => player.IsPauseStatus))
            CustomRoom.EndRoom(null);
    }

    private void CheckPauseToKickCheck(ulong sessionId, bool isPause)
    {
        var timers = CustomRoom.Timers;
        // A repeated pause report leaves the running timer alone, so it cannot extend the limit. A
        // return without a timer does nothing.
        if (isPause && !dicPauseToKickTimer.ContainsKey(sessionId))
            dicPauseToKickTimer[sessionId] = timers.After(Tunables.PauseKickLimitMs, () => CustomRoom.BanPlayer(sessionId, false));
        else if (!isPause && dicPauseToKickTimer.Remove(sessionId, out var seed))
            timers.Cancel(seed);
    }
}

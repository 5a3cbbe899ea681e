using Garnwick.Core.Timing;

namespace Garnwick.GameRoom.Rules;

// What follows a settled hit: second chances, clean-up, losses and the killer's rewards.
public partial class GarnwickRoomDataBaseController
{
    private const int BodyLingersMs = 1500;
    private const int TameableBodyLingersMs = 30000;

    protected virtual void AnimalKillItemDrop(int animalId, IList<DropItem> listAddItem) =>
        ItemTableManager.GetDropItem(animalId, listAddItem);

    /// <summary>Changes how many of a species the owner has.</summary>
    protected virtual void AddItemAttackResult(DruidStatus ownerDruid, int animalId, int count, AttackResult response)
    {
        response.ListAddItem.AddDelta(animalId, count);
        Saves.AddPlayerData(CustomRoom.SessionOf(ownerDruid), response.ListAddItem);
    }

    /// <summary>A druid that dies loses all its normal animals.</summary>
    protected virtual void OnDruidDeadApplyItems(DruidStatus druid, RT_SavePlayerData? playerData, AttackResult response)
    {
        if (playerData is null)
            return;

        // An animal's entry holds the change since the player came in, so "none left" is minus what was brought.
        foreach (var entry in playerData.DicItem.Values.Where(entry => Characters.IsNormalAnimal(entry.ItemId)).ToList())
        {
            var brought = druid.GetAnimalPrevCount(entry.ItemId);
            response.ListAddItem.AddDelta(entry.ItemId, -(entry.ItemCount + brought));
            playerData.DicItem[entry.ItemId] = entry with { ItemCount = -brought };
        }
    }

    private void ApplyAttackResultForDruid(DruidStatus druid, UnitBaseStatus? attacker, AttackResult result, bool reflectDamage)
    {
        if (druid.IsAlive)
        {
            Effects.OnDruidSurvived(druid, attacker, result.AtkData.Damage, reflectDamage);
            return;
        }

        if (CustomRoom.RoomKind == RoomKind.Test)
        {
            result.TargetState = UnitState.Resurrection;
            return;
        }

        // Its slows go with its buffs: unlike a hero's, a druid's revival does not set the stats afresh.
        druid.ResetMoveSpeedAdditional();
        RemoveAllBuff(druid, sendPacket: true);
        var sessionId = result.ItemTargetSessionId = CustomRoom.SessionOf(druid);
        OnDruidDeadApplyItems(druid, Saves.GetPlayerSaveData(sessionId), result);
        foreach (var animal in CustomRoom.AnimalsOf(druid.RvId))
            animal.OwnerRvId = Ids.None;
        Saves.Save(sessionId);
    }

    private void ApplyAttackResultForAnimal(AnimalStatus animal, UnitBaseStatus? attacker, AttackResult result)
    {
        if (animal is { IsAlive: true, IsAboveNormalTier: true })
            Effects.OnHeroSurvived(animal);
        else if (animal is { IsAlive: false, Species: not null })
            OnAnimalDied(animal, attacker, result);
    }

    private void OnAnimalDied(AnimalStatus animal, UnitBaseStatus? attacker, AttackResult result)
    {
        var owner = CustomRoom.OwnerOf(animal);
        var goneForGood = animal.Species is { Grade: < Characters.RaidBossGrade };
        if (owner is { IsAlive: true })
        {
            if (Effects.ApplyDeadToBerserker(owner, animal, result))
                return;

            Effects.OnOwnAnimalDied(owner, animal);
            if (animal.IsHero)
            {
                ScheduleRebirth(owner, animal);
                goneForGood = false;
            }
        }

        // A last stand can be cut short, and must not outlive the hero.
        animal.IsBerserker = false;
        if (goneForGood)
            ScheduleRemoval(animal);
        RemoveAllBuff(animal, sendPacket: true);

        // The test scene's animals come from nowhere, so their deaths must not be taken from the save.
        var costsOwner = CustomRoom.RoomKind != RoomKind.Test;
        if (owner is null)
        {
            RewardKill(animal, CustomRoom.DruidBehind(attacker is null ? null : CustomRoom.FindUnit(attacker.RvId)), result);
        }
        else if (goneForGood && costsOwner && Saves.GetPlayerSaveData(CustomRoom.SessionOf(owner)) is { } record)
        {
            result.ItemTargetSessionId = record.SessionId;
            AddItemAttackResult(owner, animal.AnimalId, -1, result);
        }
    }

    private void ScheduleRemoval(AnimalStatus animal)
    {
        // The tutorial waits for as long as it takes the player to tame.
        if (dicAnimalDeleteTimer.ContainsKey(animal.RvId) || (animal.IsCanTame && CustomRoom.IsTutorial))
            return;

        var delay = animal.IsCanTame ? TameableBodyLingersMs : BodyLingersMs;
        dicAnimalDeleteTimer[animal.RvId] = CustomRoom.Timers.After(delay, () => DeleteAnimal([animal.RvId]));
    }

    private void RewardKill(AnimalStatus animal, DruidStatus? killer, AttackResult result)
    {
        if (killer is not null)
            Effects.ApplyKillToRecoveryAlphaAnimal(killer, animal, result);

        if (animal.IsRaidBoss)
        {
            if (!CustomRoom.IsRaidGameOver)
                ClearRaidBossRewardItem(animal.AnimalId, (GameClock.UtcNow - CustomRoom.LoadWorldDateTime).TotalSeconds);
        }
        else if (killer is not null)
        {
            var sessionId = result.ItemTargetSessionId = CustomRoom.SessionOf(killer);
            AnimalKillItemDrop(animal.AnimalId, result.ListAddItem);
            Saves.AddPlayerData(sessionId, result.ListAddItem);
            Saves.AddQuestKill(sessionId, animal.AnimalId, 1, result.ListAddQuestInfo);
            CustomRoom.OnKillWildAnimal?.Invoke(animal);
        }
    }

    private void RemoveAllBuff(UnitBaseStatus unit, bool sendPacket)
    {
        Buffs.RemoveAllBuff(unit, sendPacket);
        FreezeChecks.CancelChecksOn(unit);
    }
}

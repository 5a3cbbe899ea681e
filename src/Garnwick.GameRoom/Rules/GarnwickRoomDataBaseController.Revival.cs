namespace Garnwick.GameRoom.Rules;

// How an animal gets its stats from its druid, and how heroes come back.
public partial class GarnwickRoomDataBaseController
{
    public const int FullHealthPercent = 100;

    private const int RelicRevivalDelayMs = 1000;

    // In the order of death.
    private readonly OrderedDictionary<int, ulong> dicHeroAnimalResurrection = [];

    /// <summary>Sets an animal's stats afresh, at full health, from its level and its druid's equipment.</summary>
    /// <param name="activeBuff">False where relics rest.</param>
    public void ApplyBuffToAnimalFromDruid(DruidStatus owner, AnimalStatus animal, bool activeBuff)
    {
        var level = owner.GetAnimalLevel(animal.AnimalId);
        TableDataCustom_RT.GetAnimalHealthByLevel(animal.AnimalId, level, out var health);
        TableDataCustom_RT.GetAnimalAtkByLevel(animal.AnimalId, level, out var attack);
        if (animal.Species is null)
        {
            animal.SetHealth(health);
            animal.Attack = attack;
            CustomRoom.LogError($"[ApplyBuffToAnimalFromDruid] CharacterInfo[{animal.AnimalId}] is null");
            return;
        }

        var worn = owner.ListEquipItem;
        var (healthStat, attackStat) = animal.IsHero
            ? (EquipmentBuffType.BuffHeroHealth, EquipmentBuffType.BuffHeroAttack)
            : (EquipmentBuffType.BuffNormalHealth, EquipmentBuffType.BuffNormalAttack);
        animal.SetHealth(health.RaisedByPermyriad(owner.OwnedStat(healthStat)) + Gear.GetBonusHpAnimal(animal.AnimalId, owner, worn));
        animal.Attack = attack.RaisedByPermyriad(owner.OwnedStat(attackStat));
        animal.RaidBossDamagePercent = animal.IsHero ? owner.OwnedStat(EquipmentBuffType.BuffHeroRaidBossDamage) : 0;
        animal.HitDamageFactor = 100 + Gear.GetBonusHitDamageFactor(worn, animal);
        animal.IncreaseAtkPercent = 1;
        animal.AttackSpeedFactor = 1;
        animal.MoveSpeedFactor = 1;
        animal.ResetMoveSpeedAdditional();
        if (activeBuff)
            StartHeroRelics(animal, worn);
    }

    /// <summary>Starts the countdown of an animal's resting shield, if that is its ability.</summary>
    public void CheckBuffToAnimal(AnimalStatus animal)
    {
        if (Abilities.CheckNoDamageToShield(animal.AnimalId) is { } shield)
            Buffs.GenerateShieldByNoDamage(animal, shield);
    }

    /// <summary>The druid's hero that died last and still waits for its rebirth.</summary>
    public AnimalStatus? GetRecentlyDeadHeroAnimal(int ownerRvId)
    {
        var waiting = dicHeroAnimalResurrection.Where(hero => CustomRoom.Timers.RemainingMs(hero.Value) > 0).Select(hero => hero.Key);
        return CustomRoom.FindAnimals(waiting).LastOrDefault(hero => hero.OwnerRvId == ownerRvId);
    }

    /// <summary>Brings a hero back a moment from now, if the relic's gate is open both now and then.</summary>
    public void ResurrectionAnimalByRelic(DruidStatus owner, AnimalStatus hero, RelicCast revival)
    {
        if (!Buffs.CheckCoolTimeBuff(owner, revival.BuffId))
            return;

        CustomRoom.Timers.After(RelicRevivalDelayMs, () =>
        {
            if (!hero.IsAlive && Buffs.StartCoolTimeBuff(owner, revival.BuffId, revival.CoolTime))
                ResurrectionAnimal(hero, revival.Percent, revival.BuffId);
        });
    }

    /// <summary>Revives an animal whose druid lives.</summary>
    public void ResurrectionAnimal(AnimalStatus animal, int healthPercent = FullHealthPercent, int buffId = 0)
    {
        if (CustomRoom.OwnerOf(animal) is not { IsAlive: true } owner)
            return;

        // What a body picked up would later be taken back from the fresh stats.
        RemoveAllBuff(animal, sendPacket: false);
        animal.ClearShield();
        animal.ResetInvincible();
        ApplyBuffToAnimalFromDruid(owner, animal, activeBuff: true);
        animal.Health = animal.HealthMax.Percent(healthPercent);
        animal.UnitState = UnitState.Alive;
        Buffs.StartAbilityCoolTime(animal);
        CheckBuffToAnimal(animal);

        CustomRoom.SendUnitStatusUpdate(animal);
        if (buffId > 0)
            CustomRoom.SendUnitActiveBuff(animal, buffId);
        if (dicHeroAnimalResurrection.Remove(animal.RvId, out var seed))
            CustomRoom.Timers.Cancel(seed);
    }

    private void ScheduleRebirth(DruidStatus owner, AnimalStatus hero)
    {
        // However much a relic takes off, there must be a timer.
        var delay = Math.Max(Tunables.HeroRebornMs - Gear.CheckResurrectionTime(owner.ListEquipItem), 1);
        if (dicHeroAnimalResurrection.ContainsKey(hero.RvId))
            return;

        dicHeroAnimalResurrection[hero.RvId] = CustomRoom.Timers.After(delay, () => ResurrectionAnimal(hero));
        RealTimeLogMgr.Info($"Hero Animal Resurrection({delay}ms) Rv[{hero.RvId}]", LogLevel.H);
    }

    private void StartHeroRelics(AnimalStatus animal, List<EquipItem> worn)
    {
        if (Gear.GetBonusAttackSpeed(worn, animal) is { } haste)
        {
            animal.AttackSpeedFactor = 1f + haste.Percent / 100f;
            Buffs.AddBuff(animal, haste.BuffId, RealTimeRoomBuffHandler.Unlimited);
        }

        if (!animal.IsHero)
            return;

        foreach (var buffId in Gear.GetBuffsBonusAtkForAlpha(worn).Concat(Gear.GetBuffsBonusHealthForAlpha(worn)))
            Buffs.AddBuff(animal, buffId);
        Effects.MarkHeroHealthBonuses(animal, worn);
        if (Gear.CheckNoDamageToShieldAlphaAnimal(worn) is { } shield)
            Buffs.GenerateShieldByNoDamage(animal, shield);
    }
}

namespace Garnwick.GameRoom.Units;

/// <summary>A player's avatar, with the equipment and the party it brought into the room.</summary>
public sealed class DruidStatus(int rvId, string ownerUserId) : UnitBaseStatus(rvId)
{
    public const int CheatPowerOff = 0;
    public const int CheatPowerOn = 1;
    public const int CheatPowerSub = 2;

    private const int SetTypeCount = 3;
    private const int PowerModeAttack = 999_999;
    private const int SubPowerModeAttack = 99_999;

    private readonly int[] equipmentTypeBonusDamagePercent = new int[SetTypeCount];
    private readonly Dictionary<int, int> dicRaidOnlyAnimalCount = [];

    public string OwnerUserId { get; } = ownerUserId;
    public int BonusSlotCount { get; set; }

    /// <summary>The worn items.</summary>
    public List<EquipItem> ListEquipItem { get; private set; } = [];

    /// <summary>Every equipment item that the player owns.</summary>
    public List<EquipItem> ListAllEquipItem { get; private set; } = [];

    public List<AnimalCharacter> ListAnimal { get; private set; } = [];

    /// <summary>The attack mode that a debug command sets: 0 off, 1 the power mode, 2 the lesser one.</summary>
    public int CheatPower { get; set; }

    public void SetLoadout(IEnumerable<EquipItem> worn, IEnumerable<EquipItem> owned, IEnumerable<AnimalCharacter> party)
    {
        ListEquipItem = [.. worn];
        ListAllEquipItem = [.. owned];
        ListAnimal = [.. party];
        CalculateEquipmentTypeBonusDamage();
    }

    /// <summary>Works the stats out from the equipment, which also heals the druid fully.</summary>
    public void ApplyEquipmentStats()
    {
        var row = TableDataCustom_RT.CharacterInfo.GetData(Characters.Druid)
            ?? throw new InvalidDataException($"CharacterInfo has no row {Characters.Druid} for the druid.");

        SetHealth(row.Hp.RaisedByPermyriad(OwnedStat(EquipmentBuffType.BuffDruidHealth)));
        Attack = row.Atk.RaisedByPermyriad(OwnedStat(EquipmentBuffType.BuffDruidAttack));
        CriticalPercent = OwnedStat(EquipmentBuffType.BuffDruidCritical);
        CriticalDamagePercent = OwnedStat(EquipmentBuffType.BuffDruidCriticalDamage);
        RaidBossDamagePercent = OwnedStat(EquipmentBuffType.BuffDruidRaidBossDamage);
        MoveSpeedFactor = 1 + Gear.GetBonusMoveSpeed(ListEquipItem);
        BonusAttackRange = 1 + Gear.GetBonusAttackRange(ListEquipItem);

        // The relics for attack speed and damage taken act on heroes only.
        AttackSpeedFactor = 1;
        HitDamageFactor = 100;
    }

    /// <summary>A stat summed over all owned items, in hundredths of a percent.</summary>
    public int OwnedStat(EquipmentBuffType stat) => Gear.GetEquipmentDruidStats(ListAllEquipItem, stat);

    public override int AttackValue(GarnwickRoom room, float addAtk = 0)
    {
        if (CheatPower == CheatPowerOff)
            return (int)((IncreaseAtkPercent + addAtk) * (Attack + Gear.GetBonusAtkDruid(Attack, ListEquipItem)));

        RealTimeLogMgr.Info($"Rv[{RvId}] is CheatPowerMode", LogLevel.H);
        return CheatPower == CheatPowerSub ? SubPowerModeAttack : PowerModeAttack;
    }

    public override int AttackOriginValue() => TableDataCustom_RT.CharacterInfo.GetData(Characters.Druid)?.Atk ?? 0;

    public int GetAnimalLevel(int animalId) => Math.Max(1, ListAnimal.Find(animal => animal.Id == animalId)?.Level ?? 1);

    /// <summary>How many of a species the player had on entering the room.</summary>
    public int GetAnimalPrevCount(int animalId) => ListAnimal.Find(animal => animal.Id == animalId)?.Count ?? 0;

    /// <summary>The set bonus, in percent, against animals of one type.</summary>
    public int GetEquipmentTypeBonusDamage(int targetType) =>
        targetType is >= 0 and < SetTypeCount ? equipmentTypeBonusDamagePercent[targetType] : 0;

    public void AddRaidNormalAnimalCount(int id, int count) =>
        dicRaidOnlyAnimalCount[id] = dicRaidOnlyAnimalCount.GetValueOrDefault(id) + count;

    public int GetRaidNormalAnimalCount() => dicRaidOnlyAnimalCount.Values.Sum();

    private void CalculateEquipmentTypeBonusDamage()
    {
        for (var type = 0; type < SetTypeCount; type++)
        {
            var pieces = ListEquipItem.Count(item => TableDataCustom_RT.ItemEquipment.GetData(item.ItemId)?.UpgradeType == type);
            equipmentTypeBonusDamagePercent[type] = Tunables.SetBonusPercent(pieces);
            RealTimeLogMgr.Info($"[Bonus Damage] Setting Type=[{type}] Percent=[{equipmentTypeBonusDamagePercent[type]}]", LogLevel.H);
        }
    }
}

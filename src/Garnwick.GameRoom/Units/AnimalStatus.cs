namespace Garnwick.GameRoom.Units;

/// <summary>An animal in play: wild, tamed or a raid boss.</summary>
public sealed class AnimalStatus(int rvId, int animalId) : UnitBaseStatus(rvId)
{
    public int AnimalId { get; } = animalId;

    /// <summary>The animal's table row; null for an id that the table lacks.</summary>
    public RT_TDataCharacterInfo? Species { get; } = TableDataCustom_RT.CharacterInfo.GetData(animalId);

    /// <summary>Its druid; for a wild animal, the first animal of its group.</summary>
    public int OwnerRvId { get; set; }

    public bool IsCanTame { get; set; }
    public List<int> ListAttribute { get; } = [];

    public bool IsHero => Species is { Tier: Characters.HeroTier };
    public bool IsAboveNormalTier => Species is { Tier: > Characters.NormalTier };
    public bool IsRaidBoss => Species is { Grade: Characters.RaidBossGrade };

    public bool IsNormalAnimal() => Species is { Tier: Characters.NormalTier };

    public int GetAnimalType() => Species?.Type ?? Ids.None;

    public override int AttackValue(GarnwickRoom room, float addAtk = 0)
    {
        try
        {
            var bonus = room.OwnerOf(this) is { } owner ? Gear.GetBonusAtkAnimal(AnimalId, owner.ListEquipItem, Attack) : 0;
            return (int)((IncreaseAtkPercent + addAtk) * (Attack + bonus));
        }
        catch (InvalidDataException error)
        {
            RealTimeLogMgr.Error($"AttackValue[{AnimalId}] Error : {error.Message}", LogLevel.H);
            return 0;
        }
    }

    public override int AttackOriginValue() => Species?.Atk ?? 0;
}

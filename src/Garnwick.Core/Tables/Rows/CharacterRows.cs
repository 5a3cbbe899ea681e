// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>The druid, an animal, a hero animal or a raid boss.</summary>
public sealed class TDataCharacterInfo : TableRow<int>
{
    public int Id { get; set; }
    public string Name { get; set; }
    public int SubType { get; set; }
    public int Tier { get; set; } // 0 normal, above 0 hero
    public int Type { get; set; } // 0 mammal, 1 reptile, 2 insect, 3 sea creature
    public int Grade { get; set; } // 1 normal, 2 elite, 3 middle boss, 4 boss, 5 raid boss
    public int Area { get; set; }
    public int Atk { get; set; }
    public int Hp { get; set; }
    public int UpgradeType { get; set; }
    public int DefaultLevel { get; set; }
    public int MaxLevel { get; set; }
    public int DefaultRank { get; set; }
    public int OpenClass { get; set; }
    public int BuffType { get; set; }
    public int[]? BuffValue { get; set; }
    public int UnlockId { get; set; }
    public int[]? HuntItemType { get; set; }
    public int[]? HuntItemMin { get; set; }
    public int[]? HuntItemMax { get; set; }
    public int DropGoldMin { get; set; }
    public int DropGoldMax { get; set; }
    public int[]? DropItemType { get; set; }
    public int[]? DropItemPer { get; set; } // percent
    public int[]? DropItemMin { get; set; }
    public int[]? DropItemMax { get; set; }
    public int SellItemId { get; set; }
    public int SellPrice { get; set; }
    public float AtkCoolTime { get; set; }
    public float MovingSpeed { get; set; }
    public float AtkSyncNormalizeTime { get; set; } // the fraction of the attack animation at which the hit lands
    public int Sort { get; set; } // -1 hides a hero from the management list
    public bool IsDuplicate { get; set; }
    public bool Enable { get; set; } // random rewards may choose it
    public string ItemInfo_langId { get; set; }
    public int TamingItemId { get; set; }
    public int AnimalSize { get; set; } // 0 small to 3 very big
    public string AnimalSoundId { get; set; }
    public float SkillRange { get; set; }
    public float AtkRange { get; set; }
    public float HPBarHeight { get; set; }

    public override int PK() => Id;
}

/// <summary>The hero form of a field animal.</summary>
public sealed class TDataFieldHeroInfo : TableRow<int>
{
    public int Id { get; set; }
    public int Hero { get; set; }

    public override int PK() => Id;
}

/// <summary>A buff or an ability.</summary>
public sealed class TDataBuffList : TableRow<int>
{
    public int Id { get; set; }
    public int BuffType { get; set; }
    public int[]? ValueType { get; set; }
    public string Name { get; set; }
    public int AvoidType { get; set; }
    public int CrowdControl { get; set; }
    public int CoolTime { get; set; }
    public int[]? NearAttackRepeat { get; set; } // attack kind, target kind, then values
    public int TargetLimit { get; set; }

    public override int PK() => Id;
}

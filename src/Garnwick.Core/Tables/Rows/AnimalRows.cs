namespace Garnwick.Core.Tables.Rows;

/// <summary>Stat growth of animals at one level.</summary>
public sealed class TDataAnimalUpgrade : TableRow<int>
{
    public int Level { get; set; }
    public int ConsumeItemId { get; set; }
    public int ConsumeItemValue { get; set; }
    public int AtkIncreasePer { get; set; }
    public int HpIncreasePer { get; set; }

    public override int PK() => Level;
}

/// <summary>The upgrade prices of one hero animal; the lists are parallel, and -1 is free.</summary>
public sealed class TDataAnimalUpgradePrice : TableRow<int>
{
    public int Id { get; set; }
    public int[]? UpgradeLv { get; set; }
    public int[]? UpgradeItemType { get; set; }
    public int[]? UpgradeItemValue { get; set; }

    public override int PK() => Id;
}

/// <summary>The price of one more animal slot.</summary>
public sealed class TDataOpenAnimalSlot : TableRow<int>
{
    public int Id { get; set; }
    public int OpenItemId { get; set; }
    public int OpenItemValue { get; set; }

    public override int PK() => Id;
}

/// <summary>The animal groups of one spawn area; element i of every list describes group i.</summary>
public sealed class TDataMonsterSpawn : TableRow<int>
{
    public int Areaidx { get; set; }
    public int[]? AnimalCommunity { get; set; }
    public int[]? AnimalCountMin { get; set; }
    public int[]? AnimalCountMax { get; set; }
    public int[]? TameCountMin { get; set; }
    public int[]? TameCountMax { get; set; }
    public int[]? RegenerationCount { get; set; } // most alive at once
    public int[]? RegenerationTime { get; set; }
    public int[]? HeroPercentage { get; set; } // out of 10000
    public int[]? HeroLimit { get; set; }
    public int[]? HeroPercentageNight { get; set; }
    public int[]? HeroLimitNight { get; set; }

    public override int PK() => Areaidx;
}

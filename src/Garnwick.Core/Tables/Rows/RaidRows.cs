// A row's texts, like its lists, stay null until Serialize fills them.
#pragma warning disable CS8618

namespace Garnwick.Core.Tables.Rows;

/// <summary>The raid of one boss, keyed by the boss's character id.</summary>
public sealed class TDataRaidInfo : TableRow<int>
{
    public int Id { get; set; }
    public int[]? NeedItem { get; set; }
    public int TicketItem { get; set; }
    public string WorldName { get; set; }
    public int LimitTime { get; set; }

    public override int PK() => Id;
}

/// <summary>One attack pattern of a raid boss.</summary>
public sealed class TDataCharacterAttackInfo : TableRow<int>
{
    public int Id { get; set; }
    public string MethodName { get; set; }
    public int AttackPer { get; set; }
    public int BuffId { get; set; }
    public int[]? BuffValue { get; set; }
    public float BuffTime { get; set; }
    public int CoolTime { get; set; }
    public float AfterDelay { get; set; }
    public float RestTime { get; set; }
    public int RangeType { get; set; } // 1 sector, 2 rectangle
    public float AttackRange { get; set; }
    public float AttackAngle { get; set; } // a sector's opening in degrees, or a rectangle's width
    public float AttackDelay { get; set; } // wind-up in seconds
    public int CustomValue01 { get; set; }
    public int[]? CustomValue02 { get; set; }
    public int HitEffectId { get; set; }

    public override int PK() => Id;

    /// <summary>A copy to change. It shares the lists with this row.</summary>
    public TDataCharacterAttackInfo Clone() => (TDataCharacterAttackInfo)MemberwiseClone();
}

/// <summary>The phases of a raid boss and the attacks it uses in each.</summary>
public sealed class TDataCharacterPhaseInfo : TableRow<int>
{
    public int Id { get; set; }
    public int[]? PhaseStartHp { get; set; } // percent of full health
    public int[]? Phase01Attack { get; set; }
    public int[]? Phase02Attack { get; set; }
    public int[]? Phase03Attack { get; set; }

    public override int PK() => Id;
}

/// <summary>The message scripts tied to holding a number of raid stones.</summary>
public sealed class TDataRaidStoneScriptsData : TableRow<int>
{
    public int Id { get; set; }
    public int[]? ScriptsId { get; set; } // before the stone is given, then once it is held

    public override int PK() => Id;
}

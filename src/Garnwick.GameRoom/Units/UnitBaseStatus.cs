using static System.FormattableString;

namespace Garnwick.GameRoom.Units;

/// <summary>The authoritative state that druids and animals share.</summary>
public abstract class UnitBaseStatus(int rvId)
{
    private int invincible;

    public int RvId { get; } = rvId;
    public int Health { get; set; }
    public int HealthMax { get; private set; }
    public TeamFlag TeamFlag { get; set; }
    public UnitState UnitState { get; set; }
    public int Attack { get; set; }

    // These three are in hundredths of a percent.
    public int CriticalPercent { get; set; }
    public int CriticalDamagePercent { get; set; }
    public int RaidBossDamagePercent { get; set; }

    public float IncreaseAtkPercent { get; set; } = 1;
    public float MoveSpeedFactor { get; set; } = 1;
    public float MoveSpeedAdditional { get; set; }

    /// <summary>How often the speed was set afresh. A slow that began before gives nothing back at its end.</summary>
    public int MoveSpeedResets { get; private set; }
    public float AttackSpeedFactor { get; set; } = 1;
    public float AttackSpeedAdditional { get; set; }
    public float BonusAttackRange { get; set; } = 1;

    /// <summary>Damage taken, in percent.</summary>
    public int HitDamageFactor { get; set; } = 100;

    public bool IsStun { get; set; }
    public bool IsFreeze { get; set; }
    public bool IsBerserker { get; set; }
    public bool CheatInvincible { get; set; }

    /// <summary>Buff id to its stack count (or its phase). Clients see the order.</summary>
    public OrderedDictionary<int, int> DicBuffDic { get; } = [];

    /// <summary>Buff id to what is left of that shield. The oldest absorbs first.</summary>
    public OrderedDictionary<int, int> DicShieldBuff { get; } = [];

    public List<int> ListNearTarget { get; } = [];
    public List<int> ListSkillRangeTarget { get; } = [];
    public int Targeting { get; set; } = Ids.None;
    public Action? ActionHealthChange { get; set; }

    public bool IsAlive => Health > 0;
    public bool IsInvincible => invincible > 0;
    public bool CanAct => !IsStun && !IsFreeze;

    /// <summary>Health as a percent of its maximum.</summary>
    public float HealthShare => (float)Health / HealthMax * 100f;

    /// <summary>What a hit of this unit deals before the target's defences.</summary>
    public abstract int AttackValue(GarnwickRoom room, float addAtk = 0);

    /// <summary>The attack in the unit's table row.</summary>
    public abstract int AttackOriginValue();

    public bool HasBuff(int buffId) => DicBuffDic.ContainsKey(buffId);

    public void IncreaseAttackPercent(int value)
    {
        IncreaseAtkPercent = RoundedAtkPercent(IncreaseAtkPercent + value / 100f);
        RealTimeLogMgr.Info(Invariant($"[IncreaseAttackPercent] Rv[{RvId}] AtkPercent[{value}%] ResultAtkPercent [{IncreaseAtkPercent}]"), LogLevel.D);
    }

    public void DecreaseAttackPercent(int value)
    {
        IncreaseAtkPercent = RoundedAtkPercent(IncreaseAtkPercent - value / 100f);
        RealTimeLogMgr.Info(Invariant($"[DecreaseAttackPercent] Rv[{RvId}] AtkPercent[{value}%] ResultAtkPercent [{IncreaseAtkPercent}]"), LogLevel.D);
    }

    public void IncreaseAtkSpeedPercent(int value)
    {
        AttackSpeedFactor += value / 100f;
        RealTimeLogMgr.Info(Invariant($"[IncreaseAtkSpeed] Rv[{RvId}] Percent[{value}%] ResultPercent [{AttackSpeedFactor}]"), LogLevel.D);
    }

    public void DecreaseAtkSpeedPercent(int value)
    {
        AttackSpeedFactor -= value / 100f;
        RealTimeLogMgr.Info(Invariant($"[DecreaseAtkSpeed] Rv[{RvId}] Percent[{value}%] ResultPercent [{AttackSpeedFactor}]"), LogLevel.D);
    }

    public float MoveSpeed() => Math.Max(MoveSpeedFactor + MoveSpeedAdditional, Tunables.MoveSpeedFloor);

    public float AttackSpeed()
    {
        var (floor, cap) = Tunables.AttackSpeedLimits;
        return Math.Min(Math.Max(AttackSpeedFactor + AttackSpeedAdditional, floor), cap);
    }

    public void ResetMoveSpeedAdditional()
    {
        MoveSpeedAdditional = 0;
        MoveSpeedResets++;
    }

    public int ShieldValue() => DicShieldBuff.Count == 0 ? 0 : DicShieldBuff.Values.Sum();

    public void AddShield(int buffId, int shieldAmount) => DicShieldBuff[buffId] = shieldAmount;

    public void RemoveShield(int buffId) => DicShieldBuff.Remove(buffId);

    public void ClearShield() => DicShieldBuff.Clear();

    /// <summary>Lets the shields absorb damage and ends those that are used up.</summary>
    /// <returns>The damage that gets through.</returns>
    public int DamageShield(GarnwickRoom room, int damage)
    {
        if (CheatInvincible || IsInvincible || DicShieldBuff.Count == 0)
            return damage;

        List<int> usedUp = [];
        foreach (var (buffId, amount) in DicShieldBuff.ToArray())
        {
            if (damage < amount)
            {
                DicShieldBuff[buffId] = amount - damage;
                damage = 0;
                break;
            }

            damage -= amount;
            usedUp.Add(buffId);
        }

        foreach (var buffId in usedUp)
            room.BuffHandler.RemoveShield(this, buffId);
        return damage;
    }

    public void AddInvincible() => invincible++;

    public void RemoveInvincible() => invincible = Math.Max(invincible - 1, 0);

    public void ResetInvincible() => invincible = 0;

    /// <summary>Sets the maximum and fills the health up to it.</summary>
    public void SetHealth(int value) => Health = HealthMax = value;

    public void Damage(int damage, int minHealth = 0)
    {
        if (CheatInvincible || IsInvincible)
        {
            RealTimeLogMgr.Info($"Rv[{RvId}] is Invincible", LogLevel.H);
            return;
        }

        Health = Math.Max(Health - damage, minHealth);
        ActionHealthChange?.Invoke();
    }

    public void Recovery(int heal)
    {
        Health = Math.Min(Health + heal, HealthMax);
        ActionHealthChange?.Invoke();
    }

    // Rounded, so that a raise and its end cancel out exactly.
    private static float RoundedAtkPercent(float percent) => (float)Math.Round((double)percent, 6, MidpointRounding.AwayFromZero);
}

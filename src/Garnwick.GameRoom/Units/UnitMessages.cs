/*
 * Converts the room's unit state into the message objects sent to clients. The extension methods
 * only read the unit, and the larger messages are composed from the smaller ones, so a change to
 * the health or factor form also reaches the full status.
 */
namespace Garnwick.GameRoom.Units;

/// <summary>A unit's state in the forms in which it travels.</summary>
internal static class UnitMessages
{
    public static UnitHealthStatus ToHealthStatus(this UnitBaseStatus unit) => new()
    {
        HealthCurr = unit.Health,
        HealthMax = unit.HealthMax,
        Shield = unit.ShieldValue(),
        Invincible = unit.IsInvincible,
    };

    /// <summary>Health alone, without shield or invincibility.</summary>
    public static UnitHealthStatus ToPlainHealth(this UnitBaseStatus unit) =>
        new() { HealthCurr = unit.Health, HealthMax = unit.HealthMax };

    /// <summary>
    /// Sends the effective speeds, not the raw factors: MoveSpeed() applies its floor and
    /// AttackSpeed() its floor and cap after adding the temporary part.
    /// </summary>
    public static UnitBaseFactor ToBaseFactor(this UnitBaseStatus unit) => new()
    {
        AttackSpeed = unit.AttackSpeed(),
        MoveSpeed = unit.MoveSpeed(),
        BonusAttackRange = unit.BonusAttackRange,
    };

    /// <summary>The full status. Unlike <see cref="ToUnitBuffs"/> it lists a buff once per stack.</summary>
    public static UpdateUnitStatusData ToStatusData(this UnitBaseStatus unit) => new()
    {
        RvId = unit.RvId,
        Health = unit.ToHealthStatus(),
        BaseFactor = unit.ToBaseFactor(),
        TargetState = unit.IsAlive ? UnitState.Alive : UnitState.Die,
        ListBuff = { unit.DicBuffDic.SelectMany(buff => Enumerable.Repeat(buff.Key, buff.Value)) },
        MapBuffValue = { unit.DicBuffDic },
    };

    /// <summary>
    /// A buff with 3 stacks appears once in ListBuff and with the value 3 in MapBuffValue.
    /// </summary>
    public static UnitBuffs ToUnitBuffs(this UnitBaseStatus unit) => new()
    {
        RvId = unit.RvId,
        ListBuff = { unit.DicBuffDic.Keys },
        MapBuffValue = { unit.DicBuffDic },
    };

    /// <summary>
    /// Shield is included here, but Invincible is left unset, unlike in ToHealthStatus.
    /// </summary>
    public static AnimalSyncData ToSyncData(this AnimalStatus animal) => new()
    {
        RvId = animal.RvId,
        AnimalId = animal.AnimalId,
        OwnerRvId = animal.OwnerRvId,
        IsCanTame = animal.IsCanTame,
        TeamFlag = (int)animal.TeamFlag,
        Health = new UnitHealthStatus { HealthCurr = animal.Health, HealthMax = animal.HealthMax, Shield = animal.ShieldValue() },
    };

    /// <summary>
    /// Needs only the id, because DeadAnimalList keeps no animal data. The empty health status
    /// stands for zero health.
    /// </summary>
    public static AnimalSyncData DeadAnimalSyncData(int rvId) => new()
    {
        RvId = rvId,
        AnimalId = Ids.None,
        OwnerRvId = Ids.None,
        TeamFlag = (int)TeamFlag.Enemy,
        Health = new UnitHealthStatus(),
    };
}

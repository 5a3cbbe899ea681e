using Garnwick.Core.Tables;
using Garnwick.Protocol;

namespace Garnwick.Client.Units;

/// <summary>The room's order to an animal to use its skill.</summary>
/// <param name="NeedRequest">The room waits to be told whom the skill hit.</param>
/// <param name="TargetLimit">0 for no limit.</param>
public sealed record SkillOrder(
    bool NeedRequest, UnitBaseView? Target, SkillTargetType TargetType, float Radius, bool IsMissile, int TargetLimit)
{
    public bool IsRush => TargetType is SkillTargetType.RushNearTarget or SkillTargetType.RushPenetrateTargets;
}

/// <summary>The room's order to a unit to fire a relic.</summary>
public sealed record EquipmentSkillOrder(int EquipmentId, int BuffId, int TargetLimit)
{
    public SkillTargetType TargetType { get; init; }

    public bool TargetsEnemies { get; init; }

    public float Radius { get; init; }

    public UnitBaseView? Target { get; init; }

    /// <summary>Some relics carry their own numbers here in place of a direction.</summary>
    public Vector3 Direction { get; init; }

    public static EquipmentSkillOrder? Find(int equipmentId) =>
        TableDataCustom.ItemEquipment.Find(equipmentId) is { } item && TableDataCustom.BuffList.Find(item.BuffType) is { } buff
            ? new EquipmentSkillOrder(equipmentId, item.BuffType, buff.TargetLimit)
            : null;

    /// <summary>The enemies around the caster, or else its own animals.</summary>
    public List<int> UnitsAround(UnitBaseView caster) => TargetsEnemies
        ? UnitManager.Instance!.GetNearWildAnimalList(caster, caster.Radius, Radius, TargetLimit)
        : UnitManager.Instance!.GetTamedAnimalList(caster, caster.Radius, Radius, 0);
}

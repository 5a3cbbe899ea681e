using Garnwick.Client.Managers;

namespace Garnwick.Client.Units;

/// <summary>Turns a blow that has landed into an attack request.</summary>
public class UnitBaseAttack
{
    /// <summary>Only a raid boss's attacks have a row in the attack table.</summary>
    public const int NoAttackRow = -1;

    private const float SplashDistance = 2;
    private const float PierceDistance = 3;
    private const float PierceHalfWidth = 2;

    /// <summary>Attacks on another player's druid and animals are left to that player's client.</summary>
    public virtual void Attack(UnitBaseView? attacker, UnitBaseView? target, int atkTableId)
    {
        if (attacker.IsAlive() && target.IsAlive() && !BelongsToAnotherPlayer(target))
            UnitManager.Instance?.AddAttackPacketList(attacker.RvId, target.RvId, atkTableId);
    }

    /// <summary>The druid's attack, with the further targets that its relics add.</summary>
    public virtual void AttackTargets(UnitBaseView? attacker, UnitBaseView? target)
    {
        if (!attacker.IsAlive() || !target.IsAlive() || !attacker.IsMine || BelongsToAnotherPlayer(attacker)
            || UnitManager.Instance is not { } units)
        {
            return;
        }

        List<int> addTargets = [];
        foreach (var worn in CharacterManager.Instance.GetCharacter(CharacterManager.DruidId)?.equipItemList ?? [])
        {
            addTargets.AddRange(EquipmentSkillOrder.Find(worn.equipItemId) switch
            {
                { BuffId: BuffIds.ForkedTwig } splash =>
                    units.GetNearWildAnimalList(target, 0, SplashDistance, splash.TargetLimit).Where(id => id != target.RvId),
                { BuffId: BuffIds.CrescentSickle } pierce => units.InLine(
                    units.GetNearWildAnimalList(attacker, PierceDistance, 0, pierce.TargetLimit), attacker.Position,
                    target.Position - attacker.Position, PierceHalfWidth),
                _ => [],
            });
        }

        units.AddAttackPacketList(attacker.RvId, target.RvId, addTargets);
    }

    private static bool BelongsToAnotherPlayer(UnitBaseView unit) =>
        (unit as DruidView ?? unit.Behaviour.OwnerUnit?.UnitBaseView) is DruidView { IsMine: false };
}

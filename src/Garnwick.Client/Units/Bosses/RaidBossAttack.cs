namespace Garnwick.Client.Units.Bosses;

/// <summary>Turns a boss's hit into a request. The master runs the boss, so it asks for the other players' units too.</summary>
public sealed class RaidBossAttack : UnitBaseAttack
{
    public override void Attack(UnitBaseView? attacker, UnitBaseView? target, int atkTableId)
    {
        if (attacker.IsAlive() && target.IsAlive())
            UnitManager.Instance?.AddAttackPacketList(attacker.RvId, target.RvId, atkTableId);
    }

    /// <summary>For the things that a boss has thrown, which may outlive it.</summary>
    public void Attack(int attackerRvId, UnitBaseView? target, int atkTableId) =>
        Attack(UnitManager.Instance?.GetUnitBaseView(attackerRvId), target, atkTableId);
}

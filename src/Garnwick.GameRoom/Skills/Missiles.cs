using Garnwick.Core.Randomness;

namespace Garnwick.GameRoom.Skills;

/// <summary>Missiles fly on the clients. The room orders one, notes what it carries when it is launched, and settles its hit.</summary>
public sealed class Missiles(GarnwickRoom room)
{
    private readonly Dictionary<int, MissileBase> dicMissile = [];

    private RealTimeRoomBuffHandler Buffs => room.BuffHandler;

    /// <summary>Orders a shot at a random near unit. The cool time starts only when the client launches it.</summary>
    public void GenerateMissile(AnimalStatus shooter, NearAttack attack)
    {
        var near = shooter.ListNearTarget;
        if (near.Count == 0 || !Buffs.CheckCoolTimeBuff(shooter, attack.BuffId))
            return;

        room.Send(GamePacketId.GenerateMissileRes, new GenerateMissileResponse
        {
            AttackerRvId = shooter.RvId,
            TargetRvId = near[(int)Well512.Next(0, near.Count)],
            DamageTargetType = attack.TargetType,
            DamageRadius = attack.Radius,
            AddTargetCount = attack.TargetLimit,
        });
    }

    public void ApplyGenerateMissile(int rvId, int unitRvId) => GarnwickRoom.Guard(() =>
    {
        if (room.FindAnimal(unitRvId) is not { IsAlive: true } shooter || dicMissile.ContainsKey(rvId))
            return;

        // Whatever else an animal shoots carries nothing, and its hit only ends it.
        EffectRow? ability = null;
        if (EffectRow.OfSpecies(shooter.AnimalId) is
            { BuffId: Ability.SlowingMissile or Ability.SlowingBurstMissile or Ability.PoisonMissile } kind)
        {
            Buffs.StartCoolTimeBuff(shooter, kind.BuffId, kind.Ms(3));
            ability = kind;
        }
        dicMissile[rvId] = new MissileBase(shooter.RvId, ability, shooter.AttackValue(room));
    }, GarnwickRoom.InRoomLog("ApplyGenerateMissile Error ", LogLevel.M));

    /// <summary>A missile hits once. A hit that breaks part-way leaves it in flight.</summary>
    public void ApplyHitMissile(int rvId, IEnumerable<int> targetsRvId) => GarnwickRoom.Guard(() =>
    {
        if (!dicMissile.TryGetValue(rvId, out var missile))
            return;

        var shooter = room.FindUnit(missile.AnimalRvId);
        var targets = room.FindUnits(targetsRvId).Where(unit => !unit.IsBerserker).ToList();
        if (missile.Ability is { BuffId: not Ability.PoisonMissile } slowing)
            SlowAndDamage(slowing, missile.Attack, shooter, targets);
        else if (missile.Ability is { } poison && shooter is not null)
            Poison(poison, missile.Attack, shooter, targets); // each tick tells friend from foe by the shooter, so none can come without one
        dicMissile.Remove(rvId);
    }, GarnwickRoom.InRoomLog("ApplyHitMissile Error ", LogLevel.M));

    private void SlowAndDamage(EffectRow ability, int attack, UnitBaseStatus? shooter, List<UnitBaseStatus> targets)
    {
        foreach (var target in targets)
        {
            if (!room.ResistsCrowdControl(target))
                Buffs.IncreaseAtkSpeed(target, ability.Ms(1), -ability[2], ability.BuffId);
        }

        var damage = attack.Percent(ability[0]);
        if (ability[0] > 0)
            room.SendAttackResults(targets.ConvertAll(target => room.DataController.HitIndirectly(target, shooter, damage)));
    }

    private void Poison(EffectRow ability, int attack, UnitBaseStatus shooter, List<UnitBaseStatus> targets)
    {
        var poison = new RepeatingEffect(ability.BuffId, Interval: ability.Ms(0), Percent: ability[1], Count: ability[2]);
        foreach (var target in targets)
            Buffs.DamageOverTimeAttackCheck(target, shooter, attack, poison, HitParticleType.Poison, startDamage: true);
    }

    /// <summary>A missile in flight, with its shooter's attack at the launch; without an ability it carries nothing.</summary>
    private readonly record struct MissileBase(int AnimalRvId, EffectRow? Ability, int Attack);
}

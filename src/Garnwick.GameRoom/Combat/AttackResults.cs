namespace Garnwick.GameRoom.Combat;

/// <summary>Small helpers shared by everything that deals damage.</summary>
internal static class AttackResults
{
    public static AttackResult Create(UnitBaseStatus? attacker = null, int effectId = 0) => new()
    {
        AttackerRvId = attacker?.RvId ?? 0,
        AtkData = new AttackData { EffectId = effectId },
    };

    /// <summary>Sets the hit effect, over whatever the target's defences put there.</summary>
    public static AttackResult Showing(this AttackResult result, HitParticleType particle)
    {
        result.AtkData.EffectId = (int)particle;
        return result;
    }

    public static IEnumerable<T> UpToTargetLimit<T>(this IEnumerable<T> targets, int buffId) =>
        TableDataCustom_RT.GetTargetLimit(buffId) is > 0 and var limit ? targets.Take(limit) : targets;
}

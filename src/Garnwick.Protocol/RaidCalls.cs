using System.Collections.Frozen;

namespace Garnwick.Protocol;

/// <summary>The remote calls by which the master runs a raid on the other members' clients.</summary>
public static class RaidCalls
{
    public static FrozenSet<string> All { get; } =
    [
        "SpawnToBossRoom", "StopSpawnBossCoroutine",
        "ChangeTarget_RPC", "ShakeCamera_RPC", "GenerateRange", "PlayAttackAnimation", "SetCollider", "SetIgnoreTargetFinder",
        "ChangeDirection", "GenerateCockatriceBreath",
        "SetAnimParameterBool", "RavezuPushAttack", "GenerateRavezuFireBall", "GenerateRavezuFireJail", "GenerateRavezuBreathParticle",
        "RPC_SetData",
    ];
}

namespace Garnwick.GameRoom.Combat;

/// <summary>One attack on its way through the attacker's triggered effects.</summary>
public sealed class Blow(AttackRequest request, UnitBaseStatus target, AttackResponse response, AttackResult result)
{
    public AttackRequest Request => request;
    public UnitBaseStatus Target => target;

    /// <summary>Takes the results for further targets, which come before the main one.</summary>
    public AttackResponse Response => response;

    public AttackResult Result => result;
    public int Damage { get; set; }

    /// <summary>The blow takes all the target's health, past its shields and defences.</summary>
    public bool KillsInstantly { get; set; }

    /// <summary>The target's grade refused some crowd control; the clients are told once.</summary>
    public bool Immune { get; private set; }

    /// <summary>Tests the target's grade against crowd control and remembers a refusal.</summary>
    public bool IsResisted()
    {
        Immune |= GameStaticUtil.IsImmunityByGrade_RT(target);
        return Immune;
    }
}

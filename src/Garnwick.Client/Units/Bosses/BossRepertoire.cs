using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Serilog;

namespace Garnwick.Client.Units.Bosses;

/// <summary>The attacks that a boss may use at its present health, and which of them are cooling down.</summary>
public sealed class BossRepertoire(TDataCharacterPhaseInfo? tableDataPhaseInfo)
{
    private const int BerserkCoolDownCut = 2;
    private const int MaxDraws = 52;

    private readonly Dictionary<int, float> readyAt = [];

    public int Phase { get; private set; } = -1;

    public IReadOnlyList<TDataCharacterAttackInfo> Attacks { get; private set; } = [];

    public bool HasPhases => tableDataPhaseInfo is not null;

    /// <summary>A boss that is healed can return to an earlier phase. Cool-downs run on whatever the phase.</summary>
    public void CheckPhase(float healthRatio)
    {
        var percent = (int)(healthRatio * 100);
        var phase = Array.FindLastIndex(tableDataPhaseInfo?.PhaseStartHp ?? [], start => percent <= start);
        if (phase == Phase)
            return;

        Phase = phase;
        var ids = phase switch
        {
            < 0 => null,
            0 => tableDataPhaseInfo?.Phase01Attack,
            _ => tableDataPhaseInfo?.Phase02Attack,
        };
        Attacks = [.. (ids ?? []).Select(TableDataCustom.CharacterAttackInfo.Find).OfType<TDataCharacterAttackInfo>()];
        for (var i = 0; i < Attacks.Count; i++)
            Log.Debug("addskill {Count} {Name:l}", i, Attacks[i].MethodName);
    }

    /// <summary>A running cool-down is never extended.</summary>
    public void AddCoolDown(int id, float time, bool isBerserk)
    {
        if (IsCoolingDown(id))
            return;
        if (isBerserk && TableDataCustom.CommonGameData.Find("Ingame_AnimalBerserk")?.Value02 is { Length: > BerserkCoolDownCut } values)
            time -= time * values[BerserkCoolDownCut] / 100;
        readyAt[id] = Time.Now + time;
    }

    /// <summary>
    /// Only the number of cooling attacks is weighed first, and those may still be the last phase's: while as many cool down as this
    /// phase has, the boss walks. Otherwise it tries a few random picks, and walks a step when each lands on a cooling attack.
    /// </summary>
    /// <returns>A ready attack, or null.</returns>
    public TDataCharacterAttackInfo? Draw()
    {
        if (Attacks.Count == 0 || readyAt.Values.Count(time => Time.Now < time) == Attacks.Count)
            return null;
        for (var draw = 0; draw < MaxDraws; draw++)
        {
            if (Dice.Pick(Attacks) is var attack && !IsCoolingDown(attack.Id))
                return attack;
        }

        return null;
    }

    private bool IsCoolingDown(int id) => readyAt.TryGetValue(id, out var time) && Time.Now < time;
}

using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;

namespace Garnwick.Client.Units.Bosses;

/// <summary>The attacks that a boss may use at its present health, and which of them are cooling down.</summary>
public sealed class BossRepertoire(TDataCharacterPhaseInfo? tableDataPhaseInfo)
{
    private const int BerserkCoolDownCut = 2;

    private readonly Dictionary<int, float> readyAt = [];

    public int Phase { get; private set; } = -1;

    public IReadOnlyList<TDataCharacterAttackInfo> Attacks { get; private set; } = [];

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

    /// <returns>One of the attacks that are ready, at random; null when none is.</returns>
    public TDataCharacterAttackInfo? Draw() => Attacks.Where(attack => !IsCoolingDown(attack.Id)).ToList() is { Count: > 0 } ready
        ? Dice.Pick(ready)
        : null;

    private bool IsCoolingDown(int id) => readyAt.TryGetValue(id, out var time) && Time.Now < time;
}

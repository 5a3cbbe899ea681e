/*
 * Checks raids, the scripts of their stones, and the phases and attacks of bosses. Apply reads
 * each table on its own, so an attack is checked once by its row, however many phases name it.
 * CheckPhases joins the tables: it follows the attack ids of a boss to their method names and
 * compares these with Routines in both directions. CheckAttack then asks for the values that an
 * effect or a method name needs.
 */
using Garnwick.Core.Tables.Rows;
using static Garnwick.Core.Tables.TableDataCustom;

namespace Garnwick.Harness.Checks.Tables;

/// <summary>Raids, and the phases and attacks of their bosses.</summary>
public static class RaidRules
{
    private const int Chill = 90002;
    private const int FireJail = 90011;
    private const int Burning = 90013;

    /// <summary>
    /// The attack names of each boss, by its character id. A name missing here is reported when a
    /// phase uses it, and a name here is reported when neither of the first two phases does.
    /// </summary>
    private static readonly Dictionary<int, string[]> Routines = new()
    {
        [KnownIds.Cockatrice] = ["NormalAttack", "TripleAttack", "AttackPush", "AttackFreeze", "AttackJump", "DashAttack", "Summon"],
        [KnownIds.Ravezu] = ["NormalAttack", "PushAttack", "ThreeBall", "FireJail", "BreathAttack", "AttackJump", "Summon"],
    };

    public static void Apply(Audit audit)
    {
        foreach (var (row, check) in audit.Rows(RaidInfo))
        {
            check.Refers(row.Id, CharacterPhaseInfo);
            check.MayRefer(row.NeedItem, ItemList);
            check.Refers(row.TicketItem, ItemResource);
            // A world that is not found gives null, which equals no id, so it is reported as well.
            check.That(WorldData.Find(row.WorldName)?.RaidBossCharacterId == row.Id, $"{row.WorldName} is not the world of this boss.");
            check.That(row.Id != KnownIds.Cockatrice || row.NeedItem is { Length: 3 }, "The village gate shows three stones.");
        }

        audit.Needs(RaidStoneScriptsData, 1, 2, 3);
        foreach (var (row, check) in audit.Rows(RaidStoneScriptsData))
        {
            check.That(row.ScriptsId is { Length: 2 }, "ScriptsId needs a script for before and one for after.");
            check.MayRefer(row.ScriptsId, ScriptsData);
        }

        foreach (var (row, check) in audit.Rows(CharacterPhaseInfo))
            CheckPhases(row, check);
        foreach (var (row, check) in audit.Rows(CharacterAttackInfo))
            CheckAttack(row, check);
    }

    private static void CheckPhases(TDataCharacterPhaseInfo row, RowAudit check)
    {
        // The list must have exactly two values: 100 and 50 pass, while 100 alone, or 100 and 100,
        // do not.
        check.That(row.PhaseStartHp is [>= 100, > 0 and < 100], "PhaseStartHp must be two values: 100, and a lower one.");
        check.That(row is { Phase01Attack: not null, Phase02Attack: not null }, "Both phases need attacks.");
        // The third phase is left out of this list, so its ids must exist but its attacks do not
        // count as used.
        int[] attacks = [.. row.Phase01Attack ?? [], .. row.Phase02Attack ?? []];
        check.MayRefer([.. attacks, .. row.Phase03Attack ?? []], CharacterAttackInfo, "A phase");
        // Ids without a row drop out here, as MayRefer has already reported them.
        var used = attacks.Select(CharacterAttackInfo.Find).OfType<TDataCharacterAttackInfo>().Select(attack => attack.MethodName);
        // A boss without an entry gets an empty list, so each attack name that it uses is
        // reported.
        var known = Routines.GetValueOrDefault(row.Id, []);
        foreach (var name in used.Except(known))
            check.That(false, $"This boss has no attack called {name}.");
        foreach (var name in known.Except(used))
            check.That(false, $"No phase uses {name}.");
    }

    private static void CheckAttack(TDataCharacterAttackInfo row, RowAudit check)
    {
        check.MayRefer(row.BuffId, BuffList);
        check.That(row.BuffId == RowAudit.None || row.BuffTime > 0, "An effect needs a BuffTime.");
        var hasValues = row.BuffId switch
        {
            Chill or FireJail => row.BuffValue is [> 0],
            Burning => row.BuffValue is [> 0 and var interval, > 0, var total] && total >= interval,
            _ => true,
        };
        check.That(hasValues, $"BuffValue does not suit the effect {row.BuffId}.");

        // A method name without a case here asks nothing of the custom values.
        switch (row.MethodName)
        {
            case "Summon":
                check.Refers(row.CustomValue01, MonsterSpawn);
                check.That(row.CustomValue02 is [> 0], "CustomValue02 must be the most wild animals.");
                break;
            case "FireJail":
                check.That(row is { CustomValue01: > 0, CustomValue02: [> 0, > 0] }, "A jail needs a tick, a speed and a flight time.");
                check.That(row.RestTime >= row.BuffTime, "A lone druid cannot be freed, so the boss must rest while the jail lasts.");
                break;
            case "DashAttack" or "ThreeBall" or "BreathAttack" or "PushAttack":
                check.Within(row.CustomValue01, 1, int.MaxValue);
                break;
        }
    }
}

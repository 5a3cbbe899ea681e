/*
 * Plays a whole raid alone, from forming the party to the loot and the way home, and checks
 * afterwards that the win was kept. WonRaid holds the journey and its checks, while each sealed
 * scenario supplies the boss, the outfit and what is expected of the attacks. During the fight a
 * FightLog is fed by a callback, and its findings are compared with those expectations once the
 * boss is beaten. Play stores the essence count under a key that AfterRestart reads, so the
 * restart step depends on a finished Play.
 */
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>One player, with the heroes and outfit that the game expects by then, wins a raid by dodging.</summary>
public abstract class WonRaid : Scenario
{
    private const int Essence = 30017;
    private const int Ticket = 10005;

    public override Action<Player>[] Restarts => [AfterRestart];

    protected abstract int BossId { get; }

    /// <summary>The share of each animation at which its blow is drawn.</summary>
    protected abstract Dictionary<string, float> Blows { get; }

    /// <summary>The animations that begin its seven attacks.</summary>
    protected abstract (string[] FromTheStart, string[] OnlyWhenHurt) Attacks { get; }

    /// <summary>The attacks that show where they will strike on the ground; the others give no warning there.</summary>
    protected abstract string[] Marked { get; }

    public override void Play(Player p)
    {
        p.Step("make a party");
        p.StartInVillage(save => Equip(save.KeysTo(BossId)));
        // Counted before the party is formed, so that the check at home can show that the whole
        // raid cost exactly one ticket.
        var tickets = ItemManager.Instance.GetCount(Ticket);
        p.FormParty(BossId);
        p.Wait(1);

        p.Step("set out");
        p.EnterRaid(BossId);
        p.Wait(1);
        // Both outfits below put five heroes into the save, and all of them must have come along.
        p.ExpectEqual(5, Fights.Herd.Count);

        p.Step("take the portal");
        p.CrossToBoss();
        p.Wait(0.3f);
        p.ExpectEqual("x20", p.Read("BossBar/Lines"));

        p.Step("fight");
        // The log has to exist before the fight, because FightBoss calls Watch while it runs and
        // the checks below read only what Watch gathered.
        var log = new FightLog(p, RaidJourneys.Boss, Blows);
        p.FightBoss(log.Watch);
        p.Wait(1.2f);
        p.ExpectEqual("x0", p.Read("BossBar/Lines"));
        // Covers x1 to x20; x0 is read from the bar itself above. A line that was skipped or never
        // seen by the log fails, even though the boss is beaten.
        p.Expect(Enumerable.Range(1, 20).All(line => log.Lines.Contains($"x{line}")), "the bar to run through every line");
        // This is the last reading before the change, so it must lie a little above the 55 percent
        // of the message: 0.57 passes, 0.60 would mean that the phase changed too early.
        p.Expect(log.LastHealthOfFirstPhase is >= 0.56f and < 0.59f, "the second phase to begin at 55 percent");
        foreach (var attack in Attacks.FromTheStart.Concat(Attacks.OnlyWhenHurt))
        {
            // This must come before the check on the worst attacks, which indexes FirstPhase and
            // would throw for an attack that was never used.
            p.Expect(log.FirstPhase.ContainsKey(attack), $"{attack} to be used");
            // The comparison works both ways: a marked attack without a warning fails, and so does
            // an unmarked one that draws a warning.
            p.Expect(
                log.Warned.Contains(attack) == Marked.Contains(attack),
                $"{attack} {(Marked.Contains(attack) ? "to warn" : "not to warn")} on the ground");
        }
        // The value 1 stands for the second phase, so a worst attack that was already seen in the
        // first phase fails.
        p.Expect(Attacks.OnlyWhenHurt.All(attack => log.FirstPhase[attack] == 1), "the worst attacks to wait for the second phase");
        log.ExpectBlowsOnTime();

        p.Step("the loot");
        p.Press("Clear/itemslot_06");
        p.Wait(0.5f);
        p.ExpectEqual(1, UserDataHelper.PlayHistory(EPlayHistory.ClearRaid));

        p.Step("go home");
        p.Press("Clear/Confirm");
        p.LeaveRaid();
        p.Expect(!RealTimeInfo.IS_IN_ROOM && ItemManager.Instance.GetCount(Essence) > 0);
        p.ExpectEqual(tickets - 1, ItemManager.Instance.GetCount(Ticket));
        p.Remember("essence", ItemManager.Instance.GetCount(Essence));
    }

    /// <summary>
    /// Called while the save is being prepared, after the keys to the boss have been added. The
    /// outfit must be strong enough for the fight to be won by dodging, and must bring five heroes
    /// to satisfy the herd check.
    /// </summary>
    protected abstract void Equip(PreparedSave save);

    private static void AfterRestart(Player p)
    {
        p.Step("the win is kept");
        p.ReachVillage();
        p.ExpectEqual(p.Recall<long>("essence"), ItemManager.Instance.GetCount(Essence));
        p.ExpectEqual(1, UserDataHelper.PlayHistory(EPlayHistory.ClearRaid));

        p.Step("the ticket recharges in the lobby, after a popup has come and gone");
        // Taken after the restart and before the lobby opens, so the wait at the end needs a
        // ticket that was gained during the skipped 16 minutes.
        var tickets = ItemManager.Instance.GetCount(Ticket);
        p.OpenLobby();
        p.Press("CreateParty");
        p.Press("CreateRoomPopup/Cancel");
        p.SkipTime(TimeSpan.FromMinutes(16));
        p.WaitUntil(() => ItemManager.Instance.GetCount(Ticket) > tickets);
    }
}

public sealed class RaidCockatriceScenario : WonRaid
{
    protected override int BossId => RaidBosses.Cockatrice;

    /// <summary>
    /// The keys are the animations in which a blow falls, which need not be those that begin an
    /// attack: JumpStart and DashReady open their attacks, but the blows belong to JumpLand and
    /// DashLoop. Summon has no entry.
    /// </summary>
    protected override Dictionary<string, float> Blows => new()
    {
        ["NormalAttack"] = 0.37f,
        ["TripleAttack"] = 0.6f,
        ["AttackPush"] = 0.68f,
        ["AttackFreeze"] = 0.65f,
        ["JumpLand"] = 0.25f,
        ["DashLoop"] = 0.03f,
    };

    /// <summary>
    /// Both names of the tuple come from the base declaration: the first array may appear from the
    /// start, the second only once the boss is in its second phase.
    /// </summary>
    protected override (string[], string[]) Attacks =>
        (["NormalAttack", "TripleAttack", "AttackPush", "AttackFreeze", "Summon"], ["JumpStart", "DashReady"]);

    protected override string[] Marked => ["AttackPush", "AttackFreeze", "JumpStart", "DashReady"];

    protected override void Equip(PreparedSave save) => save
        .Hero(51019, 6).Hero(51014, 6).Hero(51016, 6).Hero(51021, 6).Hero(51018, 6)
        .Wear(25002, 10).Wear(26002, 10).Wear(27002, 10).Wear(25001, 10).Wear(26001, 10);
}

public sealed class RaidRavezuScenario : WonRaid
{
    protected override int BossId => RaidBosses.Ravezu;

    /// <summary>
    /// ThreeBall, FireJail and Summon are expected as attacks below but have no share here, so no
    /// moment is given for them to be checked against.
    /// </summary>
    protected override Dictionary<string, float> Blows => new()
    {
        ["NormalAttack"] = 0.64f,
        ["AttackPush"] = 0.72f,
        ["Breath"] = 0.3f,
        ["JumpLand"] = 0.17f,
    };

    protected override (string[], string[]) Attacks =>
        (["NormalAttack", "AttackPush", "ThreeBall", "Breath", "Summon"], ["FireJail", "JumpStart"]);

    protected override string[] Marked => ["Breath", "JumpStart"];

    protected override void Equip(PreparedSave save) => save
        .Hero(51025, 7).Hero(51027, 7).Hero(51028, 7).Hero(51026, 7).Hero(51022, 7)
        .Wear(25001, 13).Wear(26001, 13).Wear(25002, 13).Wear(26002, 13).Wear(25004, 8).Wear(26004, 8).Wear(27004, 8);
}

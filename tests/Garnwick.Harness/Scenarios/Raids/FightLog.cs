/*
 * Records one boss fight so that a scenario can check it afterwards. Hits come in by event from
 * construction on, stored with the animation and point playing at that moment, while Watch samples
 * phases, bar lines and warnings and has to be called again and again as the fight runs.
 * ExpectBlowsOnTime closes the log: it unsubscribes, then holds the stored hits against the
 * expected blows.
 */
using Garnwick.Client.RealTime;
using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Missiles;
using Garnwick.Harness.Playing;
using Garnwick.Protocol.Game;

namespace Garnwick.Harness.Scenarios;

/// <summary>Watches a fight frame by frame: takes pictures of each attack, and notes what the boss and its bar did.</summary>
public sealed class FightLog
{
    private const float Tolerance = 0.06f;

    private readonly Player p;
    private readonly RaidBossBaseBehaviour boss;
    private readonly Dictionary<string, float> blows;
    private readonly List<(string State, float Point)> hits = [];
    private readonly HashSet<string> pictured = [];

    /// <param name="blows">The share of each animation at which its blow is drawn.</param>
    public FightLog(Player p, RaidBossBaseBehaviour boss, Dictionary<string, float> blows)
    {
        (this.p, this.boss, this.blows) = (p, boss, blows);
        RealTimeEventManager.Instance.unitEventHelper.OnAttackResponseEvent += OnAttack;
    }

    /// <summary>The animations that were played, each with the phase in which it first was.</summary>
    public Dictionary<string, int> FirstPhase { get; } = [];

    public HashSet<string> Warned { get; } = [];

    public HashSet<string> Lines { get; } = [];

    public float LastHealthOfFirstPhase { get; private set; }

    /// <summary>
    /// The "is var" pattern matches whatever State returns, so default is not reached; it names a
    /// single reading, so that state and point belong together.
    /// </summary>
    private (string State, float Point) Playing => boss.UnitBaseView.Animator.State(UnitBaseView.ActionLayer) is var playing
        ? (playing.Name, playing.NormalizedTime)
        : default;

    public void Watch()
    {
        if (Time.FrameCount % 10 == 0)
            Lines.Add(p.Read("BossBar/Lines"));
        // Overwritten while the phase is 0, so the value of the last such call stays once the
        // phase moves on.
        if (boss.Repertoire.Phase == 0)
            LastHealthOfFirstPhase = boss.UnitBaseView.HealthRatio;

        var (state, point) = Playing;
        FirstPhase.TryAdd(state, boss.Repertoire.Phase);
        if (point > 0.15f && !Warned.Contains(state) && Stage.FindAll<RangeSkill>().Exists(range => range.IsShown))
        {
            Warned.Add(state);
            p.Shot($"{state} warns");
        }

        // Add stands last, so a state counts as pictured only when its blow has passed: for a blow
        // at 0.4, on the first call that finds the point above 0.46.
        if (blows.TryGetValue(state, out var blow) && point > blow + Tolerance && pictured.Add(state))
            p.Shot($"{state} lands");
    }

    public void ExpectBlowsOnTime()
    {
        RealTimeEventManager.Instance.unitEventHelper.OnAttackResponseEvent -= OnAttack;
        foreach (var (state, blow) in blows)
        {
            // An animation without hits passes, and one hit on time is enough: for a blow at 0.4,
            // points 0.38 and 0.7 pass, since 0.38 is 0.02 off.
            var points = hits.Where(hit => hit.State == state).Select(hit => MathF.Round(hit.Point, 2)).Distinct().Order().ToList();
            p.Expect(
                points.Count == 0 || points.Exists(point => MathF.Abs(point - blow) <= Tolerance),
                $"{state} to hurt at {blow}, where it is seen to land, not at {string.Join(", ", points)}");
        }
    }

    private void OnAttack(AttackResponse response)
    {
        if (response.AttackResults.Any(result => result.AttackerRvId == boss.UnitBaseView.RvId))
            hits.Add(Playing);
    }
}

using Garnwick.Client.Units;
using Garnwick.Client.Units.Bosses;
using Garnwick.Client.Units.Missiles;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Watches a fight frame by frame: takes two pictures of each attack, and notes what the boss and its bar did.</summary>
/// <param name="blows">For each attack's animation, the share of it at which its blow is well under way.</param>
public sealed class FightLog(Player p, RaidBossBaseBehaviour boss, Dictionary<string, float> blows)
{
    private readonly HashSet<string> pictured = [];

    /// <summary>The animations that were played, each with the phase in which it first was.</summary>
    public Dictionary<string, int> FirstPhase { get; } = [];

    public HashSet<string> Warned { get; } = [];

    public HashSet<string> Lines { get; } = [];

    public float LastHealthOfFirstPhase { get; private set; }

    public void Watch()
    {
        if (Time.FrameCount % 10 == 0)
            Lines.Add(p.Read("BossBar/Lines"));
        if (boss.Repertoire.Phase == 0)
            LastHealthOfFirstPhase = boss.UnitBaseView.HealthRatio;

        var playing = boss.UnitBaseView.Animator.State(UnitBaseView.ActionLayer);
        FirstPhase.TryAdd(playing.Name, boss.Repertoire.Phase);
        if (playing.NormalizedTime > 0.1f && !Warned.Contains(playing.Name) && Stage.FindAll<RangeSkill>().Exists(range => range.IsShown))
            Warned.Add(playing.Name);
        if (!blows.TryGetValue(playing.Name, out var blow))
            return;
        if (playing.NormalizedTime > blow * 0.6f && pictured.Add(playing.Name))
            p.Shot($"{playing.Name} warns");
        if (playing.NormalizedTime > blow && pictured.Add($"{playing.Name} lands"))
            p.Shot($"{playing.Name} lands");
    }
}

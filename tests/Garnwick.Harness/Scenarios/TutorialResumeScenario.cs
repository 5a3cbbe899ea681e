using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Tutorial;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>The game is closed in each stretch of the tutorial, and goes on from the last save point.</summary>
public sealed class TutorialResumeScenario : Scenario
{
    private const int Start = 1001;
    private const int AfterBuying = 1008;
    private const int AskedToGoHome = 1017;
    private const int BackHome = 1018;

    public override Action<Player>[] Restarts =>
    [
        p => Resume(p, Start, quitAt: TutorialScenario.ChooseGlade),
        p => Resume(p, AfterBuying, quitAt: TutorialScenario.FirstFallen),
        p => Resume(p, AfterBuying, quitAt: TutorialScenario.GoHome),
        p => Resume(p, AfterBuying, quitAt: AskedToGoHome),
        p => Resume(p, BackHome, quitAt: TutorialScenario.Gifts),
        p =>
        {
            Resume(p, BackHome, quitAt: 0);
            p.CollectRewards();
            p.ExpectEqual(GameStaticUtil.TutorialEndId, TutorialManager.Progress);
            p.ExpectEqual(2, CharacterManager.Instance.GetCharacter(50001)?.Count);
        },
    ];

    public override void Play(Player p)
    {
        Resume(p, Start, quitAt: TutorialScenario.Buy);
        p.Press("Step 13/Deal");
        p.WaitUntil(() => Fights.Herd.Count == 1);
    }

    private static void Resume(Player p, int row, int quitAt)
    {
        p.Step($"from {row} to {quitAt}");
        p.ReachVillage();
        p.ExpectEqual(row, Lessons.Row);
        p.FollowTutorial(quitAt);
    }
}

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
    private const int Hedgehog = 50002;
    private const int BackHome = 1018;

    public override Action<Player>[] Restarts =>
    [
        p => Resume(p, Start, quitAt: TutorialScenario.ChooseGlade),
        p => Resume(p, AfterBuying, quitAt: TutorialScenario.FirstFallen),
        p => Resume(p, AfterBuying, quitAt: TutorialScenario.WellDone),
        p =>
        {
            // Quit once the glade's animals were tamed: the game goes on at home, and does not send the player to tame them again.
            Resume(p, BackHome, quitAt: TutorialScenario.Gifts);
            p.Expect(CharacterManager.Instance.GetCharacter(Hedgehog)?.Count > 0, "the hedgehogs tamed before the quit to be kept");
        },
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

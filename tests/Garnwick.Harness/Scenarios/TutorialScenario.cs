/*
 * Plays the tutorial from the first walk to the open village, stopping at chosen rows to try
 * something the lesson does not ask for. FollowTutorial carries the play up to a row, the checks
 * run there, and the next call goes on from it, so the rows must be visited in rising order. The
 * restart then loads what Play saved, and finds no lesson running and the tamed hedgehogs still
 * owned.
 */
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Animals;
using Garnwick.Client.Tutorial;
using Garnwick.Client.Units;
using Garnwick.Client.World;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A new player's first minutes, with a few wrong turns.</summary>
public sealed class TutorialScenario : Scenario
{
    /// <summary>
    /// These rows are stopping points for FollowTutorial, shared with the other tutorial scenarios,
    /// which quit or resume at them.
    /// </summary>
    public const int WalkToBarn = 1003;
    public const int Buy = 1005;
    public const int ShowSelling = 1007;
    public const int ChooseGlade = 1010;
    public const int Battle = 1011;
    public const int FirstFallen = 1012;
    public const int WellDone = 1015;
    public const int GoHome = 1016;
    public const int Gifts = 1019;

    private const float FirstTameSeconds = 180;
    private const float ReadingSeconds = 10;
    private const int Hedgehog = 50002;
    private const int BattleHedgehogs = 3;
    private const int HeroStar = 62001;

    public override Action<Player>[] Restarts =>
    [
        p =>
        {
            p.Step("it does not run again");
            p.ReachVillage();
            p.ExpectEqual(0, Lessons.Row);
            p.ExpectEqual(2, CharacterManager.Instance.GetCharacter(Hedgehog)?.Count);
        },
    ];

    public override void Play(Player p)
    {
        p.Step("other pads are off");
        p.ReachVillage();
        p.FollowTutorial(WalkToBarn, shots: true);
        p.Walk(Travel.Druid, Travel.PadPosition("equipment"));
        p.Wait(1);
        // Standing on another pad for a second must offer neither button while the lesson leads to
        // the barn.
        p.Expect(!p.Sees("Interact") && !p.Sees("MainAction"));
        // Back to the spawn point, so the detour does not change where the lesson's own walk
        // begins.
        p.Walk(Travel.Druid, MapManager.Instance.GetPlayerSpawnPos());

        p.Step("escape does not close the screen");
        p.FollowTutorial(Buy, shots: true);
        p.Back();
        p.Wait(1);
        // The panel is looked for after the wait, so one that was still closing would not pass.
        p.WaitFor<AnimalNormalManagementPanel>();

        p.Step("the bubble leaves in view the animals that the lesson on selling speaks of");
        p.FollowTutorial(ShowSelling, shots: true);
        p.Wait(1);
        var tip = p.WaitFor("AnimalTip/Pivot/Tooltip").CanvasBounds;
        // Slots without an animal have no positive id and are left out, since the bubble may cover
        // those.
        var owned = p.WaitFor<AnimalNormalManagementPanel>().ListUserAnimalSlot.Where(cell => cell.AnimalId > 0).ToList();
        p.ExpectEqual(2, owned.Count);
        p.Expect(
            !owned.Exists(cell => tip.Overlaps(cell.Frame.CanvasBounds)) && !tip.Overlaps(p.WaitFor("Heading").CanvasBounds),
            "the bubble to cover neither owned cell nor their count");

        p.Step("the first fight's hedgehogs come at once and leave a slow reader's herd alone");
        p.FollowTutorial(Battle, shots: true);
        p.Wait(ReadingSeconds);
        // All three are counted after the ten seconds of reading, so none came late and none was
        // lost, and the herd of two is still whole.
        p.ExpectEqual(BattleHedgehogs, UnitManager.Instance!.UnitWildAnimalList.Count(animal => animal.GetCharacterId() == Hedgehog));
        p.ExpectEqual(2, Fights.Herd.Count);
        p.FollowTutorial(FirstFallen, shots: true);
        p.ExpectEqual(0, Time.Scale);
        p.Wait(0.5f);
        var copy = TutorialManager.Instance?.panelTutorial?.tutorialObject?.tutorialActionUI;
        // The tutorial lays its own copy of the button over the real one; Single also demands that
        // just one button is up.
        p.ExpectEqual(AnimalButtonActionManager.Instance?.Buttons.Single().Position, copy?.Position);

        p.Step("the first tame");
        p.FollowTutorial(WellDone, shots: true);
        // The herd grows from 2 to 4, which agrees with the two hedgehogs that the restart counts.
        p.ExpectEqual(4, Fights.Herd.Count);
        // Read from the clock itself and not from a stored start, so the limit covers the waits
        // and detours above too.
        p.Expect(Time.RealNow < FirstTameSeconds);

        p.Step("staying brings the home button back");
        p.FollowTutorial(GoHome, shots: true);
        p.Press("GoHome");
        p.Press("No");
        // Refusing to go home must bring the same row back, or the player would have no way on.
        p.WaitUntil(() => Lessons.Row == GoHome);

        p.Step("home again");
        p.FollowTutorial(shots: true);
        p.CollectRewards();
        p.ExpectEqual(GameStaticUtil.TutorialEndId, TutorialManager.Progress);
        // Exactly one, so a reward paid twice fails as surely as one not paid.
        p.ExpectEqual(1, ItemManager.Instance.GetCount(HeroStar));
        p.ExpectEqual(1, Time.Scale);

        p.Step("the village is open");
        p.Walk(Travel.Druid, Travel.PadPosition("equipment"));
        p.WaitUntil(() => p.CanPress("Interact") && p.CanPress("Quests"));
    }
}

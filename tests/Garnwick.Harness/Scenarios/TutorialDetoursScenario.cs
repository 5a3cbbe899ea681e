/*
 * Starts the tutorials from saves that do not fit them: no gold, a progress row that does not
 * exist, a full party and a relic already worn. Play goes through its cases in one session, so
 * each step relies on the state that the one before left behind. Lessons.Row is 0 while no lesson
 * runs, and that is how the steps tell a refused start from a real one.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Managers;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Tutorial;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>Saves that the tutorials do not expect never hold the player up.</summary>
public sealed class TutorialDetoursScenario : Scenario
{
    private const int MissingRow = 1500;
    private const int JoinParty = 2004;

    public override Action<Player>[] Restarts =>
    [
        p =>
        {
            p.Step("a penniless druid is not held at the purchase");
            // The gold is emptied last, so that nothing the prepared save grants is left to buy
            // with.
            new PreparedSave().AfterBasicTutorial(0).SetCount(ItemManager.Gold, 0);
            p.ReachVillage();
            p.FollowTutorial(TutorialScenario.WellDone);
        },
    ];

    public override void Play(Player p)
    {
        p.Step("a save point that names no row ends the tutorial");
        // The druid's first hero stays out of the party while five others join, which leaves one
        // hero to add and no place for it.
        var save = new PreparedSave().AfterBasicTutorial(MissingRow).Hero(51001, inParty: false);
        foreach (var hero in (int[])[51003, 51004, 51006, 51007, 51010])
            save.Hero(hero);
        p.ReachVillage();
        p.CollectRewards();
        p.ExpectEqual(GameStaticUtil.TutorialEndId, TutorialManager.Progress);

        p.Step("going back a row does nothing while no tutorial runs");
        TutorialManager.Instance!.PlayBeforeTutorial();
        p.ExpectEqual(0, Lessons.Row);

        p.Step("a request that only closes another screen starts no lesson");
        p.Press("Bag");
        p.Wait(1);
        // With the bag open this request only closes it; the same call made again below, with
        // nothing open, does start the lesson.
        ScreenTable.Open(eEvent.UI_PANEL_ANIMAL_HERO);
        p.Wait(1);
        p.ExpectEqual(0, Lessons.Row);

        p.Step("a full party refuses the hero, and the lesson goes on");
        ScreenTable.Open(eEvent.UI_PANEL_ANIMAL_HERO);
        p.FollowTutorial(JoinParty);
        p.Press("StandIn");
        p.Press("OK");
        p.FollowTutorial();
        p.Back();

        p.Step("a druid who wears a relic is spared the relic steps");
        var relic = TableDataCustom.ItemEquipment.Values
            .First(row => row.EquipmentType == Items.RelicType && UserDataHelper.HaveItem(row.Id));
        CharacterManager.Instance.EquipItemToCharacter(relic.Id, relic.EquipmentType, 0, (_, _) => { });
        ScreenTable.Open(eEvent.UI_PANEL_EQUIPMENT);
        // The rows passed jump from 3005 to 3010, so any relic step shown in between would change
        // the joined text.
        p.ExpectEqual("3001 3002 3003 3004 3005 3010 3011", string.Join(' ', p.FollowTutorial()));
    }
}

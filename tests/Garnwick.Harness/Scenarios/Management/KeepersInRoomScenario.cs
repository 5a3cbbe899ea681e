/*
 * Checks in a field room that a hero, a mount and a relic chosen on the screens show up on and
 * around the druid. The screens are opened by their event instead of at a keeper's pad, and the
 * results are waited for, since they arrive through the room and not at the press.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units;
using Garnwick.Engine.Rigs;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>In a room, what the screens change reaches the druid through the room. The field is the quickest room to get into.</summary>
public sealed class KeepersInRoomScenario : Scenario
{
    private const int HeroFox = 51008;

    /// <summary>
    /// Counts the herd that is really in the room, so it changes once the hero has arrived or left,
    /// whatever the screen shows by then.
    /// </summary>
    private static int Foxes => Fights.Herd.Count(animal => animal.AnimalId == HeroFox);

    public override void Play(Player p)
    {
        // The fox starts outside the party; otherwise the first wait below would be over before
        // the hero had joined.
        p.StartIn(Travel.Field, save => save.Hero(HeroFox, inParty: false).Give(24001).Give(23001));

        p.Step("a hero joins and leaves");
        ScreenTable.Open(eEvent.UI_PANEL_ANIMAL_HERO);
        p.Press($"Hero {HeroFox}/Equip");
        p.WaitUntil(() => Foxes == 1);
        p.Press($"Party {HeroFox}");
        p.WaitUntil(() => Foxes == 0);
        p.Press("Close");

        p.Step("the druid mounts");
        var onFoot = Travel.Druid.GetInChildren<Rig>()!.Height;
        ScreenTable.Open(eEvent.UI_PANEL_MOUNT);
        p.Press("Mount 24001");
        p.WaitUntil(() => Travel.Druid.GetInChildren<Rig>()!.Height > onFoot);
        p.Press("Close");

        p.Step("a relic still circles the druid after the room's answer");
        ScreenTable.Open(eEvent.UI_PANEL_EQUIPMENT);
        p.Press("Tab 1");
        p.Press("Relic 23001");
        p.Press("Relic slot 0");
        p.Press("Close");
        p.Wait(1);
        // Exactly one: the answer must neither take the relic away nor add a second one to it.
        p.ExpectEqual(1, Travel.Druid.GetAllInChildren<RelicView>().Count);
    }
}

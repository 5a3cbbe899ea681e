/*
 * Checks what a field lets the player press, then the heroes' healing and the way home, each with
 * its cool-down. Time is moved on with SkipTime instead of being waited out, so the order of skips
 * and presses decides whether a button is open. The return is tried four times: it works, is
 * refused by the client, is refused by the room, and works again once ten minutes have been
 * skipped.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.World;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Maps;
using Garnwick.Client.World.Session;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>A field's panels and buttons, and the way home with its cool-down.</summary>
public sealed class ReturnHomeScenario : Scenario
{
    private const int Wolf = 50014;

    public override void Play(Player p)
    {
        p.Step("the bag stops the field");
        p.StartIn(Travel.Field, save => save.Hero(51001).Hero(51027, level: 5));
        p.Expect(p.CanPress("Bag") && !p.CanPress("Mail"), "the mail to be left in the village");
        p.Press("Bag");
        p.WaitUntil(() => Time.Scale == 0);
        p.Back();
        p.WaitUntil(() => Time.Scale == 1);

        p.Step("only the well that the druid stands by has a button");
        // The druid lands about 1.7 units from the first well, so the single button counted below
        // must be that well's, with none for the others on the map.
        p.Teleport(MapManager.Instance.Map!.SitesOf(SiteKind.Well).First().Position + new Vector3(-1.2f, 0, -1.2f));
        p.Wait(1);
        p.ExpectEqual(1, ObjectInteractionUIManager.Instance!.Object.Children.OfType<ObjectInteractionButtonUI>().Count());

        p.Step("heal the heroes, twice over");
        p.Press("HealHeroes");
        p.WaitUntil(() => p.Sees(Localized.Text("ALERT_SYSTEM_HEAL_ALPHA")));
        // The second round shows that healing opens again, since each round ends by skipping its
        // cool-down.
        for (var round = 0; round < 2; round++)
            HurtAndHeal(p);

        p.Step("return home");
        p.Press("Home");
        p.Wait(0.5f);
        p.Shot("question");
        p.Press("Yes");
        p.WaitForWorld(WorldManager.Village);

        p.Step("the way home is shut during its cool-down");
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitForWorld(Travel.Field);
        p.Wait(1);
        p.Shot("cooling");
        p.Press("Home");
        p.WaitUntil(() => p.Sees(Localized.Text("POPUP_RETURN_VILLAGE_COOLTIME_ERROR")));
        p.Press("OK");

        p.Step("the room refuses too");
        // Clearing the client's record of the last return lets the question come up again, so the
        // refusal after Yes comes from the room, which still counts the cool-down.
        UserDataHelper.Instance!.SetDateTime(UserDataHelper.ReturnHome, default);
        p.Press("Home");
        p.Press("Yes");
        p.WaitUntil(() => p.Sees(Localized.Text("POPUP_RETURN_VILLAGE_COOLTIME_ERROR")));
        p.Wait(0.5f);

        p.Step("later it is open again");
        p.Press("OK");
        p.SkipTime(TimeSpan.FromMinutes(10));
        p.Press("Home");
        p.Press("Yes");
        p.WaitForWorld(WorldManager.Village);
    }

    private static void HurtAndHeal(Player p)
    {
        var heroes = p.WaitFor<HeroAnimalIndicator>();
        // One wolf at a time, five at most, until some hero is below full health; 1 in a slot
        // means full.
        for (var tries = 0; tries < 5 && heroes.Slots.All(slot => slot.Health.Value == 1); tries++)
        {
            var pack = p.CallPack(Wolf, 1, new Vector2(-2, -2));
            p.WaitUntil(() => pack[0].IsDown, 60);
        }

        p.Shot("hurt");
        p.Press("HealHeroes");
        p.WaitUntil(() => heroes.Slots.All(slot => slot.Health.Value == 1));
        p.Frames(2);
        // A shade of more than nine tenths means that the cool-down has only just begun.
        p.Expect(!p.CanPress("HealHeroes") && heroes.Object.Find("HealHeroes/CoolDown") is CoolDownShade { Share: > 0.9f });
        p.Shot("healed");
        p.SkipTime(TimeSpan.FromMinutes(10));
    }
}

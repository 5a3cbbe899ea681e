/*
 * Checks how long "Game over" takes to appear once the druid is down: two seconds in the open
 * field, four in a trial. Mammoths bring about both falls, and each check looks just before the
 * notice is due, then allows it half a second. Accepting the first notice must wake the druid in
 * the village with the hero still in its slot.
 */
using Garnwick.Client.Hud;
using Garnwick.Client.World.Loading;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Scenarios;

/// <summary>The druid falls in a field, and wakes in the village.</summary>
public sealed class DefeatScenario : Scenario
{
    private const int Mammoth = 50028;
    private const int FirstTrial = 1;

    public override void Play(Player p)
    {
        p.Step("a hero falls first");
        p.StartIn(Travel.Field, save => save.Hero(51001));
        p.CallPack(Mammoth, 4, new Vector2(0, 3));
        // The druid may fall before the hero does, so either ends the wait.
        p.WaitUntil(() => Fights.Druid.IsDown || p.Sees("Hero/CoolDown"), 60);
        p.Frames(5);

        p.Step("game over comes two seconds after the fall");
        p.WaitUntil(() => Fights.Druid.IsDown, 60);
        p.Wait(1.8f);
        p.Expect(!p.Sees("Game over"));
        p.WaitUntil(() => p.Sees("Game over"), 0.5f);
        // Back must not dismiss the notice; only OK leads on.
        p.Back();
        p.Wait(0.5f);
        p.Expect(p.Sees("Game over"));

        p.Step("back in the village");
        p.Press("OK");
        p.WaitForWorld(WorldManager.Village);
        p.Wait(0.5f);
        p.Expect(!Fights.Druid.IsDown && !p.CanPress("Home"));
        p.ExpectEqual(1, p.WaitFor<HeroAnimalIndicator>().Slots.Count);

        p.Step("in a trial it comes after four, once the trial is lost");
        WorldManager.Instance.LoadWorld(Travel.Field);
        p.WaitForWorld(Travel.Field);
        p.Wait(1);
        p.StartTrial(FirstTrial, "trial");
        p.Wait(1);
        p.Shot("count-down");
        p.Wait(3);
        p.CallPack(Mammoth, 6, new Vector2(0, 3));
        p.WaitUntil(() => Fights.Druid.IsDown, 40);
        p.Wait(2);
        p.Shot("lost");
        // With the two seconds before the shot this makes 3.8, just short of the four.
        p.Wait(1.8f);
        p.Expect(!p.Sees("Game over"));
        p.WaitUntil(() => p.Sees("Game over"), 0.5f);
    }
}

/*
 * Takes a lone druid through one long fight: a timed blow, a cancelled swing, a tame, a full herd
 * and its own death. The steps share one session and build on each other, as the tortoise hit
 * first is the one tamed later and takes the first of the five slots. Listeners on the room's
 * answers and on the death event collect what happened, and the waits poll what they collected.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Managers;
using Garnwick.Client.RealTime;
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;
using static Garnwick.Harness.Journeys.Fights;

namespace Garnwick.Harness.Scenarios;

/// <summary>The druid alone: its blows, the bars, taming until the slots are full, and its fall.</summary>
public sealed class CombatScenario : Scenario
{
    private const int Rabbit = 50001;
    private const int Tortoise = 50007;
    private const int Mammoth = 50028;

    private static bool IsSwinging => Druid.IsAttackAnimState(UnitBaseView.AttackState);

    public override void Play(Player p)
    {
        p.Step("standing still, the druid strikes halfway through its swing");
        p.StartIn(Travel.Field, save => save.Wear(26005, level: 5));
        var tortoise = p.CallPack(Tortoise, 1, new(-1, 3), tameable: 1)[0];
        List<float> blows = [];
        // The moment in the swing is read as the answer arrives, and other attackers' hits are
        // left out. The listener stays on, so the later check of the count sees any further blow.
        RealTimeEventManager.Instance.unitEventHelper.OnAttackResponseEvent += answer => blows.AddRange(
            answer.AttackResults.Where(hit => hit.AttackerRvId == Druid.RvId).Select(_ => Druid.Animator.State(1).NormalizedTime));
        p.WaitUntil(() => blows.Count == 1);
        p.Expect(blows[0] is >= 0.5f and < 0.6f, $"the blow at {blows[0]} of the swing");
        var bar = HpBarManager.Instance!.GetHpBar(tortoise.RvId)!;
        p.Expect(bar.Object.IsActive && bar.Value < 1);
        var hitAt = Time.Now;
        p.Wait(0.12f);

        p.Step("a step cancels the next swing, and the bar goes 2.3 s after the hit");
        // Waits out the rest of the first swing, then for a new one, so the steering starts in a
        // swing that has not yet struck.
        p.WaitUntil(() => !IsSwinging);
        p.WaitUntil(() => IsSwinging);
        // Sine and cosine keep the stick fully pushed while it turns, about once a second, so the
        // druid never stands still long enough to strike and renew the bar.
        p.Steer(() => new Vector2(MathF.Sin(Time.Now * 6), MathF.Cos(Time.Now * 6)), () => !bar.Object.IsActive, within: 3);
        p.ExpectEqual(1, blows.Count);
        p.Expect(Time.Now - hitAt is > 2.25f and < 2.4f, $"the bar to go after 2.3 s, not {Time.Now - hitAt}");

        p.Step("the beaten animal lies dazed");
        p.WaitUntil(() => tortoise.IsDown, 30);
        p.Wait(0.6f);

        p.Step("tamed, it follows");
        Tame(p, tortoise);
        p.WaitUntil(() => Herd.Contains(tortoise));
        // The health is full again, although the animal was beaten down a moment ago.
        p.Expect(tortoise is { IsDown: false, TeamFlag: UnitLayerType.Player, HealthRatio: 1 });
        p.Wait(0.5f);

        p.Step("with the slots full, the room's refusal is shown");
        // The tortoise already follows, so four rabbits fill the five slots and the fifth is
        // refused.
        var rabbits = p.CallPack(Rabbit, 5, new(0, 2), tameable: 5);
        p.WaitUntil(() => rabbits.TrueForAll(rabbit => rabbit.IsDown), 40);
        rabbits.ForEach(rabbit => Tame(p, rabbit));
        p.WaitUntil(() => p.Sees(Localized.Text("COMMON_TAMING_ERROR_01")));
        p.ExpectEqual(5, Herd.Count);

        p.Step("an animal that falls for good leaves the list");
        var cells = Stage.Find<WorldAnimalManagementPanel>()!.GetListAnimalSlot;
        p.ExpectEqual(5, cells.Count);
        object? killer = null;
        // Set up before the mammoths are called, so that an early death is not missed.
        EventManager.Listen(Druid, eEvent.GAMESYSTEM_PLAYER_DEAD, args => killer = args[0]);
        p.CallPack(Mammoth, 3, new(0, 5));
        // The list taken above is polled again, not fetched anew, so the panel has to remove the
        // cell from that very list.
        p.WaitUntil(() => cells.Count < 5, 60);

        p.Step("the druid's fall names its killer");
        p.WaitUntil(() => killer is not null, 60);
        p.ExpectEqual(Mammoth, killer);
        p.Wait(0.8f);
    }

    // Past the buttons, which would not let a request through with the slots full.
    private static void Tame(Player p, AnimalView body)
    {
        UnitManager.Instance!.SendTameAnimalPacket(body.RvId, Druid.RvId);
        p.Frames(3);
    }
}

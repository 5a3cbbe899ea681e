using Garnwick.Client.Screens.Common;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Client.World.Raids;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>
/// The first two hours of a player new to such games: the starter animals bought in the village, some fights walked away from,
/// the quest board looked at only now and then. No herd may be lost in the first meadow, the raid must open within 90 minutes and
/// its boss fall within two hours.
/// </summary>
public sealed class NewcomerScenario : Scenario
{
    private const string RaidOpen = "the raid opens";
    private const string HerdLost = "the herd is lost";
    private static readonly TimeSpan TwoHours = TimeSpan.FromHours(2);

    public override bool IsLong => true;

    // One unrelated change reshuffles a run by twenty minutes either way, so one seed alone would judge the luck.
    public override int[] Seeds => [1, 2, 3];

    public override void Play(Player p)
    {
        var chronicle = new Chronicle(p);
        var playthrough = new Playthrough(p, chronicle, Habits.Newcomer);
        var (herd, losses, meadowLosses, falls, wasDown) = (0, 0, 0, 0, false);

        p.Step("the tutorial");
        p.ReachVillage();
        p.FollowTutorial();
        p.CollectRewards();

        p.Step("the first two hours");
        using (p.Game.Clock.CreateTimer(_ => Watch(), null, TimeSpan.Zero, TimeSpan.FromSeconds(1)))
            playthrough.PlayUntil(() => Raider.Next?.Id != RaidBosses.Cockatrice || chronicle.Now > TwoHours);

        p.Step("the pace");
        chronicle.Summarise();
        Console.WriteLine($"    the herd was lost {losses} times ({meadowLosses} in the first meadow), and the druid fell {falls} times");
        var (open, boss) = (chronicle.TimeOf(RaidOpen), chronicle.TimeOf(Items.Name(RaidBosses.Cockatrice)));
        p.Expect(meadowLosses == 0, $"no herd to be lost in the first meadow, not {meadowLosses}");
        p.Expect(open?.TotalMinutes <= 90, $"the raid to open within 90 minutes, not {open?.TotalMinutes:0}");
        p.Expect(boss <= TwoHours, $"the first boss to fall within two hours, not {boss?.TotalMinutes:0}");

        // The herd counts as lost when every animal that came out with the druid has fallen; heroes come back, so they are left out.
        void Watch()
        {
            if (Raider.IsOpen)
                chronicle.Milestone(RaidOpen);
            if (GameManager.Instance?.Player.OrNull() is null || !MapManager.Instance.IsInGameField())
            {
                (herd, wasDown) = (0, false);
                return;
            }

            var isDown = Fights.Druid.IsDown;
            falls += isDown && !wasDown ? 1 : 0;
            wasDown = isDown;

            var count = Sight.Followers.Count();
            if (herd > 0 && count == 0)
            {
                losses++;
                meadowLosses += Scenes.CurrentName == Travel.Field ? 1 : 0;
                chronicle.Milestone(HerdLost);
            }

            herd = count;
        }
    }
}

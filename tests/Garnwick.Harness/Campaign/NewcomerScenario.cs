using Garnwick.Client.Screens.Common;
using Garnwick.Client.World;
using Garnwick.Client.World.Session;
using Garnwick.Client.World.Raids;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>
/// The first two hours of a slow player new to such games: one who looks at the screen only every 8 seconds and knows only what
/// it shows, buys the starter animals, walks away from some fights and looks at the quest board now and then. The first rune
/// stone must come within three quarters of an hour, the raid open within an hour and a half, and the herd be lost at most once
/// in the first hour.
/// </summary>
public sealed class NewcomerScenario : Scenario
{
    private const string RaidOpen = "the raid opens";
    private const string HerdLost = "the herd is lost";
    private const string RuneStone = "the first rune stone";
    private const int MostLossesInTheFirstHour = 1;
    private const int RuneStoneWithinMinutes = 45;
    private const int RaidOpenWithinMinutes = 90;
    private static readonly TimeSpan LookEvery = TimeSpan.FromSeconds(8);
    private static readonly TimeSpan FirstHour = TimeSpan.FromHours(1);
    private static readonly TimeSpan LongestWait = TimeSpan.FromHours(2);

    public override bool IsLong => true;

    // One unrelated change reshuffles a run by twenty minutes either way, so one seed alone would judge the luck.
    public override int[] Seeds => [1, 2, 3];

    public override void Play(Player p)
    {
        var chronicle = new Chronicle(p);
        var playthrough = new Playthrough(p, chronicle, Habits.Newcomer);
        var stones = TableDataCustom.RaidInfo[RaidBosses.Cockatrice].NeedItem ?? [];
        var (herd, losses, earlyLosses, falls, wasDown) = (0, 0, 0, 0, false);

        p.Step("the tutorial");
        p.ReachVillage();
        p.FollowTutorial();
        p.CollectRewards();

        p.Step("the first two hours");
        try
        {
            Sight.SeesOnlyTheScreen = true;
            using (p.LookingEvery(LookEvery, holdsStill: () => MapManager.Instance.IsVillageMap()))
            using (p.Game.Clock.CreateTimer(_ => Watch(), null, TimeSpan.Zero, TimeSpan.FromSeconds(1)))
                playthrough.PlayUntil(() => Raider.IsOpen || chronicle.Now > LongestWait);
        }
        finally
        {
            Sight.SeesOnlyTheScreen = false;
        }

        p.Step("the pace");
        chronicle.Summarise();
        var (stone, open) = (chronicle.TimeOf(RuneStone), chronicle.TimeOf(RaidOpen));
        Console.WriteLine($"    the first rune stone after {Minutes(stone)}, the raid open after {Minutes(open)}; the herd was lost "
            + $"{losses} times ({earlyLosses} in the first hour), and the druid fell {falls} times");
        p.Expect(stone?.TotalMinutes <= RuneStoneWithinMinutes, $"the first rune stone within {RuneStoneWithinMinutes} minutes, not {Minutes(stone)}");
        p.Expect(open?.TotalMinutes <= RaidOpenWithinMinutes, $"the raid to open within {RaidOpenWithinMinutes} minutes, not {Minutes(open)}");
        p.Expect(earlyLosses <= MostLossesInTheFirstHour, $"the herd to be lost at most {MostLossesInTheFirstHour} times in the first hour, not {earlyLosses}");

        static string Minutes(TimeSpan? time) => time is { } some ? $"{some.TotalMinutes:0} minutes" : "never";

        // The herd counts as lost when every animal that came out with the druid has fallen; heroes come back, so they are left out.
        void Watch()
        {
            if (Raider.IsOpen)
                chronicle.Milestone(RaidOpen);
            if (stones.Any(id => Items.Held(id) > 0))
                chronicle.Milestone(RuneStone);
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
                earlyLosses += chronicle.Now <= FirstHour ? 1 : 0;
                chronicle.Mishap($"{HerdLost} in area {Traveller.AreaAt(Sight.Here)}");
            }

            herd = count;
        }
    }
}

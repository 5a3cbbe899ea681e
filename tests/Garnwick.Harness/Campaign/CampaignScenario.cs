/*
 * Plays the tutorial and then up to both bosses in one run, and checks the pace only at the end,
 * from the times that the chronicle gathered. The playthrough shares that chronicle, and the
 * checks look milestones up by exact name, so a name changed only where it is recorded fails here
 * as never reached.
 */
using Garnwick.Client.Screens.Common;
using Garnwick.Client.Units;
using Garnwick.Client.World.Raids;
using Garnwick.Core.Tables;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>The whole game from an empty data folder, with a player's input only and no store purchase, at the intended pace.</summary>
public sealed class CampaignScenario : Scenario
{
    private const string FirstTame = "first tame";

    public override bool IsLong => true;

    public override void Play(Player p)
    {
        var chronicle = new Chronicle(p);
        var playthrough = new Playthrough(p, chronicle);

        p.Step("the tutorial");
        p.ReachVillage();
        // Looks once a second of game time while the tutorial runs; disposal ends the looking, so
        // a first tame after the tutorial is not noted.
        using (p.Game.Clock.CreateTimer(_ => NoteFirstTame(), null, TimeSpan.Zero, TimeSpan.FromSeconds(1)))
            p.FollowTutorial();
        p.CollectRewards();
        chronicle.Milestone("tutorial");

        p.Step("up to the first boss");
        // Also ends when no boss is left, as null differs from the id.
        playthrough.PlayUntil(() => Raider.Next?.Id != RaidBosses.Cockatrice);

        p.Step("up to the second");
        playthrough.PlayUntil(() => Raider.Next is null);

        p.Step("the pace");
        chronicle.Summarise();
        foreach (var id in TableDataCustom.WorldEventData.Values.Select(row => row.Id))
            p.Expect(chronicle.TimeOf($"event {id}") is not null, $"event {id} to be cleared");
        ExpectBetween(0, 3, FirstTame, chronicle.TimeOf(FirstTame));
        ExpectBetween(60, 120, "the first boss", chronicle.TimeOf(Items.Name(RaidBosses.Cockatrice)));
        ExpectBetween(120, 240, "the second boss", chronicle.TimeOf(Items.Name(RaidBosses.Ravezu)));
        ExpectBetween(0, 30, "the longest wait for something new", chronicle.LongestLull);

        void NoteFirstTame()
        {
            if (Stage.FindAll<AnimalView>().Exists(animal => animal.IsOnPlayerSide))
                chronicle.Milestone(FirstTame);
        }

        // A null time makes both comparisons false, so a milestone never reached fails its check.
        void ExpectBetween(int least, int most, string what, TimeSpan? time) => p.Expect(
            time?.TotalMinutes >= least && time?.TotalMinutes <= most,
            $"{what} to take {least} to {most} minutes, not {time?.TotalMinutes:0}");
    }
}

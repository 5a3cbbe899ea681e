/*
 * Works out which boss is next from the count of raids cleared, and plays one whole attempt at it.
 * Attempt must start in the village, walks to the raid pad, enters, lets Footwork steer until the
 * game declares the end, and records the result in the chronicle before leaving.
 */
using Garnwick.Client.Screens.Common;
using Garnwick.Client.World.Raids;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.GameService.Records;
using Garnwick.Harness.Journeys;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Campaign;

/// <summary>Takes on the next boss, from the village and back to it.</summary>
public sealed class Raider(Player p, VillageRound village, Chronicle chronicle)
{
    private const float LongestFight = 600;

    // Nobody dodges everything.
    private const float SecondsBetweenLapses = 7;
    /// <summary>
    /// The stick is let go for the first 1.5 of every 7 seconds: at 8 seconds the remainder is 1, a
    /// lapse, and at 10 it is 3, so the druid moves.
    /// </summary>
    private const float LapseSeconds = 1.5f;

    /// <summary>Each is beaten once, in table order.</summary>
    public static TDataRaidInfo? Next =>
        TableDataCustom.RaidInfo.Values.ElementAtOrDefault((int)UserDataHelper.PlayHistory(EPlayHistory.ClearRaid));

    /// <summary>
    /// Once all bosses are beaten Next is null, and no raid counts as open.
    /// </summary>
    public static bool IsOpen => Next is { } raid && UserDataHelper.IsUnlockRaid(raid.Id);

    /// <returns>Whether the boss fell.</returns>
    public bool Attempt(int bossId)
    {
        village.WalkToPad("raid");
        p.FormParty(bossId);
        p.EnterRaid(bossId);
        p.CrossToBoss();

        var (boss, began, lowest) = (RaidJourneys.Boss, chronicle.Now, 1f);
        var footwork = new Footwork(boss, Fights.Druid);
        p.Steer(() => IsDistracted() ? default : footwork.Stick(), IsOver, LongestFight, "the end of the fight");

        // Read before LeaveRaid, while the boss is still there to ask.
        var (isWon, course) = (boss.UnitBaseView.IsDown, $"after {(chronicle.Now - began).TotalSeconds:0} s, health down to {lowest:P0}");
        if (isWon)
        {
            chronicle.Milestone(Items.Name(bossId), course);
            p.Press("Clear/Confirm");
        }
        else
        {
            chronicle.Mishap($"lost to {Items.Name(bossId)} {course}; it had {boss.UnitBaseView.HealthRatio:P0} left");
            chronicle.NoteTry(Items.Name(bossId), boss.UnitBaseView.HealthRatio);
        }

        p.LeaveRaid();
        return isWon;

        bool IsDistracted() => (chronicle.Now - began).TotalSeconds % SecondsBetweenLapses < LapseSeconds;

        bool IsOver()
        {
            // Steer asks this throughout the fight, which makes it the place to track the lowest
            // health.
            lowest = MathF.Min(lowest, Sight.Health);
            return RaidGameManager.Instance!.IsGameEnded;
        }
    }
}

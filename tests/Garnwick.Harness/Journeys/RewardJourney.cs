/*
 * Opens the chest if there is one, then takes the button path that fits the number of rewards.
 */
using Garnwick.Client.Screens.Common;
using Garnwick.Harness.Playing;

namespace Garnwick.Harness.Journeys;

public static class RewardJourney
{
    /// <summary>Presses through the reward panel, chest and all, until it has gone.</summary>
    public static void CollectRewards(this Player p, Action? onShown = null)
    {
        var panel = p.WaitFor<GetRewardPanel>();
        if (panel.Object.Find("Chest") is { IsActive: true })
            p.Press("OpenBox");
        p.WaitFor("NextReward");
        p.Wait(0.9f);
        p.Shot("reward");
        // Runs while the rewards are still on show, after the picture and before the first press
        // that moves on.
        onShown?.Invoke();
        p.Press(panel.Rewards.Count > 1 ? "SkipRewards" : "NextReward");
        p.Press(panel.Rewards.Count > 1 ? "CloseRewards" : "RewardBackground");
        p.WaitUntil(() => !panel.IsAlive());
    }
}

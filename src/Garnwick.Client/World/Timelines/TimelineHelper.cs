/*
 * Starts a cut-scene through the TimelineManager when the player's own druid enters, then switches
 * its object off. With the history check on, the visit is recorded first and the scene plays once
 * that succeeds.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.World.MapObjects;

namespace Garnwick.Client.World.Timelines;

/// <summary>A volume that plays a cut-scene when the own druid first walks in.</summary>
public sealed class TimelineHelper : Component, ITriggerListener
{
    private bool isOverlapCheck;

    public required string timelineKey { get; init; }

    /// <summary>Plays once per save instead of once per visit.</summary>
    public bool isCheckPlayerHistory { get; init; }

    public int playerHistoryId { get; init; }

    private bool WasSeen => isCheckPlayerHistory && HasHistory(playerHistoryId);

    /// <summary>
    /// A missing record counts as unseen, just as a value of 0 does.
    /// </summary>
    public static bool HasHistory(int id) => UserManager.Instance.GetPlayHistoryData(id) is { value: > 0 };

    public void OnTriggerEnter(Collider other)
    {
        if (!other.IsOwnDruid() || WasSeen || isOverlapCheck)
            return;

        // Set before the history update, whose answer may come later, so that a second entry
        // cannot start the scene twice.
        isOverlapCheck = true;
        Object.SetActive(false);
        if (!isCheckPlayerHistory)
        {
            TimelineManager.Instance!.PlayTimeline(timelineKey);
            return;
        }

        UserManager.Instance.UpdatePlayHistory(playerHistoryId, 1, error =>
        {
            // On an error nothing plays, and the volume stays off.
            if (error != 0)
                return;
            TimelineManager.Instance!.PlayTimeline(timelineKey);
            EventManager.Raise(eEvent.REFRESH_PLAYGUIDE);
        });
    }

    public void OnTriggerExit(Collider other)
    {
    }

    protected override void OnStart()
    {
        if (WasSeen)
            Object.SetActive(false);
    }
}

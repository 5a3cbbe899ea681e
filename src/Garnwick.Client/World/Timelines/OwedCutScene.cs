using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Core.Tables;

namespace Garnwick.Client.World.Timelines;

/// <summary>
/// A trial's cut-scene follows its result. For a player who won it on an earlier visit and left before that, this arms a trigger at
/// the place where the guide still points.
/// </summary>
internal sealed class OwedCutScene(TimelineHelper trigger) : Component
{
    private bool isChecked;

    private bool IsTrialWon => TableDataCustom.WorldEventData.Values.Exists(row =>
        row.PlayableTimelineName == trigger.timelineKey && UserManager.Instance.GetWorldEventInfo(row.Id) is { isClear: true });

    protected override void OnCreate() => EventManager.Listen(this, eEvent.GAMESYSTEM_REFRESH_WORLDEVENT, _ =>
    {
        // Only the first refresh is the world's loading.
        if (!isChecked)
            trigger.Object.SetActive(IsTrialWon);
        isChecked = true;
    });
}

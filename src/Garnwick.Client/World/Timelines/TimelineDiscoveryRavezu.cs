using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Managers;
using Garnwick.Client.Tutorial;
using Garnwick.Client.Units;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.Session;
using Garnwick.Core.Tables;
using Garnwick.GameService.Records;

namespace Garnwick.Client.World.Timelines;

/// <summary>Clears the stage for Ravezu's cut-scene, and afterwards has the old druid come to explain it.</summary>
public sealed class TimelineDiscoveryRavezu(Timeline timeline, SceneObject oldDruidFront) : Component
{
    private const float OffStage = -13.5f;
    private const float QueueSpacing = 0.2f;

    /// <summary>Stands the player's druid still, facing the boss.</summary>
    public static void ChangePlayerSource(SceneObject druid)
    {
        CutScene.StandStill(druid);
        druid.Require<UnitBaseView>().ChangeDirView(-Vector3.UnitX);
    }

    protected override void OnCreate()
    {
        oldDruidFront.SetActive(false);
        timeline.Played += _ => OnPlayed();
    }

    private void OnPlayed()
    {
        // Heard after the cut-scene manager's own stop handler, which puts the game back to running time: the lines stop it again.
        timeline.Stopped += StopOnce;

        UserManager.Instance.UpdatePlayHistory((int)EPlayHistory.DiscoveryRavezu, 1, error =>
        {
            if (error == 0)
                EventManager.Raise(eEvent.REFRESH_PLAYGUIDE);
        });
        if (GameManager.Instance?.Player is not { } druid)
            return;

        foreach (var (index, follower) in druid.Require<UnitBaseBehaviour>().ListFollowerUnits.Where(unit => unit.IsAlive()).Index())
            follower.Position = druid.Position + new Vector3(OffStage + (QueueSpacing * (index + 1)), 0, OffStage);
        ChangePlayerSource(druid);
    }

    private void StopOnce(Timeline _)
    {
        timeline.Stopped -= StopOnce;
        OnStopped();
    }

    private void OnStopped()
    {
        // The stage is already put away by now.
        if (!oldDruidFront.IsAlive())
            return;

        oldDruidFront.SetParent(null, keepWorldPose: true);
        oldDruidFront.SetActive(true);
        if (TableDataCustom.TimelineData.Find(TimelineManager.DiscoveryRavezu) is { } row && MessageManager.Instance is { } scripts)
            scripts.StartScript(row.EndScript, () => oldDruidFront.FadeOut(1, () => oldDruidFront.SetActive(false)));
    }
}

using Garnwick.Client.World.Session;

namespace Garnwick.Client.World.Timelines;

/// <summary>Has the player's druid, who walks into the Cockatrice's cut-scene, stand still for it.</summary>
public sealed class TimelineDiscoveryCockatrice(Timeline timeline) : Component
{
    public static void ChangePlayerSource() => CutScene.StandStill(GameManager.Instance?.Player);

    protected override void OnCreate() => timeline.Played += _ => ChangePlayerSource();
}

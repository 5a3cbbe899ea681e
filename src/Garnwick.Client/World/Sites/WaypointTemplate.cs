/*
 * Builds a waypoint and the animation states it moves through when a druid comes near, leaves,
 * departs or arrives. Build assembles the floor, obstacles, light and art, then gives a
 * TeleportObject on the root the animator that holds the states. The state names come from
 * TeleportObject, and the tracks find their parts by name.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Tweening;
using static Garnwick.Client.World.Sites.SiteParts;

namespace Garnwick.Client.World.Sites;

/// <summary>Two horns of stone with a crystal floating between them.</summary>
internal static class WaypointTemplate
{
    /// <summary>
    /// These names are used twice, by the tracks and by the parts in Build, and must agree for a
    /// track to move its part.
    /// </summary>
    private const string Crystal = "Crystal";
    private const string Halo = "Glow";
    private const string Beam = "Beam";
    private const float Reach = 3;

    private static readonly Color Light = Color.Hex(0x7FE3EE);

    /// <summary>
    /// Key times are shares of the clip: in the 1.5-second Teleport, the crystal is at its top and
    /// fully faded at 0.6, which is 0.9 seconds, and its drop to -0.4 goes unseen. Goal begins as
    /// Teleport ends, with crystal, halo and beam at opacity 0. It finishes with the crystal at 0,
    /// the halo at 0.35 and the beam at 0, just where Resting starts, so that going on to Idle
    /// shows no jump.
    /// </summary>
    private static readonly AnimationState[] States =
    [
        Resting(TeleportObject.Idle),
        Resting(TeleportObject.Exit),
        Loop(
            TeleportObject.Enter,
            1,
            Swing(Crystal, Channel.Y, 0.3f, 0.45f),
            Swing(Halo, Channel.Opacity, 0.7f, 1),
            Swing(Beam, Channel.Opacity, 0.2f, 0.35f)),
        Once(
            TeleportObject.Teleport,
            1.5f,
            new Track(Crystal, Channel.Y, new(0, 0.3f), new(0.6f, 2.4f), new(1, -0.4f)),
            new Track(Crystal, Channel.Opacity, new(0.4f, 1), new(0.6f, 0)),
            new Track(Halo, Channel.Opacity, new(0.4f, 1), new(0.7f, 0)),
            new Track(Beam, Channel.Opacity, new(0, 0.3f), new(0.4f, 1), new(1, 0))),
        Once(
            TeleportObject.Goal,
            2.4f,
            new Track(Crystal, Channel.Y, new(0.5f, 2.4f), new(0.9f, 0, Ease.OutBack)),
            new Track(Crystal, Channel.Opacity, new(0.5f, 0), new(0.65f, 1)),
            new Track(Halo, Channel.Opacity, new(0.5f, 0), new(0.8f, 1), new(1, 0.35f)),
            new Track(Beam, Channel.Opacity, new(0, 0), new(0.6f, 1), new(1, 0))) with { Next = TeleportObject.Idle },
    ];

    public static SceneObject Build(int key)
    {
        var root = new SceneObject($"Waypoint {key}");
        root.AddDecal("waypoint_floor", 1.25f);
        root.AddObstacle(0.4f, ViewAxes.Offset(-1.15f, 0.1f));
        root.AddObstacle(0.4f, ViewAxes.Offset(1.15f, 0.1f));
        root.AddObstacle(0.35f);
        MapObjectMiniMapIconHelper.AddTo(root.AddMinimapIcon("map_waypoint"));
        root.AddChild("Light").Add(new PointLight { Color = Light, Radius = 5, Intensity = 0.7f });

        var pivot = root.AddPivot(radius: 5);
        pivot.AddPart("waypoint");
        pivot.AddGlow(Light, 1.3f, y: 1.4f, name: Halo);
        pivot.AddPart("waypoint_crystal", y: 1.3f, name: Crystal);
        var beam = pivot.AddPart("beam", name: Beam);
        (beam.Color, beam.IsAdditive) = (Light, true);

        root.Add(Volume(Reach));
        root.AddPrompt(eEvent.UI_TELEPORT, eEvent.UI_PANEL_TELEPORT, key);
        // The animator sits on the pivot, above the three named parts. TriggerType is the same
        // event that the prompt was given.
        root.Add(new TeleportObject { Key = key, TriggerType = eEvent.UI_TELEPORT, animator = pivot.Add(new Animator(States)) });
        return root;
    }

    /// <summary>
    /// Idle and Exit share this motion under two names. The beam gets a track at 0 as well, so that
    /// it stays dark at rest.
    /// </summary>
    private static AnimationState Resting(string name) =>
        Loop(name, 2.6f, Swing(Crystal, Channel.Y, 0, 0.16f), Swing(Halo, Channel.Opacity, 0.35f, 0.55f), Hold(Beam, Channel.Opacity, 0));
}

/*
 * Builds two scene objects for one goal, a minimap pointer carried by the camera and a pulsing
 * ring on the stage, and holds both so that Destroy can remove them together.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Guide;

/// <summary>The way to the guide's goal: a pointer on the minimap's rim, and a ping at the spot.</summary>
public sealed class GuideMarkers
{
    private const float PingScale = 7;

    private readonly SceneObject[] parts;

    public GuideMarkers(SceneObject target, Vector3 pingPosition)
    {
        var rim = MapManager.Instance.MiniMapLength;
        var pointer = GuideArrowCanvasUI.BuildForMinimap(Glyphs.Star);
        pointer.transGuide.LocalScale *= 1.4f;
        pointer.SetDist(rim);
        // The rim serves as both offset and hiding distance, so the pointer vanishes once the
        // target is nearer than the rim.
        pointer.SetDisableDist(rim);
        pointer.SetTarget(target);
        CameraController.Instance!.Object.AddChild(pointer.Object);

        Target = target;
        parts = [pointer.Object, Ping(pingPosition)];
    }

    public SceneObject Target { get; }

    /// <summary>
    /// A part may already be gone, so it is checked before it is destroyed.
    /// </summary>
    public void Destroy() => Array.ForEach(parts, part => part.OrNull()?.Destroy());

    private static SceneObject Ping(Vector3 position)
    {
        var ping = new SceneObject("GuidePing") { LocalPosition = position };
        var ring = ping.AddMinimapIcon("guide_ring");
        (ring.Color, ring.SortLayer) = (Inks.Gold, SortLayer.Glow);
        Stage.Add(ping);
        // At share 0.5 the ring has scale 7 * 0.9 = 6.3 and alpha 0.75; at 1 its alpha is 0, which
        // hides the jump back to the small size.
        Tween.Run(ping, 1.2f, share =>
        {
            ring.Object.LocalScale = new Vector3(PingScale * (0.4f + share));
            ring.Alpha = 1 - (share * share);
        }).Looping();
        return ping;
    }
}

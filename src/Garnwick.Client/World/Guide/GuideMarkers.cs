using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.World.Guide;

/// <summary>The way to the guide's goal: an arrow by the druid, a pointer on the minimap's rim, and a ping at the spot.</summary>
public sealed class GuideMarkers
{
    private const float ArrivedDistance = 6;
    private const float PingScale = 7;

    private readonly SceneObject[] parts;

    public GuideMarkers(SceneObject target, Vector3 pingPosition)
    {
        var rim = MapManager.Instance.MiniMapLength;
        var pointer = GuideArrowCanvasUI.BuildForMinimap(Glyphs.Star);
        pointer.transGuide.LocalScale *= 1.4f;
        pointer.SetDist(rim);
        pointer.SetDisableDist(rim);
        var arrow = GuideArrowCanvasUI.Build();
        arrow.SetDist(3);
        arrow.SetDisableDist(ArrivedDistance);
        arrow.transGuide.LocalScale = new Vector3(0.8f);
        foreach (var each in (GuideArrowCanvasUI[])[pointer, arrow])
        {
            each.SetTarget(target);
            CameraController.Required.Object.AddChild(each.Object);
        }

        Target = target;
        parts = [pointer.Object, arrow.Object, Ping(pingPosition)];
    }

    public SceneObject Target { get; }

    public void SetVisible(bool visible) => parts.SetAllActive(visible);

    public void Destroy() => Array.ForEach(parts, part => part.OrNull()?.Destroy());

    private static SceneObject Ping(Vector3 position)
    {
        var ping = new SceneObject("GuidePing") { LocalPosition = position };
        var ring = ping.AddMinimapIcon("guide_ring");
        (ring.Color, ring.SortLayer) = (Inks.Gold, SortLayer.Glow);
        Stage.Add(ping);
        Tween.Run(ping, 1.2f, share =>
        {
            ring.Object.LocalScale = new Vector3(PingScale * (0.4f + share));
            ring.Alpha = 1 - (share * share);
        }).Looping();
        return ping;
    }
}

using Garnwick.Client.Screens.Kit;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Tweening;

namespace Garnwick.Client.Screens.WorldMap;

/// <summary>A mark on the world map. It stays over its object, upright and of one size at any zoom.</summary>
public class WorldMapIcon : Widget
{
    private const float ScreenScale = 0.7f;
    private const float PictureScale = 1.6f;

    private readonly SceneObject transFollower;
    private readonly MapViewport view;
    private Vector2 anchoredPositionOffset;
    private Vector3 prevPos;

    public WorldMapIcon(SceneObject target, MapViewport view, Sprite sprite)
        : base(sprite.Name)
    {
        (transFollower, this.view) = (target, view);
        this.Sized(0).CenteredOn(Anchor.BottomLeft).Turned(-MapViewport.Turn).Scaled(0);
        Picture = this.Image(sprite).Sized(sprite.Size.X * PictureScale, sprite.Size.Y * PictureScale);
        IsFogVisible = FogOfWarEffect.IsVisibleInMap(target.Position);
    }

    public Image Picture { get; }

    /// <summary>Whether <see cref="IsFogVisible"/> is kept up to date.</summary>
    public bool IsVisibleCheck { get; init; }

    public bool IsFogVisible { get; private set; }

    /// <summary>Along the picture's axes, times the map's scale when the icon was last placed.</summary>
    public void SetOffset(float x, float y) => anchoredPositionOffset = new Vector2(x, y);

    public void SetIcon(Sprite sprite) => Picture.Sprite = sprite;

    public void Follow(float mapScale)
    {
        var scale = ScreenScale / mapScale;
        this.Scaled(scale);
        if (!transFollower.IsAlive())
            return;

        // Placed again only when its object has moved, so a still one keeps the offset of the scale it was placed at.
        var position = transFollower.Position;
        if (Vector3.DistanceSquared(position, prevPos) >= 1e-10f)
            Offset = view.ToPicture(position) + (anchoredPositionOffset * mapScale);
        if (IsVisibleCheck)
            IsFogVisible = FogOfWarEffect.IsVisibleInMap(position);
        prevPos = position;
    }

    /// <summary>Rings that keep closing in on the icon.</summary>
    public void AddFocusSpot()
    {
        var ring = this.Image(SceneryArt.Sprite("guide_ring")).Named("Focus").Tinted(Inks.Gold);
        Tween.Run(ring, 0.9f, share => ring.Scaled(float.Lerp(2.2f, 0.6f, share)).Alpha = share).Looping(3).InRealTime()
            .OnComplete(() => ring.Destroy());
    }
}

/// <summary>A waypoint on the world map.</summary>
public sealed class WorldMapIconWayPoint(int teleportKey, SceneObject gate, MapViewport view)
    : WorldMapIcon(gate, view, SceneryArt.Sprite("map_waypoint"))
{
    /// <summary>Pulses, and reports its key when it is pressed.</summary>
    public void StartBoingAction(Action<int> onTeleport)
    {
        this.Area($"Waypoint {teleportKey}", () => onTeleport(teleportKey)).Sized(210).Clicking();
        Sway(Picture.TweenScale(1.3f, 0.6f));
    }

    public void SetActivePlayerPosition()
    {
        var marker = this.Icon(SceneryArt.Sprite("map_druid"), 140).Named("YouAreHere").At(-32, 152);
        Sway(marker.TweenY(175, 0.4f));
    }

    private static void Sway(Tween tween) => tween.WithEase(Ease.InOutSine).Looping(backAndForth: true).InRealTime();
}

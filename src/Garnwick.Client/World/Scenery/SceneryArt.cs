using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Screens.WorldMap;
using Garnwick.Client.World.Billboards;
using Garnwick.Client.World.Fog;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.World.Scenery;

/// <summary>The pieces that things on a map are built from, by the name of their picture in the scenery atlas.</summary>
public static class SceneryArt
{
    public const string MinimapIconName = "Minimap icon";

    private const float MinimapIconScale = 6;

    /// <summary>Turns a body's own z, the axis it spins about, to point up.</summary>
    private static readonly Quaternion LyingFlat = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

    public static Sprite Sprite(string name) => SpriteLibrary.Shipped.Get(Atlases.Scenery, name);

    /// <summary>The picture a kind of scenery shows by night, when it has one: lit windows, say.</summary>
    public static Sprite? NightSprite(string name) => SpriteLibrary.Shipped.Find(Atlases.Scenery, $"{name}_night");

    /// <summary>Adds a child that faces the camera. Its sprites sort as one, and their x and y are right and up on screen.</summary>
    public static SceneObject AddPivot(this SceneObject parent, float radius = 4)
    {
        var pivot = parent.AddChild(new SceneObject("Pivot") { LocalRotation = ViewAxes.Facing });
        pivot.Add(new SortingGroup { Radius = radius });
        return pivot;
    }

    /// <summary>Adds a sprite to a pivot, in front of those added before it.</summary>
    public static SpriteRenderer AddPart(this SceneObject pivot, string sprite, float x = 0, float y = 0, string? name = null) => pivot
        .AddChild(new SceneObject(name ?? sprite) { LocalPosition = new Vector3(x, y, 0) })
        .Add(new SpriteRenderer { Sprite = Sprite(sprite), Order = pivot.Children.Count });

    /// <summary>Adds a soft patch of light to a pivot.</summary>
    public static SpriteRenderer AddGlow(this SceneObject pivot, Color color, float radius, float x = 0, float y = 0, string name = "Glow")
    {
        var glow = pivot.AddPart("glow", x, y, name);
        (glow.Color, glow.IsAdditive, glow.Object.LocalScale) = (color, true, new Vector3(radius));
        return glow;
    }

    /// <summary>
    /// Adds a column of light over a circle that units step into. It sorts as if it stood at the circle's far edge, so that it is
    /// never drawn over, and never washes out, whoever stands in the circle.
    /// </summary>
    public static SpriteRenderer AddBeam(this SceneObject parent, Color color, Vector3 scale, float circleRadius)
    {
        const float Spill = 3;
        var pivot = parent.AddPivot(radius: circleRadius + Spill);
        pivot.Require<SortingGroup>().DepthBias = -circleRadius;
        var beam = pivot.AddPart("beam");
        (beam.Color, beam.IsAdditive, beam.Object.LocalScale) = (color, true, scale);
        return beam;
    }

    /// <summary>Adds a sprite that lies on the ground, upright on screen.</summary>
    public static SpriteRenderer AddDecal(this SceneObject parent, string sprite, float scale = 1, int order = -10)
    {
        var decal = parent.AddChild(new SceneObject(sprite) { LocalScale = new Vector3(scale) });
        decal.Rotation = ViewAxes.Flat;
        decal.Add<BillboardHorizontal>();
        return decal.Add(new SpriteRenderer { Sprite = Sprite(sprite), Facing = Facing.Object, SortLayer = SortLayer.Decal, Order = order });
    }

    public static SpriteRenderer AddMinimapIcon(this SceneObject parent, string sprite) => parent
        .AddChild(new SceneObject(MinimapIconName) { Layer = MapLayers.Minimap, LocalScale = new Vector3(MinimapIconScale) })
        .Add(new SpriteRenderer { Sprite = Sprite(sprite), Facing = Facing.Camera });

    /// <summary>A minimap icon that stays hidden while its place lies in fog, for things the room may put anywhere.</summary>
    public static SpriteRenderer AddFoggedMinimapIcon(this SceneObject parent, string sprite) =>
        parent.AddChild("Fogged").Add<FogOfWarStalker>().Object.AddMinimapIcon(sprite);

    /// <summary>Marks the object on both the minimap and the world map.</summary>
    public static SpriteRenderer AddMapIcon(this SceneObject parent, string sprite)
    {
        parent.Add(new WorldMapIconHelper(Sprite(sprite)));
        return parent.AddMinimapIcon(sprite);
    }

    /// <summary>Adds a round obstacle.</summary>
    public static CircleCollider AddObstacle(this SceneObject parent, float radius, Vector3 offset = default) => parent
        .AddChild(new SceneObject("Collider") { Layer = MapLayers.Obstacles, LocalPosition = offset })
        .Add(new CircleCollider { Radius = radius });
}

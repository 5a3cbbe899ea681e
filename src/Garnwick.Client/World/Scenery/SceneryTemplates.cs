/*
 * Turns a SceneryKind into a scene object: a pivot with the picture, then a night picture,
 * footprint, swaying tuft or night light where the kind asks for one. For wraps Build in a new
 * template at each call, while MapObject is a single shared blank with an empty sprite, box and
 * minimap icon. The helpers hang their parts on the root or pivot that Build has already made, so
 * those come first.
 */
using Garnwick.Client.World.DayNight;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Maps.Sources;
using Garnwick.Client.World.Pools;

namespace Garnwick.Client.World.Scenery;

/// <summary>Builds the streamed scenery.</summary>
public static class SceneryTemplates
{
    private const float TuftLean = 24;
    private const float TuftRadius = 0.55f;

    /// <summary>The blank that the pool dresses as any scenery with one sprite.</summary>
    public static Template MapObject { get; } = new(() =>
    {
        var root = new SceneObject("MapObject");
        root.AddPivot().AddChild("Sprite").Add<SpriteRenderer>();
        root.AddChild(new SceneObject("Collider") { Layer = MapLayers.Obstacles }).Add<BoxCollider>();
        root.AddChild(new SceneObject(SceneryArt.MinimapIconName) { Layer = MapLayers.Minimap })
            .Add(new SpriteRenderer { Facing = Facing.Camera });
        return root;
    });

    public static Template For(SceneryKind kind) => new(() => Build(kind));

    private static SceneObject Build(SceneryKind kind)
    {
        // The mark becomes part of the name, which is also handed to PoolObjectMap below, so both
        // always agree.
        var root = new SceneObject(kind.NeverFades ? $"{PoolObjectMap.NeverFadesMark}_{kind.Name}" : kind.Name);
        root.Add(new PoolObjectMap { mapObjectName = root.Name });
        var pivot = root.AddPivot();
        var sprite = pivot.AddPart(kind.Name, name: "Sprite");
        // Replaces AddPivot's default radius with the main picture's reach; the small tuft and the
        // glow come later and do not count towards it.
        pivot.Require<SortingGroup>().Radius = sprite.Reach;

        if (SceneryArt.NightSprite(kind.Name) is { } night)
            sprite.Object.Add(new DaySpriteHelper { spriteOnDay = sprite.Sprite, spriteOnNight = night });
        if (kind.IsSolid)
            AddFootprint(root, kind);
        if (kind.Sways)
            MakeTuft(root, pivot, sprite);
        if (kind.LightRadius > 0)
            AddNightLight(root, pivot, kind, sprite.Sprite!.Bounds);
        return root;
    }

    // A box that is square to the world shows the camera a corner; one turned with the view has its front at the foot of the picture.
    private static void AddFootprint(SceneObject root, SceneryKind kind)
    {
        var footprint = root.AddChild(new SceneObject("Collider") { Layer = MapLayers.Obstacles });
        footprint.Add(new BoxCollider { Size = kind.Footprint });
        // A round footprint stays centred on the root and square to the world.
        if (kind.IsRound)
            return;

        footprint.LocalRotation = ViewAxes.Heading;
        // The box is centred on its object, so a depth of 2 moves it by 1 to bring its front edge
        // to the root.
        footprint.LocalPosition = ViewAxes.Offset(0, kind.Footprint.Y / 2);
    }

    private static void MakeTuft(SceneObject root, SceneObject pivot, SpriteRenderer main)
    {
        var small = pivot.AddPart(main.Sprite!.Name, x: 0.3f, y: -0.08f);
        small.FlipX = true;
        small.Object.LocalScale = new Vector3(0.7f);
        // Only the pivot is nudged; the trigger on the root stays where the scenery was placed.
        root.Add(new GrassGroupOffest { arrTrans = [pivot] });
        root.Add(new CircleCollider { Radius = TuftRadius, IsTrigger = true, IsDetectable = false });
        // Entry 0 of each array is the main sprite and entry 1 the small one. Their leans differ,
        // 24 and 12 degrees to one side, 24 and 33.6 to the other, so the two do not move as one
        // piece.
        root.Add(new Grass
        {
            transforms = [main.Object, small.Object],
            leftEulerAngles = [new(0, 0, TuftLean), new(0, 0, TuftLean / 2)],
            idleEulerAngles = [Vector3.Zero, Vector3.Zero],
            rightEulerAngles = [new(0, 0, -TuftLean), new(0, 0, -TuftLean * 1.4f)],
        });
    }

    private static void AddNightLight(SceneObject root, SceneObject pivot, SceneryKind kind, Rect picture)
    {
        // The glow sits at 60 percent of the picture's top but no higher than 1.4: a top of 2
        // gives 1.2, a top of 3 would give 1.8 and is held at 1.4.
        var glow = pivot.AddGlow(kind.LightColor, kind.LightRadius * 0.3f, y: MathF.Min(picture.Max.Y * 0.6f, 1.4f));
        glow.Opacity = 0.35f;
        var light = root.AddChild("Light");
        light.Add(new PointLight { Color = kind.LightColor, Radius = kind.LightRadius, Intensity = 0.8f });
        light.Add(new DayLight2DHelper());
        // Only the glow is listed here, because the light has a helper of its own.
        root.Add(new DayGameObjectHelper { listObjActiveNight = [glow.Object] });
    }
}

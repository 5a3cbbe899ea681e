/*
 * Builds the scene object of one world event from its table rows. Build sets up the totem,
 * pedestals, start circle and brambles first, then hands WorldEventObject the ones it works with.
 * Stand places children by right and up offsets along the view axes, while the animation states
 * find their parts by name.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Screens.WorldMap;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.FieldObjects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Scenery;
using Garnwick.Core.Tables;
using static Garnwick.Client.World.Sites.SiteParts;

namespace Garnwick.Client.World.Events;

/// <summary>A totem behind a circle of runes, among brambles that leave flowers when the event is won.</summary>
internal static class WorldEventTemplate
{
    /// <summary>
    /// Serves both as the decal's sprite and as the name that Pulse swings, so the two have to
    /// change together.
    /// </summary>
    private const string Circle = "rune_circle";
    private const string Stone = "Stone";
    private const float OpenSpawnRadius = 8;
    /// <summary>
    /// The points start straight up and go round in steps of 60 degrees: at radius 8, index 0 gives
    /// (0, 8) and index 1 about (6.93, 4).
    /// </summary>
    private const int OpenSpawnPoints = 6;

    private static readonly Color Runes = Color.Hex(0xFFE9A0);
    private static readonly Color Shade = Color.Hex(0x4B2D7A, 0.45f);
    private static readonly AnimationState[] Pulse = [Loop("Idle", 2.2f, Swing(Circle, Channel.Opacity, 0.7f, 1))];
    private static readonly AnimationState[] Hover = [Loop("Idle", 2.4f, Swing(Stone, Channel.Y, 0, 0.14f))];

    private static readonly (float Right, float Up)[] Thickets = [(-1.5f, 3), (1.5f, 3), (-3.3f, 1.2f), (3.3f, 1.2f), (-3, -2), (3, -2)];

    /// <summary>
    /// The rewards that are shown on a pedestal, by item id. Build filters the rewards by these
    /// keys, so an id not listed here gets no pedestal, and AddPedestal can look up its sprite
    /// without a check.
    /// </summary>
    private static readonly Dictionary<int, string> StoneSprites = new()
    {
        [10011] = "rune_forest",
        [10012] = "rune_marsh",
        [10013] = "rune_dune",
        [10014] = "rune_ember",
    };

    /// <returns>Null for an id that the tables lack.</returns>
    public static SceneObject? Build(int id)
    {
        var row = TableDataCustom.WorldEventData.Find(id);
        if (row is null || TableDataCustom.WorldEventType.Find(row.WorldEventType) is not { } type)
            return null;

        var root = new SceneObject($"Event {id}");
        // The extra 0.7 keeps the totem and its obstacle of 0.45 outside the start circle: a range
        // of 3 puts the totem at 3.7.
        var totem = Stand(root, "Totem", 0, type.StartRange + 0.7f);
        totem.AddObstacle(0.45f);
        totem.AddPivot().AddPart("event_totem");
        foreach (var stone in (row.RewardId ?? []).Where(StoneSprites.ContainsKey))
            AddPedestal(root, stone);

        var circle = root.AddChild("StartCircle");
        circle.AddDecal("event_range", type.StartRange / 2, order: -11).Color = Shade;
        circle.AddDecal(Circle, type.StartRange / 2).Color = Runes;
        circle.Add(new PointLight { Color = Runes, Radius = 6, Intensity = 0.8f });
        circle.Add(new Animator(Pulse));

        var brambles = root.AddChild("Brambles");
        foreach (var (right, up) in Thickets)
        {
            // Blooms hang on the root and brambles on a parent of their own, so switching off that
            // one parent leaves the flowers standing.
            Stand(root, "Blooms", right, up).AddPivot().AddPart("event_blooms").Object.LocalScale = new Vector3(0.95f);
            Stand(brambles, "Bramble", right, up - 0.15f).AddPivot().AddPart("event_brambles");
        }

        var cleared = SceneryArt.Sprite("map_event_clear");
        var icon = root.AddMinimapIcon("map_event");
        MapObjectMiniMapIconHelper.AddTo(icon);
        // Spawn points are made only for an event of unbounded range. The others get an empty
        // list, the case in which WorldEventSpawner falls back on a ring measured from the event's
        // range.
        root.Add(new WorldEventObject(row, type)
        {
            TriggerType = eEvent.UI_WORLD_EVENT_TRIGGER,
            arrClearDisableObjects = [brambles],
            objTrigger = circle,
            colTrigger = root.Add(Volume(type.StartRange)),
            textEventTime = Above(totem, "CoolDown").Add(new FloatingText { Icon = Glyphs.Clock }),
            textGoalIndicator = Above(totem, "Goal").Add(new FloatingText { Icon = Glyphs.Sword, FontSize = 60, StaysInView = true }),
            Range = new WorldEventRange(root),
            srMinimapIcon = icon,
            spriteClearMinimap = cleared,
            listSpawnPosition = type.EventRange == WorldEventRange.Unbounded ? AddSpawnPoints(root) : [],
        });
        root.Add(new WorldMapIconHelper_WorldEvent(id, SceneryArt.Sprite("map_event"), cleared));
        root.Add(new WorldEventObjectInteractionInfoPanelUIEventHelper { Key = id });
        root.Add(new WorldEventObjectInteractionEventHelper { Key = id });
        return root;
    }

    private static SceneObject Stand(SceneObject parent, string name, float right, float up) =>
        parent.AddChild(new SceneObject(name) { LocalPosition = ViewAxes.Offset(right, up) });

    /// <summary>
    /// The cooldown and the goal share this spot. A FloatingText hides while its text is empty, so
    /// only one of them should have text at a time.
    /// </summary>
    private static SceneObject Above(SceneObject totem, string name) =>
        totem.AddChild(new SceneObject(name) { LocalPosition = Vector3.UnitY * 4.2f });

    // An event without a range has no ring of its own for the animals to appear on.
    private static SceneObject[] AddSpawnPoints(SceneObject root) =>
    [
        .. Enumerable.Range(0, OpenSpawnPoints)
            .Select(index => MathF.SinCos(MathF.Tau * index / OpenSpawnPoints))
            .Select(way => Stand(root, "SpawnPoint", way.Sin * OpenSpawnRadius, way.Cos * OpenSpawnRadius)),
    ];

    private static void AddPedestal(SceneObject root, int stoneId)
    {
        var pedestal = Stand(root, "Pedestal", -2.4f, 2.2f);
        var pivot = pedestal.AddPivot();
        pivot.AddPart("pedestal");
        var stone = pivot.AddPart(StoneSprites[stoneId], y: 1.1f, name: Stone).Object;
        stone.LocalScale = new Vector3(1.4f);
        pivot.Add(new Animator(Hover));
        pedestal.Add(new WorldEventStoneObject(stoneId) { arrIsClearInactiveObject = [stone] });
    }
}

/*
 * Builds the figures and shrines that stand in the village, chosen by key. Build hands the key to
 * one builder, which makes a root object, sets a figure beside or on it through AddFigure, and
 * adds the map component that is given the pieces it works on. No state is kept here between
 * calls, so what a piece looks like later is up to that component.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Maps.Geometry;
using Garnwick.Client.World.Scenery;
using Garnwick.Engine.Rigs;

namespace Garnwick.Client.World.Sites;

/// <summary>Who and what stands by the village's pads, and changes with what the player owns.</summary>
internal static class VillageKeepers
{
    private const float RuneHeight = 2.82f;
    private const float RuneSpacing = 0.76f;

    /// <summary>
    /// The order sets the place: rune i stands at (i - 1) * 0.76, so the three are at -0.76, 0 and
    /// 0.76. The 1 is the middle index of three, so another count needs another middle.
    /// </summary>
    private static readonly string[] Runes = ["rune_forest", "rune_marsh", "rune_dune"];

    /// <summary>
    /// A key without a case gives null, as "mail" and "worlds" do, so the caller must expect a pad
    /// with nothing beside it.
    /// </summary>
    public static SceneObject? Build(string key) => key switch
    {
        "animals" => Greeter(key, "AnimalKeeper", facesRight: true),
        "equipment" => Greeter(key, "EquipmentKeeper", facesRight: false),
        "heroes" => Greeter(key, "HeroKeeper", facesRight: true),
        "raid" => RaidShrine(),
        VillagePad.Mount => Stable(),
        "no_ads" => QuietShrine(),
        _ => null,
    };

    /// <summary>
    /// The figure holds the offset and the obstacle, while the pivot below it turns and mirrors the
    /// art alone. Facing right is done with an x scale of -1.
    /// </summary>
    private static Animator AddFigure(SceneObject parent, string rigName, Vector3 offset, bool facesRight)
    {
        var figure = parent.AddChild(new SceneObject(rigName) { LocalPosition = offset });
        figure.AddObstacle(0.35f);
        var pivot = figure.AddChild(new SceneObject("Pivot") { LocalRotation = ViewAxes.Facing });
        pivot.LocalScale = new Vector3(facesRight ? -1 : 1, 1, 1);
        return pivot.AddChild(Rig.Build(rigName).Object).Require<Animator>();
    }

    /// <summary>
    /// The key must be one of VillagePad.All, because the event is looked up there. It is the event
    /// that the pad's own volume raises, which ties the keeper to its pad.
    /// </summary>
    private static SceneObject Greeter(string pad, string rigName, bool facesRight, Vector3 offset = default)
    {
        var root = new SceneObject($"Keeper {pad}");
        root.Add(new MapObjectNormalAnimalManagment
        {
            callEvent = VillagePad.Find(pad)!.Trigger,
            arrAnimatorNpc = [AddFigure(root, rigName, offset, facesRight)],
        });
        return root;
    }

    private static SceneObject RaidShrine()
    {
        var root = new SceneObject("Raid shrine");
        var pivot = root.AddPivot();
        var glow = pivot.AddGlow(Color.Hex(0xB995EA, 0.8f), 1.4f, y: 1.3f);
        root.Add(new MapObjectRaid
        {
            arrObjectActive = [.. Runes.Select((rune, i) => pivot.AddPart(rune, (i - 1) * RuneSpacing, RuneHeight).Object)],
            arrObjActive = [glow.Object],
            Keeper = AddFigure(root, "OldDruid", ViewAxes.Offset(-2.4f, -1.3f), facesRight: false),
        });
        return root;
    }

    private static SceneObject Stable()
    {
        var root = Greeter(VillagePad.Mount, "MountKeeper", facesRight: true, ViewAxes.Offset(2.7f, -0.4f));
        var rope = root.AddPivot().AddPart("stable_rope");
        // VillagePad.Build adds no map icon for the mount pad, so the one added here is its only
        // one.
        root.Add(new MapObjectMount
        {
            listDisableObject = [rope.Object],
            listSpriteRenderer = [root.AddMapIcon("map_mount")],
            spriteAbledMinimapIcon = SceneryArt.Sprite("map_mount"),
            spriteDisabledMinimapIcon = SceneryArt.Sprite("map_mount_locked"),
        });
        return root;
    }

    private static SceneObject QuietShrine()
    {
        var root = new SceneObject("Quiet shrine");
        root.AddObstacle(0.45f);
        // "no_ads" is not in VillagePad.All, so the shrine brings its own volume.
        root.AddTrigger(new MapObjectEventTrigger { TriggerType = eEvent.UI_PANEL_NOADS }, 2);
        root.Add(new NoAdsPrompt());
        AddFigure(root, "Pedlar", ViewAxes.Offset(-1.4f, -0.4f), facesRight: false);
        var pivot = root.AddPivot();
        root.Add(new MapObjectNoAds
        {
            spriteRenderer = pivot.AddPart("shrine_off"),
            spriteOn = SceneryArt.Sprite("shrine_on"),
            spriteOff = SceneryArt.Sprite("shrine_off"),
            objEffectNoAds = pivot.AddGlow(Color.Hex(0xFFE08A, 0.5f), 1, y: 1.15f).Object,
        });
        return root;
    }
}

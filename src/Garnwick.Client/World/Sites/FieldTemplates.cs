/*
 * Builds the well and the statue as trees of scene objects. In both, the visible parts are made
 * first and then handed to the component that runs the object, which keeps references to the parts
 * it switches. MapTemplates calls these methods and places the result, so everything here is laid
 * out around the origin.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Hud;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Scenery;
using static Garnwick.Client.World.Sites.SiteParts;

namespace Garnwick.Client.World.Sites;

/// <summary>The two things that give a druid water.</summary>
internal static class FieldTemplates
{
    /// <summary>
    /// Well and statue use the same volume for interaction. The statue's rune circle is given half
    /// of it, 1.4.
    /// </summary>
    private const float Reach = 2.8f;

    private static readonly Color WaterLight = Color.Hex(0x8FE0FF);
    private static readonly AnimationState[] Shimmer = [Loop("Idle", 2, Swing("Glow", Channel.Opacity, 0.25f, 0.55f))];

    public static SceneObject Well()
    {
        var root = new SceneObject("Well");
        root.AddObstacle(0.85f);
        MapObjectMiniMapIconHelper.AddTo(root.AddMapIcon("map_well"));
        var light = root.AddChild("Light");
        light.Add(new PointLight { Color = WaterLight, Radius = 4.5f, Intensity = 0.7f });

        var pivot = root.AddPivot();
        var well = pivot.AddPart("well_on");
        var glow = pivot.AddGlow(WaterLight, 0.9f, y: 0.6f);
        pivot.Add(new Animator(Shimmer));

        root.Add(Volume(Reach));
        // The prompt and the WellObject below name the same event, UI_WELL; changing one alone
        // would part them.
        root.AddPrompt(eEvent.UI_WELL, eEvent.UI_WELL_SHOWADS);
        // The glow and the light go in as the objects to switch, and the well's sprite comes with
        // art for both states. It is built showing the "well_on" art.
        root.Add(new WellObject
        {
            TriggerType = eEvent.UI_WELL,
            arrObjActive = [glow.Object, light],
            arrWellSr = [well],
            arrSpriteWellOn = [SceneryArt.Sprite("well_on")],
            arrSpriteWellOff = [SceneryArt.Sprite("well_off")],
        });
        return root;
    }

    /// <summary>
    /// The key is the id of the site. It goes to both the event helper and the statue object, so
    /// that the two refer to the same statue.
    /// </summary>
    public static SceneObject Statue(int key)
    {
        var root = new SceneObject($"Statue {key}");
        root.AddObstacle(0.7f);
        var pivot = root.AddPivot();
        pivot.AddPart("statue");
        var water = pivot.AddPart("statue_water");
        var ring = root.AddDecal("rune_circle", Reach / 2);
        ring.Color = WaterLight.WithAlpha(0.7f);

        root.Add(new RavezuRaidObjectInteractionEventHelper { Key = key });
        // The minimap icon and the interaction volume are created within this initializer. The
        // icon is switched together with water and ring, while the volume is passed separately as
        // the collider.
        root.Add(new RavezuStatueObject
        {
            Key = key,
            TriggerType = eEvent.RAID_RAVEZU_WATER_INTERACTION_UI,
            arrActiveObjs = [water.Object, ring.Object, root.AddMinimapIcon("map_well").Object],
            collider = root.Add(Volume(Reach)),
        });
        return root;
    }
}

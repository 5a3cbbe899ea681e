/*
 * Assembles the druid's scene objects on the root, pivot and senses that UnitTemplates also gives
 * to animals. The living druid and its ghost both go through AddDruid, which hangs the rig from
 * BuildBody, the view, the behaviour, the minimap icon and the light on the root. Of the two, the
 * living one alone gets extra mass, senses and a finder for things to strike. BuildEquipmentObject
 * stands apart: it turns an item's buff into a helper object without a parent, left to its caller
 * to attach.
 */
using Garnwick.Client.Foundation.Cameras;
using Garnwick.Client.Foundation.Helpers;
using Garnwick.Client.Foundation.Rules;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World;
using Garnwick.Client.World.DayNight;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Rigs;
using static Garnwick.Client.Units.BuffIds;

namespace Garnwick.Client.Units;

/// <summary>Builds the druid, its ghost, its bodies, and the helpers that some of its relics need.</summary>
public static class DruidTemplates
{
    public const string Player = "Player";
    public const string Ghost = "Player_Ghost";

    /// <summary>
    /// Sizes the solid circle, the trigger that enemies sense and the focus ring alike, so the
    /// three change together.
    /// </summary>
    private const float Radius = 0.4f;
    private const float InteractionRadius = 5;
    private const float RelicDegreesPerSecond = 70;

    // Enough to wade through its own herd and through packs, but not to shift the mighty.
    private const float Mass = 5000;

    private static readonly Color GhostWash = new(1, 1, 1, 0.7f);

    public static SceneObject BuildPlayer()
    {
        var druid = UnitTemplates.BuildRoot(Player, Radius, new UnitTint());
        var steps = new FootStepPtcl(
            druid.AddParticles(CommonLooks.DirtStep, playsOnEnable: false),
            druid.AddParticles(CommonLooks.GrassStep, playsOnEnable: false));
        AddDruid(druid, "Druid", new DruidBehaviour(), druid.Add(steps));
        druid.Require<Body>().Mass = Mass;
        druid.AddSenses(Radius, UnitLayerType.Player);

        var reach = druid.AddChild(nameof(InteractionObjectFinder));
        // With the three unit layers masked out, animals do not set this sensor off; of what
        // remains, Finder reports only things with an InteractionObject at or above the collider.
        reach.Add(UnitTemplates.Sensor(InteractionRadius)).Senses =
            LayerMask.All.Without(UnitLayers.Bodies).Without(UnitLayers.Player).Without(UnitLayers.Enemy);
        reach.Add(new InteractionObjectFinder());
        return druid;
    }

    /// <summary>A ghost walks, but it fights nobody, and only walls stop it.</summary>
    public static SceneObject BuildGhost()
    {
        var ghost = UnitTemplates.BuildRoot(Ghost, Radius, new UnitTint { Wash = GhostWash });
        // UnitLayers turns off collisions between this layer and both bodies and ghosts. AddSenses
        // is not called either, so the ghost has no trigger for an enemy's sight and no
        // TargetFinder of its own.
        ghost.Layer = UnitLayers.Ghosts;
        AddDruid(ghost, "GhostDruid", new UnitBaseBehaviour(), null);
        return ghost;
    }

    internal static Rig BuildBody(string rigName)
    {
        var body = Rig.Build(rigName, "Druid");

        // The figure leans back to face the camera; the relics' circle is tilted forward again, so that it lies level.
        var level = body.Object.AddChild(new SceneObject("Relics")
        {
            LocalPosition = Vector3.UnitY * body.Height * 0.35f,
            LocalRotation = Rotations.Euler(-CameraRig.Pitch, 0, 0),
        });
        // The spin goes on a child so that the tilt above it stays put; at 70 degrees a second a
        // full turn takes about 5 seconds.
        var orbit = level.AddChild("Orbit");
        orbit.Add(new RotateSelf(Vector3.UnitY * RelicDegreesPerSecond));
        body.Object.Add(new DruidEquipment(body, orbit)).ShowMask(1);
        return body;
    }

    /// <returns>Null for an item that needs nothing on the druid.</returns>
    internal static SceneObject? BuildEquipmentObject(TDataItemEquipment item)
    {
        var helpers = new SceneObject($"Equipment_{item.Id}");
        switch (item.BuffType)
        {
            case StandingStone:
                helpers.Add(new MovementCheckHelper());
                break;
            case WarDrum or SnowGlobe or WhirlwindShell:
                // The finder goes in ahead of NearTargetHelper, which looks for one just once, in
                // OnCreate, and with one repeats its report each interval while living units are
                // listed. A helper that meets another working one under the same parent stays
                // silent, so two such relics do not report twice.
                helpers.AddSkillFinder(TableDataCustom.CharacterInfo[GameStaticUtil.DruidId].SkillRange);
                helpers.Add(new NearTargetHelper());
                break;
            case ShrunkAnimals:
                helpers.Add(new AnimalSizeHelper(item.Id));
                break;
            case FlameLantern:
                helpers.Add(new EquipmentSkillObjectHelper(Ember("Front"), Ember("Back")) { BuffId = FlameLantern, AutoShow = true });
                break;
            default:
                return null;
        }

        return helpers;
    }

    private static EquipmentObject Ember(string side)
    {
        // The helper hangs the part at its own size, so the glow's size is the child's.
        var ember = new SceneObject("Ember");
        ember.AddChild(new SceneObject("Glow") { LocalScale = new Vector3(2.2f) }).Add(
            new SpriteRenderer { Sprite = UnitArt.Get("unit_glow"), Color = Color.Hex(0xFF7A2E, 0.45f), IsAdditive = true, Order = -1 });
        // The path spells out the value of UnitTemplates.PivotName, so renaming the pivot there
        // means changing it here too.
        return new EquipmentObject(ember, "Pivot/Druid/Druid_" + side) { LocalPosition = Vector3.UnitY * 0.8f };
    }

    private static void AddDruid(SceneObject druid, string rigName, UnitBaseBehaviour behaviour, FootStepPtcl? steps)
    {
        var body = BuildBody(rigName);
        var icon = druid.AddChild(new SceneObject("MinimapIcon")
        {
            Layer = MapLayers.Minimap,
            LocalRotation = Rotations.Yaw(CameraRig.Yaw),
            LocalScale = new Vector3(8),
        });
        var picture = icon.Add(
            new SpriteRenderer { Sprite = UnitArt.Get("unit_map_player"), Facing = Facing.Ground, SortLayer = SortLayer.Glow, Order = 10 });
        // The initialisers run before the outer Add, so the pivot, ring and icon helper are in
        // place when the view is attached. FootStep is null for the ghost.
        druid.Add(new DruidView(body)
        {
            Pivot = druid.AddPivot(body),
            FocusRing = druid.AddFocusRing(Radius),
            MinimapIcon = icon.Add(new DruidMiniMapIconHelper(picture)),
            FootStep = steps,
        });
        druid.Add(behaviour);
        druid.Add(new TempDruidController());

        var light = druid.AddChild("Light");
        light.Add(new PointLight { Radius = 9, InnerRadius = 2 });
        light.Add(new DayDruidLightColorHelper());
    }
}

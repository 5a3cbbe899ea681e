/*
 * Fills the catalogue from which the campfire and ore managers take their templates. Register
 * stores one template per table row, each holding a function that builds the object, so the tables
 * must be loaded before it is called. Campfire and Ore assemble looks, colliders and sounds, then
 * pass the parts to CampfireObject or DiamondOreObject, which switch and move them during play.
 */
using Garnwick.Client.Foundation.Events;
using Garnwick.Client.Foundation.Sound;
using Garnwick.Client.Hud;
using Garnwick.Client.Screens.Kit;
using Garnwick.Client.Units.Effects;
using Garnwick.Client.World.Loading;
using Garnwick.Client.World.Scenery;
using Garnwick.Core.Tables;
using Garnwick.Core.Tables.Rows;
using Garnwick.Engine.Audio;
using static Garnwick.Client.World.Sites.SiteParts;

namespace Garnwick.Client.World.FieldObjects;

/// <summary>A template for each row of the campfire and ore tables.</summary>
internal static class FieldObjectTemplates
{
    private const float Reach = 2.6f;
    /// <summary>
    /// Sets the size of the light, the decal, the motes and the trigger volume together, so that
    /// what the player sees keeps pace with where druids are counted. At 4, the light has radius 8
    /// and the volume 4.
    /// </summary>
    private const float WarmthRadius = 4;
    private const float OreRadius = 0.7f;
    /// <summary>
    /// Names the flame part and the target of its swing in Flicker, so both have to use it.
    /// </summary>
    private const string Flame = "Flame";

    private static readonly Color FireLight = Color.Hex(0xFFB45A);

    private static readonly AnimationState[] Flicker =
        [Loop("Idle", 0.45f, Swing(Flame, Channel.ScaleY, 0.92f, 1.1f), Swing("Glow", Channel.Opacity, 0.4f, 0.55f))];

    // The first is the last to go.
    private static readonly (float X, float Y, float Tilt, float Scale)[] Pieces =
        [(0, 0.5f, 0, 1.25f), (-0.4f, 0.36f, 28, 0.95f), (0.42f, 0.34f, -30, 1), (-0.18f, 0.06f, 12, 0.7f), (0.3f, 0.04f, -16, 0.62f)];

    public static void Register()
    {
        var catalogue = WorldObjectPrefabsManager.Instance;
        // Entries are set by row id, so registering again replaces them instead of failing on a
        // duplicate key.
        foreach (var row in TableDataCustom.Campfire.Values)
            catalogue.dicCampfire[row.Id] = new Template(() => Campfire(row.Id));
        foreach (var row in TableDataCustom.DiamondOre.Values)
            catalogue.dicDiamondOre[row.Id] = new Template(() => Ore(row));
    }

    /// <summary>
    /// The id goes only to the prompt; campfires of different rows are built alike.
    /// </summary>
    private static SceneObject Campfire(int id)
    {
        var root = new SceneObject("Campfire");
        root.AddObstacle(0.7f);
        root.AddFoggedMinimapIcon("map_campfire").Object.LocalScale *= 0.8f;
        var pivot = root.AddPivot();
        pivot.LocalScale = new Vector3(1.3f);
        pivot.AddPart("campfire");
        var glow = pivot.AddGlow(FireLight, 1.4f, y: 0.5f);
        var flame = pivot.AddPart("campfire_flame", y: 0.1f, name: Flame);
        pivot.Add(new Animator(Flicker));

        // Light, decal, motes and burn time hang on this one object, so CampfireObject shows or
        // hides them together.
        var warmth = root.AddChild("Warmth");
        warmth.Add(new PointLight { Color = FireLight, Radius = WarmthRadius * 2 });
        warmth.AddDecal("event_range", WarmthRadius / 2).Color = FireLight.WithAlpha(0.2f);
        warmth.AddParticles(Recipes.Motes("twinkle", Tints.Amber, 6, 0.4f, 0.3f));
        warmth.AddParticles(Recipes.Motes("plus", Tints.Mint, 3, WarmthRadius * 0.8f));

        // The zone is a child of its own because CampfireObject switches it off when lit. It has
        // to stay below the root, where its helper looks for the CampfireObject.
        var zone = root.AddTrigger(new CampfireObjectInteractionUIHelper { TriggerType = eEvent.CAMPFIRE_INTERACTION_ICON }, Reach).Object;
        zone.AddPrompt(eEvent.CAMPFIRE_INTERACTION_ICON, eEvent.CAMPFIRE_ACTIVE).CampfireId = id;
        // Sits on the same object as CampfireObject, whose trigger callbacks count the druids in
        // the warmth.
        root.Add(Volume(WarmthRadius));
        root.Add(new CampfireObject
        {
            objTrigger = zone,
            arrLightObjects = [glow.Object, flame.Object, warmth],
            textLeftTime = warmth.AddChild(new SceneObject("BurnTime") { LocalPosition = Vector3.UnitY * 2.8f })
                .Add(new FloatingText { Icon = Glyphs.Clock }),
            audioSource = root.Add(new AudioSource { Clip = AudioClips.Shipped.Find("sfx_healing_campfire"), Loops = true }),
        });
        root.Add(new AudioMixerHelper(isSfx: true));
        return root;
    }

    private static SceneObject Ore(TDataDiamondOre row)
    {
        // Only the gold type gets the gold look; other reward types are built with diamond pieces
        // and an icy tint.
        var isGold = row.RewardType == DiamondOreObject.GoldReward;
        var color = isGold ? Tints.Gold : Tints.Ice;
        var root = new SceneObject("Ore") { Layer = MapLayers.Obstacles };
        root.Add(new CircleCollider { Radius = OreRadius });
        root.AddFoggedMinimapIcon("map_ore").Object.LocalScale *= 0.8f;
        root.AddChild("Light").Add(new PointLight { Color = color, Radius = 3, Intensity = 0.6f });

        // The shake moves this child, so the collider on the root stays still while the rock and
        // its pieces move.
        var shaken = root.AddChild("Shake");
        var pivot = shaken.AddPivot();
        pivot.AddPart("ore_rock");
        // Keeps the order of Pieces, which DiamondOreObject relies on: it hides from the end of
        // the array, leaving the large middle piece until last.
        var pieces = Array.ConvertAll(Pieces, at =>
        {
            var piece = pivot.AddPart(isGold ? "ore_gold" : "ore_diamond", at.X, at.Y).Object;
            (piece.LocalRotation, piece.LocalScale) = (Rotations.Roll(at.Tilt), new Vector3(at.Scale));
            return piece;
        });

        var chips = Recipes.Hit(color) + Recipes.Scatter("chip", color, 6, 1.3f);
        root.Add(new DiamondOreObject { transPivot = shaken, arrDiamondObject = pieces, ptclHit = root.AddParticles(chips, false) });
        // Only this type gets a zone and a button, matching IsCanHit, which turns blows away for
        // it.
        if (row.RewardType == DiamondOreObject.AdvertReward)
        {
            root.AddTrigger(new DiamondOreInteractionUIHelper { TriggerType = eEvent.DIAMOND_ORE_INTERACTION_ICON }, Reach);
            root.Add(new ObjectInteractionUIEventHelper(eEvent.DIAMOND_ORE_INTERACTION_ICON, eEvent.DIAMOND_ORE_SHOWADS));
        }

        return root;
    }
}

using Garnwick.Client.World.MapObjects;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.World.Sites;

/// <summary>Who and what stands by the village's pads, and changes with what the player owns.</summary>
internal static class VillageKeepers
{
    private const float RuneHeight = 2.82f;
    private const float RuneSpacing = 0.76f;

    private static readonly string[] Runes = ["rune_forest", "rune_marsh", "rune_dune"];

    public static SceneObject? Build(string key) => key switch
    {
        "raid" => RaidShrine(),
        VillagePad.Mount => Stable(),
        "no_ads" => QuietShrine(),
        _ => null,
    };

    private static SceneObject RaidShrine()
    {
        var root = new SceneObject("Raid shrine");
        var pivot = root.AddPivot();
        var glow = pivot.AddGlow(Color.Hex(0xB995EA, 0.8f), 1.4f, y: 1.3f);
        root.Add(new MapObjectRaid
        {
            arrObjectActive = [.. Runes.Select((rune, i) => pivot.AddPart(rune, (i - 1) * RuneSpacing, RuneHeight).Object)],
            arrObjActive = [glow.Object],
        });
        return root;
    }

    private static SceneObject Stable()
    {
        var root = new SceneObject("Stable");
        var rope = root.AddPivot().AddPart("stable_rope");
        root.Add(new MapObjectMount
        {
            listDisableObject = [rope.Object],
            listSpriteRenderer = [root.AddMinimapIcon("map_mount")],
            spriteAbledMinimapIcon = SceneryArt.Sprite("map_mount"),
            spriteDisabledMinimapIcon = SceneryArt.Sprite("map_mount_locked"),
        });
        return root;
    }

    private static SceneObject QuietShrine()
    {
        var root = new SceneObject("Quiet shrine");
        root.AddObstacle(0.45f);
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

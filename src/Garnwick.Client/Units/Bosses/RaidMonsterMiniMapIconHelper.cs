using Garnwick.Client.World;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.Units.Bosses;

/// <summary>A wild animal on the minimap, for as long as it lives and follows nobody: a pack shows as its leader.</summary>
public sealed class RaidMonsterMiniMapIconHelper(SpriteRenderer icon) : RaidBossMiniMapIconHelper(icon, autoInit: false), IUnitMarker
{
    private UnitBaseView? targetUnitView;

    public static SceneObject Build()
    {
        var root = new SceneObject("RaidMonsterMiniMapIcon") { Layer = MapLayers.Minimap };
        var icon = root.AddMinimapIcon("map_monster");
        icon.Object.LocalScale = new Vector3(2);
        return root.Add(new RaidMonsterMiniMapIconHelper(icon)).Object;
    }

    public void SetTargetUnitView(UnitBaseView targetUnit, int animalTier)
    {
        targetUnitView = targetUnit;
        SetIcon(animalTier);
    }

    public void SetIcon(int animalTier) => imageIcon.Sprite = SceneryArt.Sprite(animalTier == 1 ? "map_monster_hero" : "map_monster");

    protected override void OnUpdate() => imageIcon.Object.SetActive(targetUnitView is { HealthCurrent: > 0, Behaviour.OwnerUnit: null });
}

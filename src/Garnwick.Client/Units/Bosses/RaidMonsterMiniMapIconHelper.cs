/*
 * Builds a wild animal's minimap mark and keeps it up to date. The base class switches the plain
 * mark by distance, while a routine here checks the animal each frame and switches the tier mark
 * by whether it has an owner. The routine idles until SetTargetUnitView supplies the animal, and
 * it ends when the animal's health is gone.
 */
using Garnwick.Client.World;
using Garnwick.Client.World.Scenery;

namespace Garnwick.Client.Units.Bosses;

/// <summary>
/// A wild animal on the minimap: the plain mark while it is within the map's reach, and over it the mark of its tier while it
/// lives and follows nobody. Tiers past the hero's have no mark of their own.
/// </summary>
public sealed class RaidMonsterMiniMapIconHelper(SpriteRenderer icon, SceneObject normalIcon, SceneObject heroIcon)
    : RaidBossMiniMapIconHelper(icon, autoInit: false), IUnitMarker
{
    private UnitBaseView? targetUnitView;
    private SceneObject? objIcon;

    public static SceneObject Build()
    {
        var root = new SceneObject("RaidMonsterMiniMapIcon") { Layer = MapLayers.Minimap };
        var icon = root.AddMinimapIcon("map_monster");
        icon.Object.LocalScale = new Vector3(2);
        // Normal gets no picture here, so a tier 0 animal shows only the plain mark.
        var normal = icon.Object.AddChild(new SceneObject("Normal") { Layer = MapLayers.Minimap });
        var hero = icon.Object.AddChild(new SceneObject("Hero") { Layer = MapLayers.Minimap })
            .Add(new SpriteRenderer { Sprite = SceneryArt.Sprite("map_monster_hero"), Facing = Facing.Camera, Order = icon.Order + 1 });
        return root.Add(new RaidMonsterMiniMapIconHelper(icon, normal, hero.Object)).Object;
    }

    public void SetTargetUnitView(UnitBaseView targetUnit, int animalTier)
    {
        targetUnitView = targetUnit;
        imageIcon.Enabled = targetUnit.Behaviour.OwnerUnit is null;
        SetIcon(animalTier);
    }

    public void SetIcon(int animalTier)
    {
        // Both marks go dark first, and Follow lights the chosen one on a later frame if the
        // animal is wild.
        normalIcon.SetActive(false);
        heroIcon.SetActive(false);
        // A tier above 1 keeps the earlier choice: after tier 1 it is still the hero mark, and on
        // a new icon it is none.
        objIcon = animalTier switch
        {
            0 => normalIcon,
            1 => heroIcon,
            _ => objIcon,
        };
    }

    protected override void OnEnable() => StartRoutine(Follow());

    private IEnumerator<Wait> Follow()
    {
        while (true)
        {
            if (targetUnitView is { } unit)
            {
                if (unit.HealthCurrent <= 0)
                {
                    // The routine ends here, so the mark has to be hidden first; nothing in the
                    // loop would do it later.
                    objIcon?.SetActive(false);
                    yield break;
                }

                var isWild = unit.Behaviour.OwnerUnit is null;
                if (objIcon is not null && objIcon.IsActiveSelf != isWild)
                    objIcon.SetActive(isWild);
            }

            yield return Wait.Frame;
        }
    }
}

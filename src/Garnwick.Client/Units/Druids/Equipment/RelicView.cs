using Garnwick.Client.Foundation;
using Garnwick.Client.Foundation.Sprites;
using Garnwick.Client.World.Billboards;
using Garnwick.Core.Tables;
using Garnwick.Engine.Assets;

namespace Garnwick.Client.Units;

/// <summary>A relic circling its druid, with a glow and a trail in the colour of its grade.</summary>
public sealed class RelicView(SpriteRenderer glow, SpriteRenderer icon, TrailRenderer trail) : BaseSceneBehaviour
{
    private const float IconScale = 0.3f;

    public static RelicView Build()
    {
        var relic = new SceneObject("Relic");
        relic.Add(new UIDruidRelicBillboard(relic.Add(new SortingGroup { Radius = 1 })) { IsUpdate = true });
        var picture = relic.AddChild(new SceneObject("Icon") { LocalScale = new Vector3(IconScale) });
        return relic.Add(new RelicView(
            relic.AddChild("Glow").Add(new SpriteRenderer { Sprite = UnitArt.Get("unit_glow"), Facing = Facing.Camera, Order = 1 }),
            picture.Add(new SpriteRenderer { Facing = Facing.Camera, Order = 2 }),
            relic.AddChild("Trail").Add(new TrailRenderer { StartWidth = 0.16f, EndWidth = 0.02f })));
    }

    /// <summary>Dresses a relic that has just been built, once: its picture arrives with the first frame.</summary>
    public void SetItem(int itemId)
    {
        if (TableDataCustom.ItemEquipment.Find(itemId) is not { } relic || TableDataCustom.ItemList.Find(itemId) is not { } item)
            return;

        (var color, trail.Lifetime) = relic.Grade switch
        {
            0 => (Color.FromBytes(153, 181, 127), 0.1f),
            1 => (Color.FromBytes(87, 143, 193), 0.1f),
            2 => (Color.FromBytes(196, 87, 87), 0.2f),
            3 => (Color.FromBytes(163, 121, 188), 0.4f),
            _ => (Color.White, 0.1f),
        };
        glow.Color = color;
        trail.ColorGradient = new Gradient([(0.2f, color), (1, color)], [(0.5f, 1), (1, 0)]);
        trail.Enabled = relic.Grade != 0;
        Object.Add(new AddressableSpriteLoader(Atlases.EquipmentThumbnail, (icon, item.ItemIcon)));
    }
}

/// <summary>Draws a relic behind its druid while it is on the far side of its circle.</summary>
public sealed class UIDruidRelicBillboard(SortingGroup sortingGroup) : Billboard
{
    private const int InFrontOfEveryPart = 100;

    protected override void OnTurned()
    {
        var order = Object.Parent?.LocalRotation.Rotate(Object.LocalPosition).Z < 0 ? InFrontOfEveryPart : -1;
        if (sortingGroup.Order != order)
            sortingGroup.Order = order;
    }
}

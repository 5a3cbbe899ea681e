/*
 * Builds a flat sprite object on the minimap layer, stretched to cover a given ground rectangle.
 */
namespace Garnwick.Client.World;

/// <summary>Pictures that the minimap's camera sees lying on the ground.</summary>
internal static class MinimapSheet
{
    public static SceneObject Over(Rect ground, Sprite picture, int order)
    {
        // A picture 4 wide over ground 20 wide is scaled by 5; its height runs along world z.
        var scale = ground.Size / picture.Bounds.Size;
        var sheet = new SceneObject("Minimap sheet")
        {
            Layer = MapLayers.Minimap,
            LocalPosition = ground.Center.ToWorld(),
            LocalScale = new Vector3(scale.X, 1, scale.Y),
        };
        sheet.Add(new SpriteRenderer { Sprite = picture, Facing = Facing.Ground, SortLayer = SortLayer.Ground, Order = order });
        return sheet;
    }
}

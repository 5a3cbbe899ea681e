using Garnwick.Engine.Assets;

namespace Garnwick.Harness.Gallery;

/// <summary>Every sprite, atlas by atlas.</summary>
public sealed class AtlasSheets : IGallerySheet
{
    private const int Columns = 7;

    // The creatures' atlas holds loose limbs, which say nothing until a rig puts them together.
    public IEnumerable<(string, Texture)> Draw(HeadlessGame game) => SpriteLibrary.Shipped.AllAtlases
        .Where(atlas => atlas.Name != Atlases.Creatures)
        .SelectMany(
            atlas => ContactSheet.Pages(
                game, $"atlas {atlas.Name}", atlas.Sprites.OrderBy(sprite => sprite.Name), Columns, sprite => sprite.Name, Show));

    private static void Show(Widget cell, Sprite sprite) =>
        cell.Icon(sprite, MathF.Min(cell.Height, MathF.Max(sprite.Size.X, sprite.Size.Y)));
}

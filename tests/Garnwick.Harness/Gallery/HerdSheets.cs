/*
 * Stands the rigs on one map's spawn site, shortest first and 4 * 7 = 28 to a page, and captures
 * each page. ScenerySheets.Visit loads the scene anew for every page, so the herd before it is
 * gone.
 */
using Garnwick.Client.World.Maps;
using Garnwick.Engine.Assets;
using Garnwick.Engine.Rigs;

namespace Garnwick.Harness.Gallery;

/// <summary>The figures standing in the field, at the size a small window shows them.</summary>
public sealed class HerdSheets : IGallerySheet
{
    private const int Columns = 4;
    private const int Rows = 7;
    private const float Spacing = 2.2f;

    public IEnumerable<(string, Texture)> Draw(HeadlessGame game)
    {
        Screen.Resize(540, 960);
        var field = MapLibrary.Current.Find("IngameWorld_001")!;
        var centre = field.FindSite(SiteKind.Spawn)!.Position;
        var view = Rotations.Euler(50, 45, 0);
        var names = SpriteLibrary.Shipped.Rigs.Values.OrderBy(shape => shape.Height).Select(shape => shape.Name);
        foreach (var (page, herd) in names.Chunk(Columns * Rows).Index())
        {
            ScenerySheets.Visit(game, field, centre);
            foreach (var (index, name) in herd.Index())
            {
                // Columns 0 to 3 lie at -1.5 to 1.5 spacings, which centres a row on the site. The
                // yaw of 45 below matches the one in view, so rows run straight across the
                // picture.
                var place = new Vector3(index % Columns - (Columns - 1) / 2f, 0, 1.2f * (index / Columns - 1)) * Spacing;
                var figure = Rig.Build(name).Object;
                (figure.Position, figure.Rotation) = (centre + Rotations.Yaw(45).Rotate(place), view);
                Stage.Add(figure);
            }

            game.Frames();
            yield return ($"herd {page + 1}", SoftwareRenderer.Capture());
        }
    }
}

/*
 * Reads an art folder's index.json into records of pages, sprites, rigs and motions. SpriteLibrary
 * reads it once when constructed, opens a texture for each page, and has each Entry make its
 * sprite with On.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Garnwick.Engine.Graphics;

namespace Garnwick.Engine.Assets;

/// <summary>The bake's list of what it made. Lengths are texture pixels, y down.</summary>
internal sealed record ArtIndex(ArtIndex.Page[] Pages, RigShape[] Rigs, RigMotion[] Motions)
{
    /// <summary>
    /// Without the converter, enums such as a track's Channel could be read only as numbers, not
    /// names.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new() { Converters = { new JsonStringEnumConverter() } };

    public static ArtIndex Read(string folder)
    {
        using var file = File.OpenRead(Path.Combine(folder, "index.json"));
        return JsonSerializer.Deserialize<ArtIndex>(file, Options) ?? throw new InvalidDataException($"{file.Name} is empty.");
    }

    /// <param name="Place">Where the page's art is shown, or null for art that is shown everywhere.</param>
    public sealed record Page(string File, int Width, int Height, string? Place, Entry[] Sprites);

    public sealed record Entry(
        string Atlas, string Name, float X, float Y, float Width, float Height, float PivotX, float PivotY, float Scale, float[]? Slice)
    {
        public Sprite On(Texture page)
        {
            var (size, pageSize) = (new Vector2(Width, Height), new Vector2(page.Width, page.Height));
            var uv = new Rect(new Vector2(X, Y) / pageSize, size / pageSize);
            // PivotY is measured down from the top but passed on as a share from the bottom: a
            // height of 40 and PivotY of 10 give 0.75. A Slice without exactly four values means
            // no border.
            return new Sprite(Name, page, uv, size / Scale, new Vector2(PivotX, Height - PivotY) / size)
            {
                Border = Slice is [var left, var top, var right, var bottom]
                    ? new Insets(left / Scale, top / Scale, right / Scale, bottom / Scale)
                    : default,
            };
        }
    }
}

using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Garnwick.Bake.Art;

/// <summary>All that was made of one source file; kept between builds so that only changed files are drawn again.</summary>
public sealed record BakedSource(List<BakedSprite> Sprites, List<JsonObject> Rigs)
{
    public static BakedSource Read(string path)
    {
        using var stream = new DeflateStream(File.OpenRead(path), CompressionMode.Decompress);
        return JsonSerializer.Deserialize<BakedSource>(stream)!;
    }

    public void Write(string path)
    {
        var unfinished = path + ".new";
        using (var stream = new DeflateStream(File.Create(unfinished), CompressionLevel.Fastest))
            JsonSerializer.Serialize(stream, this);
        File.Move(unfinished, path, overwrite: true);
    }
}

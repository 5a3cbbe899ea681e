using Garnwick.Bake.Drawing;

namespace Garnwick.Bake.Art;

/// <summary>What every source may use: the palette, and the definitions in the "shared" folder.</summary>
public sealed record SharedArt(Palette Palette, IReadOnlyList<SourceFile> Files)
{
    public const string Folder = "shared";

    public static string PalettePath(string artFolder) => Path.Combine(artFolder, "palette.txt");

    public static SharedArt Load(string artFolder) => new(
        Palette.Load(PalettePath(artFolder)),
        [.. SourceFile.In(Path.Combine(artFolder, Folder)).Select(SourceFile.Load)]);
}

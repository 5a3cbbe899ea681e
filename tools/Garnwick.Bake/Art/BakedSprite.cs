using Garnwick.Bake.Drawing;

namespace Garnwick.Bake.Art;

/// <summary>A drawn sprite. The raster's corner is measured from the pivot.</summary>
/// <param name="Sheet">Sprites of one sheet share pages.</param>
/// <param name="Scale">Pixels per SVG pixel.</param>
/// <param name="Slice">The nine-slice border in pixels: left, top, right, bottom.</param>
public sealed record BakedSprite(string Atlas, string Name, string Sheet, float Scale, float[]? Slice, Raster Raster);

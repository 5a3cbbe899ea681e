/*
 * Builds the defs element of one drawing, copying a definition only when something links to it.
 * Link gives each pair of source and palette a new id and hands back its url; Copy rewrites the
 * attributes through Paint and Link, which may copy further definitions in turn. The running count
 * is shared with Clip, so the ids given out do not clash.
 */
namespace Garnwick.Bake.Drawing;

/// <summary>Collects the gradients, patterns, clips, masks and filters that one drawing refers to.</summary>
public sealed class Definitions(Func<string, XElement?> findById)
{
    /// <summary>How far beyond its shapes a filter may draw, in SVG pixels.</summary>
    public const float FilterReach = 48;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] ColorAttributes = ["fill", "stroke", "stop-color", "flood-color"];

    // A gradient is copied once for each palette, since its stops may name colours that a drawing rebinds.
    private readonly Dictionary<(XElement, Palette), string> copies = [];
    private int count;

    public XElement Element { get; } = new(Svg + "defs");

    public static bool IsDefinition(XElement element) => element.Name.LocalName
        is "defs" or "title" or "desc" or "linearGradient" or "radialGradient" or "pattern" or "clipPath" or "mask" or "filter";

    public static string Hex(SKColor color) => $"#{color.Red:x2}{color.Green:x2}{color.Blue:x2}";

    /// <summary>
    /// Matches by local name, so href and xlink:href both work.
    /// </summary>
    public XElement Target(XElement use) =>
        Find(use.Attributes().FirstOrDefault(attribute => attribute.Name.LocalName == "href")?.Value ?? "", use);

    public string Paint(string paint, XElement at, Palette palette) =>
        paint == "none" || IsLink(paint) ? Link(paint, at, palette) : Hex(palette.Resolve(paint, at));

    /// <summary>The colour that stands for a paint when it is shaded.</summary>
    public SKColor MainColor(string paint, XElement at, Palette palette) =>
        palette.Resolve(IsLink(paint) ? Find(paint[4..^1], at).Elements().LastOrDefault()?.Text("stop-color") ?? "ink" : paint, at);

    public string Link(string value, XElement at, Palette palette)
    {
        if (!IsLink(value))
            return value;

        var source = Find(value[4..^1], at);
        if (!copies.TryGetValue((source, palette), out var link))
        {
            var id = $"d{count++}";
            // Stored before copying, so that a definition linking back to itself finds its link
            // instead of recursing without end. Nested definitions are added first: if d0 links to
            // a new d1, d1 enters Element before d0.
            copies[(source, palette)] = link = $"url(#{id})";
            var copy = Copy(source, palette);
            copy.SetAttributeValue("id", id);
            Element.Add(copy);
        }

        return link;
    }

    public string Clip(XElement path)
    {
        var id = $"d{count++}";
        Element.Add(new XElement(Svg + "clipPath", new XAttribute("id", id), path));
        return $"url(#{id})";
    }

    private static bool IsLink(string value) => value.StartsWith("url(") && value.EndsWith(')');

    private XElement Find(string reference, XElement at) =>
        findById(reference.TrimStart('#')) ?? throw SourceException.At(at, $"nothing has the id \"{reference}\"");

    /// <summary>
    /// The old id is dropped, for one source may be copied for several palettes; Link sets a new
    /// one on the copy's root.
    /// </summary>
    private XElement Copy(XElement source, Palette palette) => new(Svg + source.Name.LocalName,
        source.Attributes().Where(attribute => attribute.Name != "id").Select(attribute => new XAttribute(attribute.Name,
            ColorAttributes.Contains(attribute.Name.LocalName)
                ? Paint(attribute.Value, source, palette)
                : Link(attribute.Value, source, palette))).ToList(),
        source.Elements().Select(child => Copy(child, palette)).ToList());
}

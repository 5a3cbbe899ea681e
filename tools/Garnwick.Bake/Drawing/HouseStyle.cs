/*
 * Walks a drawing's elements and builds a plain SVG tree. Node filters and counts depth, Sides
 * makes one pen or, for a mirrored element, two, Side wraps the effects, and Content leads back to
 * Node or on to Piece, which draws the shapes. What children inherit travels down in the Pen,
 * while definitions, bounds and nesting are shared by the whole walk. Bounds is therefore complete
 * only after Rewrite, and a second Rewrite on the same instance adds to what the first gathered.
 */
namespace Garnwick.Bake.Drawing;

/// <summary>Rewrites one drawing as plain SVG, with names resolved and every filled shape outlined and shaded.</summary>
public sealed class HouseStyle(Func<string, XElement?> findById)
{
    private const int DeepestNesting = 64;
    private const float LineShare = 0.8f;

    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";
    private static readonly string[] GroupAttributes = ["opacity", "filter", "mask", "clip-path", "style"];
    private static readonly string[] PaintAttributes =
        ["fill-opacity", "stroke-opacity", "stroke-dasharray", "stroke-dashoffset", "stroke-linecap", "stroke-linejoin"];

    private readonly Definitions definitions = new(findById);
    private SKRect bounds;
    private int nesting;

    /// <summary>A box that holds everything drawn so far, with room for outlines and blurs.</summary>
    public SKRect Bounds => bounds;

    public XElement Rewrite(IEnumerable<XElement> elements, Pen pen)
    {
        var drawing = elements.Select(element => Node(element, pen)).ToList();
        return new XElement(Svg + "svg", new XAttribute("stroke-linecap", "round"), new XAttribute("stroke-linejoin", "round"),
            definitions.Element, drawing);
    }

    private XElement? Node(XElement element, Pen outer)
    {
        if (!outer.Shows(element) || Definitions.IsDefinition(element))
            return null;
        // nesting is the present depth, as it is counted down again on the way out. A use that
        // leads back to itself has no end and is stopped at level 65.
        if (++nesting > DeepestNesting)
            throw SourceException.At(element, "the drawing uses itself");

        var group = new XElement(Svg + "g", Sides(element, outer).Select(side => Side(element, side)).ToList());
        nesting--;
        return group;
    }

    private static IEnumerable<Pen> Sides(XElement element, Pen outer)
    {
        // The flip is about x = 0 of the surrounding space, put in before the element is entered.
        // The flipped side comes first, so the plain one lies on top.
        if (element.HasClass("mirror"))
            yield return (outer with { Matrix = outer.Matrix.PreConcat(SKMatrix.CreateScale(-1, 1)) }).Enter(element);
        yield return outer.Enter(element);
    }

    // Children come out in sprite space; clips, masks and filters are meant in the element's own.
    private XElement Side(XElement element, Pen pen)
    {
        var inner = new XElement(Svg + "g", PaintAttributes.Select(name => element.Attribute(name)), Content(element, pen));
        var effects = GroupAttributes.Where(name => element.Text(name) is not null)
            .Select(name => new XAttribute(name, definitions.Link(element.Text(name)!, element, pen.Palette))).ToList();
        if (effects.Count == 0 || !pen.Matrix.TryInvert(out var inverse))
            return inner;

        // Content has already run, so the box being widened holds this element's shapes.
        if (element.Text("filter") is not null)
            bounds.Inflate(Definitions.FilterReach, Definitions.FilterReach);
        // The two transforms cancel out for the children, but the effects between them are read in
        // the element's space: under a scale of 2, a clip 10 wide covers 20 while the shapes stay
        // put.
        inner.SetAttributeValue("transform", Transforms.Write(inverse));
        return new XElement(Svg + "g", new XAttribute("transform", Transforms.Write(pen.Matrix)), new XElement(Svg + "g", effects, inner));
    }

    private List<XElement?> Content(XElement element, Pen pen) => element.Name.LocalName switch
    {
        "use" => [Node(definitions.Target(element), pen.MovedBy(element))],
        "g" when element.HasClass("merge") => Merged(element, pen),
        "g" or "symbol" => [.. element.Elements().Select(child => Node(child, pen))],
        _ when Geometry.IsShape(element) => Piece([(element, pen)], element.Elements(), pen),
        var name => throw SourceException.At(element, $"<{name}> is not supported"),
    };

    private List<XElement?> Merged(XElement group, Pen pen)
    {
        var children = group.Elements().Where(pen.Shows).ToLookup(child => child.HasClass("mark"));
        if (children[false].FirstOrDefault(child => !Geometry.IsShape(child)) is { } stray)
            throw SourceException.At(stray, "a merged group holds only shapes and marks");

        // Both halves of a mirrored shape join the one piece, so no outline is left between them
        // where they overlap.
        return Piece([.. children[false].SelectMany(shape => Sides(shape, pen).Select(side => (shape, side)))], children[true], pen);
    }

    // One piece is drawn as its outline, its fills, its marks clipped to it, and the light over them all.
    private List<XElement?> Piece(List<(XElement Source, Pen Pen)> shapes, IEnumerable<XElement> marks, Pen pen)
    {
        List<XElement?> layers = [];
        SKPath? whole = null;
        foreach (var (source, own) in shapes)
        {
            var local = Geometry.Of(source);
            var placed = local.Transformed(own.Matrix);
            whole = whole is null ? placed : whole.Op(placed, SKPathOp.Union) ?? whole;
            layers.Add(Painted(source, local, own));
            // Half of this stroke lies under the fill, so twice the outline leaves its full width
            // showing. Inserted at the bottom, it also hides under the fills of the other shapes
            // in the piece.
            if (own.Outlined && own.Outline > 0 && own.Fill != "none" && own.Stroke == "none" && source.Text("stroke") is null)
                layers.Insert(0, PathElement(placed, "none", Definitions.Hex(own.Palette.Ink), 2 * own.Outline));

            var reach = own.Outline + (own.StrokeWidth ?? 0) * own.Magnification + 2;
            var box = SKRect.Inflate(placed.TightBounds, reach, reach);
            // The first box replaces the empty one, since a union would stretch it to the origin.
            bounds = bounds.IsEmpty ? box : SKRect.Union(bounds, box);
        }

        if (whole is null)
            return layers;

        var markPen = pen.Flat with { Stroke = "none" };
        if (marks.Select(mark => Node(mark, markPen)).ToList() is [_, ..] drawn)
            layers.Add(new XElement(Svg + "g", new XAttribute("clip-path", definitions.Clip(PathElement(whole, "#000"))), drawn));

        // One fill, that of the first shape, tints the shading of the whole piece; shapes is not
        // empty here, since whole was set.
        var (first, firstPen) = shapes[0];
        if (pen.Shaded && firstPen.Fill != "none")
        {
            var bands = CelShading.Bands(whole, definitions.MainColor(firstPen.Fill, first, firstPen.Palette), pen);
            // Hex drops the alpha, so it goes along as an opacity: 76 becomes about 0.3.
            layers.AddRange(bands.Select(each => PathElement(each.Band, Definitions.Hex(each.Color), opacity: each.Color.Alpha / 255f)));
        }

        return layers;
    }

    private XElement Painted(XElement source, SKPath path, Pen pen)
    {
        var stroke = definitions.Paint(pen.Stroke, source, pen.Palette);
        // The transform set below enlarges the line too, so the default is divided by the
        // magnification: outline 3 at magnification 2 gives 1.2 here and 2.4 in the sprite.
        var width = pen.StrokeWidth ?? LineShare * pen.Outline / pen.Magnification;
        var element = PathElement(path, definitions.Paint(pen.Fill, source, pen.Palette), stroke, width);
        element.SetAttributeValue("transform", Transforms.Write(pen.Matrix));
        return element;
    }

    /// <summary>
    /// Path data carries no fill rule, so an even-odd path needs the attribute; clip-rule goes with
    /// it because Piece also uses such an element inside a clipPath.
    /// </summary>
    private static XElement PathElement(SKPath path, string fill, string stroke = "none", float width = 0, float? opacity = null) =>
        new(Svg + "path", new XAttribute("d", path.ToSvgPathData()), new XAttribute("fill", fill), new XAttribute("stroke", stroke),
            new XAttribute("stroke-width", width), opacity is null ? null : new XAttribute("fill-opacity", opacity),
            path.FillType == SKPathFillType.EvenOdd ? new[] { new XAttribute("fill-rule", "evenodd"), new("clip-rule", "evenodd") } : null);
}
